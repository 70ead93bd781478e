using System;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>
/// A window. Its steps stand here in the order of its life, and each is awaited before the next. Being covered is a
/// hide; being uncovered is another preload and show.
/// </summary>
public abstract class View : Component
{
    private bool _isPreloadedAhead;

    /// <summary>Null while it is not open.</summary>
    public Context? Context { get; internal set; }

    /// <summary>Once for each instance.</summary>
    public virtual GameTask OnCreate() => GameTask.Completed;

    /// <summary>After the data has been handed over, while the window cannot be seen.</summary>
    public virtual GameTask Preload() => GameTask.Completed;

    /// <summary>Taking the data or preloading has failed. The window is shown all the same.</summary>
    public virtual void OnPreloadExceptionHandle(Exception exception) => Log.Exception(exception);

    /// <summary>
    /// Preloads a window that takes no data and is not open, for its next opening, which then does not preload it
    /// again; a failure is handled as that opening would handle it.
    /// </summary>
    public async GameTask PreloadAhead()
    {
        if (Context is not null)
            throw new InvalidOperationException($"{this} is open, and preloads as it opens.");

        try
        {
            await Preload();
        }
        catch (Exception exception)
        {
            OnPreloadExceptionHandle(exception);
        }

        _isPreloadedAhead = true;
    }

    /// <summary>Whether it was preloaded ahead since it last opened; asking clears it.</summary>
    internal bool TakePreloadedAhead()
    {
        var was = _isPreloadedAhead;
        _isPreloadedAhead = false;
        return was;
    }

    internal GameTask OpenStart() => OnOpenStart();

    internal GameTask OpenProcess() => PlayOpenAnimation();

    internal GameTask ShowComplete() => OnShowComplete();

    internal GameTask<bool> CloseRequest() => OnCloseRequested();

    internal GameTask CloseProcess() => PlayCloseAnimation();

    internal GameTask HideComplete() => OnHideComplete();

    internal GameTask CloseComplete() => OnCloseComplete();

    internal void Remove() => OnRemove();

    internal void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>For a family of windows to wrap.</summary>
    protected internal virtual GameTask ShowStart() => OnShowStart();

    /// <inheritdoc cref="ShowStart"/>
    protected internal virtual GameTask HideStart() => OnHideStart();

    /// <summary>Once for each opening.</summary>
    protected virtual GameTask OnOpenStart() => GameTask.Completed;

    protected virtual GameTask OnShowStart() => GameTask.Completed;

    protected virtual GameTask PlayOpenAnimation() => GameTask.Completed;

    protected virtual GameTask OnShowComplete() => GameTask.Completed;

    /// <summary>False keeps the window open. The manager, and so the back key, closes it without asking.</summary>
    protected virtual GameTask<bool> OnCloseRequested() => GameTask.FromResult(true);

    protected virtual GameTask OnHideStart() => GameTask.Completed;

    protected virtual GameTask PlayCloseAnimation() => GameTask.Completed;

    protected virtual GameTask OnHideComplete() => GameTask.Completed;

    /// <summary>Once for each opening, after the last hide.</summary>
    protected virtual GameTask OnCloseComplete() => GameTask.Completed;

    protected virtual void OnRemove()
    {
    }

    /// <summary>Starts to close the window, if it is open and <see cref="OnCloseRequested"/> agrees.</summary>
    protected void Close() => Context?.ExecuteClose().Forget();
}
