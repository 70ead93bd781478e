/*
 * Keeps at most one window in the stack after an opening, because both ways to open take the
 * current one out. In sequence, the old window hides and closes before the new one is prepared; in
 * parallel, the new one is prepared first and both animate together.
 */
using System;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>Replaces the open window with the new one, as the new one's <see cref="OpenType"/> asks.</summary>
public sealed class MixedStrategy : BaseStrategy
{
    /// <summary>Gives the window that is left and the one that is entered.</summary>
    public event Action<IContext?, IContext?>? ProcessInitiated;

    internal override async GameTask Open(Context ctx)
    {
        ProcessInitiated?.Invoke(TopView as IContext, ctx as IContext);
        await (ctx.OpenType switch
        {
            OpenType.None => OpenSequentially(ctx),
            OpenType.Parallel => OpenParallel(ctx),
            _ => throw new ArgumentOutOfRangeException(nameof(ctx), ctx.OpenType, "There is no such way to open."),
        });
        // Pushed only once shown, so a failed opening is not in the stack and Manager.OpenProcess
        // disposes it.
        Stack.Push(ctx);
    }

    internal override GameTask CloseAllViews() => CloseTogether(async context =>
    {
        if (context == TopView)
        {
            // Calls the context's own Hide, because Manager.OnHide follows below.
            await context.Hide();
            ProcessInitiated?.Invoke(context as IContext, null);
        }

        if (context.View is { } view)
            Manager.OnHide(view);
        await context.Close();
    });

    internal override async GameTask CloseView(Context ctx)
    {
        await HideView(ctx);
        // Also reached when the window has left the stack: one replaced while not destroyable
        // still holds its view, and gives it back here.
        ctx.Dispose();
    }

    private async GameTask OpenSequentially(Context ctx)
    {
        if (TopView is { } last)
        {
            await HideView(last);
            if (last.IsDestroyable)
                last.Dispose();
        }

        await Prepare(ctx);
        await OpenView(ctx);
    }

    // A window is on screen throughout, so the manager stays active.
    private async GameTask OpenParallel(Context ctx)
    {
        await Prepare(ctx);
        await GameTask.WhenAll(Stack.TryPop(out var last) ? HideAndClose(last) : GameTask.Completed, OpenView(ctx));
        if (last is { IsDestroyable: true })
            last.Dispose();
    }

    private async GameTask HideView(Context ctx)
    {
        if (!RemoveView(ctx))
            return;

        DeactivateIfEmpty();
        await HideAndClose(ctx);
    }
}
