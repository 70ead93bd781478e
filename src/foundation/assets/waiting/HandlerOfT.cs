/*
 * Runs the inherited wait and hands out what Complete took from the handle, first to the callback
 * and then to the awaiting caller. When the wait fails, the await throws and neither receives
 * anything.
 */
using System;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>A wait for an operation with a result.</summary>
internal sealed class Handler<T> : HandlerBase<Handler<T>>
{
    private readonly OperationHandle<T> _handle;
    private bool _isDownloaded;
    private Action<T>? _onComplete;
    private T _result = default!;

    public Handler(OperationHandle<T> handle)
        : base(handle) => _handle = handle;

    protected override bool IsDownloaded => _isDownloaded;

    public Handler<T> SetIsDownloaded(bool isDownloaded) => Set(out _isDownloaded, isDownloaded);

    public Handler<T> SetOnComplete(Action<T>? onComplete) => Set(out _onComplete, onComplete);

    public async GameTask<T> WaitAsync()
    {
        await Wait();
        return _result;
    }

    protected override void Complete()
    {
        // Kept in a field because SetReleaseHandle can have the base class release the handle
        // before WaitAsync resumes.
        _result = _handle.Result!;
        // Runs inside the base class's try, so a callback that throws fails the wait and releases
        // the handle.
        _onComplete?.Invoke(_result);
    }
}
