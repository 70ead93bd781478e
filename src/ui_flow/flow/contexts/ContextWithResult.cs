/*
 * Adds an answer to a window's context: Close completes the result wait, and CancelWaits, which
 * Dispose also calls, cancels it if no close got that far.
 */
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

internal class ContextWithResult<TView, TResult>(bool isDestroyable, OpenType openType, Manager manager)
    : Context<TView>(isDestroyable, openType, manager), IContext<TResult>
    where TView : View, IDataSender<TResult>
{
    private readonly CompletionSource<TResult> _resultSource = new();

    public GameTask<TResult> WaitForResult() => _resultSource.Task;

    internal override async GameTask Close()
    {
        // The result is read after CloseComplete, so a value set there still counts, and before
        // Dispose, after which Window would throw.
        await base.Close();
        _resultSource.TrySetResult(Window.Result);
    }

    internal override void CancelWaits()
    {
        base.CancelWaits();
        _resultSource.TrySetCanceled();
    }
}

internal sealed class ContextWithResult<TView, TData, TResult>(
    bool isDestroyable, OpenType openType, TData data, Manager manager)
    : ContextWithResult<TView, TResult>(isDestroyable, openType, manager)
    where TView : View, IDataReceiver<TData>, IDataSender<TResult>
{
    protected override void OnPrepare() => Window.SetData(data);
}
