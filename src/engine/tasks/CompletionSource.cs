using System;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>Ends a task by hand, once; later tries change nothing. Its awaiters resume inside the call.</summary>
public sealed class CompletionSource
{
    public GameTask Task { get; } = new();

    public bool TrySetResult() => Task.TrySucceed();

    public bool TrySetException(Exception exception) => Task.TryFail(exception);

    public bool TrySetCanceled(CancellationToken token = default) =>
        !Task.IsCompleted && Task.TryFail(GameTask.Cancellation(token));
}

/// <inheritdoc cref="CompletionSource"/>
public sealed class CompletionSource<T>
{
    public GameTask<T> Task { get; } = new();

    public bool TrySetResult(T result) => Task.TrySucceed(result);

    public bool TrySetException(Exception exception) => Task.TryFail(exception);

    public bool TrySetCanceled(CancellationToken token = default) =>
        !Task.IsCompleted && Task.TryFail(GameTask.Cancellation(token));
}
