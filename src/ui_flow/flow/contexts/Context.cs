using System;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>One opening of a window, as the strategy that drives it through its stages sees it.</summary>
public abstract class Context
{
    private protected Context(bool isDestroyable, OpenType openType) =>
        (IsDestroyable, OpenType) = (isDestroyable, openType);

    public OpenType OpenType { get; }

    /// <summary>Null before it is prepared and after it is disposed.</summary>
    public View? View { get; private protected set; }

    public abstract Type ViewType { get; }

    internal bool IsDestroyable { get; }

    /// <inheritdoc cref="IContext.ExecuteClose"/>
    public abstract GameTask ExecuteClose();

    public override string ToString() => ViewType.Name;

    internal abstract GameTask Prepare();

    internal abstract GameTask Open();

    internal abstract GameTask Show();

    internal abstract GameTask Hide();

    internal abstract GameTask Close();

    /// <summary>Cancels the waits and gives the view back. Doing it again changes nothing.</summary>
    internal abstract void Dispose();

    /// <summary>Those that have ended stay as they are.</summary>
    internal abstract void CancelWaits();
}
