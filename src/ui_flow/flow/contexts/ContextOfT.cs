/*
 * Takes one window of class T through its stages for a strategy: Prepare obtains the view, Open,
 * Show, Hide and Close call the view's hooks, and Dispose hands it back to the manager. Prepare
 * must come first, since the later stages reach the view through Window. Each wait rests on a
 * one-shot source that its stage completes. A covered window can go through Prepare, Show and Hide
 * again, and waits that have ended ignore the repeat.
 */
using System;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

internal class Context<T>(bool isDestroyable, OpenType openType, Manager manager)
    : Context(isDestroyable, openType), IContext
    where T : View
{
    private readonly CompletionSource _openStartSource = new();
    private readonly CompletionSource _showStartSource = new();
    private readonly CompletionSource _showCompleteSource = new();
    private readonly CompletionSource _hideStartSource = new();
    private readonly CompletionSource _hideCompleteSource = new();
    private readonly CompletionSource _closeCompleteSource = new();

    private Func<GameTask>? _additionalShowAnimation;
    private Func<GameTask>? _additionalHideAnimation;

    public override Type ViewType => typeof(T);

    /// <summary>
    /// Throws before Prepare and after Dispose, so a stage run out of order fails here instead of
    /// working on a released view.
    /// </summary>
    protected T Window => (T?)View ?? throw new InvalidOperationException($"{this} is not open.");

    public override async GameTask ExecuteClose()
    {
        // A window that has yet to load cannot object, and its close queues behind its opening.
        if (View is null || await View.CloseRequest())
            await manager.Close(this);
    }

    public GameTask WaitForOpenStart() => _openStartSource.Task;

    public GameTask WaitForShowStart() => _showStartSource.Task;

    public GameTask WaitForShowComplete() => _showCompleteSource.Task;

    public GameTask WaitForHideStart() => _hideStartSource.Task;

    public GameTask WaitForHideComplete() => _hideCompleteSource.Task;

    public GameTask WaitForCloseComplete() => _closeCompleteSource.Task;

    public void JoinShowAnimation(Func<GameTask> animation) => _additionalShowAnimation = animation;

    public void JoinHideAnimation(Func<GameTask> animation) => _additionalHideAnimation = animation;

    internal override async GameTask Prepare()
    {
        // An uncovered window keeps its instance, since others of its class may be open too.
        if (!View.IsAlive())
            View = await manager.GetView<T>();

        View.Context = this;
        // A failure in GetView escapes and fails the transition. One in OnPrepare or Preload goes
        // to the view's handler instead, and the opening goes on unless that throws.
        try
        {
            OnPrepare();
            if (!View.TakePreloadedAhead())
                await View.Preload();
        }
        catch (Exception exception)
        {
            View.OnPreloadExceptionHandle(exception);
        }
    }

    internal override GameTask Open()
    {
        _openStartSource.TrySetResult();
        return Window.OpenStart();
    }

    internal override async GameTask Show()
    {
        // Completed before the joined animation is read, so an awaiter resumed here can still join
        // one to this show.
        _showStartSource.TrySetResult();
        await Window.ShowStart();
        // The longer animation decides: with 0.2 s and 0.5 s started together, ShowComplete runs
        // after 0.5 s.
        await GameTask.WhenAll(Window.OpenProcess(), _additionalShowAnimation?.Invoke() ?? GameTask.Completed);
        await Window.ShowComplete();
        _additionalShowAnimation = null;
        _showCompleteSource.TrySetResult();
    }

    internal override async GameTask Hide()
    {
        _hideStartSource.TrySetResult();
        await Window.HideStart();
        await GameTask.WhenAll(Window.CloseProcess(), _additionalHideAnimation?.Invoke() ?? GameTask.Completed);
        await Window.HideComplete();
        _additionalHideAnimation = null;
        _hideCompleteSource.TrySetResult();
    }

    internal override async GameTask Close()
    {
        await Window.CloseComplete();
        _closeCompleteSource.TrySetResult();
    }

    internal override void Dispose()
    {
        // Done even without a view, since an opening that failed in GetView has pending waits but
        // nothing to release.
        CancelWaits();
        if (View is null)
            return;

        manager.ReleaseView(View);
        View.Context = null;
        View = null;
    }

    internal override void CancelWaits()
    {
        _openStartSource.TrySetCanceled();
        _showStartSource.TrySetCanceled();
        _showCompleteSource.TrySetCanceled();
        _hideStartSource.TrySetCanceled();
        _hideCompleteSource.TrySetCanceled();
        _closeCompleteSource.TrySetCanceled();
    }

    protected virtual void OnPrepare()
    {
    }
}

internal class Context<TView, TData>(bool isDestroyable, OpenType openType, TData data, Manager manager)
    : Context<TView>(isDestroyable, openType, manager)
    where TView : View, IDataReceiver<TData>
{
    /// <summary>
    /// Window is usable here because Prepare assigns the view before it calls OnPrepare.
    /// </summary>
    protected override void OnPrepare() => Window.SetData(data);
}
