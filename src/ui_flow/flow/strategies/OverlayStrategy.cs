using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>Piles windows up. Opening or closing one leaves the others as they are.</summary>
public sealed class OverlayStrategy : BaseStrategy
{
    internal override async GameTask Open(Context ctx)
    {
        await Prepare(ctx);
        Stack.Push(ctx);
        await OpenView(ctx);
    }

    internal override GameTask CloseAllViews() => CloseTogether(HideAndClose);

    internal override async GameTask CloseView(Context ctx)
    {
        if (!RemoveView(ctx))
            return;

        DeactivateIfEmpty();
        await HideAndClose(ctx);
        ctx.Dispose();
    }
}
