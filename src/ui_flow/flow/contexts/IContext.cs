using System;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>
/// One opening of a window. Each wait ends the first time that its stage is reached, and resumes its awaiters inside
/// that stage. It is cancelled if the opening fails, or ends without that stage.
/// </summary>
public interface IContext
{
    Type ViewType { get; }

    /// <summary>Closes the window, unless it refuses.</summary>
    GameTask ExecuteClose();

    GameTask WaitForOpenStart();

    GameTask WaitForShowStart();

    GameTask WaitForShowComplete();

    GameTask WaitForHideStart();

    GameTask WaitForHideComplete();

    GameTask WaitForCloseComplete();

    /// <summary>Plays beside the window's own animation at its next show only. It replaces one joined before.</summary>
    void JoinShowAnimation(Func<GameTask> animation);

    /// <summary>As <see cref="JoinShowAnimation"/>, for the next hide.</summary>
    void JoinHideAnimation(Func<GameTask> animation);
}

/// <summary>The opening of a window that answers.</summary>
public interface IContext<TResult> : IContext
{
    /// <summary>What the window's result was when it closed.</summary>
    GameTask<TResult> WaitForResult();
}
