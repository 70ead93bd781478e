using System;
using System.Linq;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>Shows only the top window. The one beneath is prepared and shown again when that closes.</summary>
public sealed class SingleStrategy : BaseStrategy
{
    /// <summary>Gives the window that is left and the one that is reached.</summary>
    public event Action<IContext?, IContext?>? ProcessInitiated;

    /// <summary>A subclass does not count.</summary>
    public bool IsInStack<T>()
        where T : View => Stack.Any(context => context.ViewType == typeof(T));

    internal override async GameTask Open(Context ctx)
    {
        await Prepare(ctx);
        Announce(TopView, ctx);
        if (TopView is { } covered)
            await Hide(covered);

        Stack.Push(ctx);
        await OpenView(ctx);
    }

    internal override async GameTask CloseAllViews()
    {
        Announce(TopView, null);
        Manager.Deactivate();
        if (!Stack.TryPop(out var top))
            return;

        // These are hidden already.
        while (Stack.TryPop(out var covered))
        {
            await covered.Close();
            covered.Dispose();
        }

        await HideAndClose(top);
        top.Dispose();
    }

    internal override async GameTask CloseView(Context ctx)
    {
        if (!RemoveView(ctx))
            return;

        var next = TopView;
        if (next is not null)
            await next.Prepare();

        Announce(ctx, TopView);
        DeactivateIfEmpty();
        await HideAndClose(ctx);
        ctx.Dispose();
        if (next is not null)
            await Show(next);
    }

    private void Announce(Context? left, Context? reached) =>
        ProcessInitiated?.Invoke(left as IContext, reached as IContext);
}
