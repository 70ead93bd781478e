using System;
using System.Collections.Generic;
using System.ComponentModel;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace Quillmar.Engine;

public enum GameTaskStatus
{
    Pending,
    Succeeded,
    Faulted,
    Canceled,
}

/// <summary>
/// Work on the main thread that ends later. Unlike the standard task it resumes all its awaiters inline and in order.
/// It can be awaited any number of times. A failure that nobody awaits is logged; a cancellation is not.
/// </summary>
[AsyncMethodBuilder(typeof(GameTaskBuilder))]
public partial class GameTask
{
    private Action? _firstContinuation;
    private List<Action>? _laterContinuations;
    private ExceptionDispatchInfo? _failure;

    internal GameTask()
    {
    }

    public GameTaskStatus Status { get; private set; }

    /// <summary>True however it ended.</summary>
    public bool IsCompleted => Status != GameTaskStatus.Pending;

    /// <summary>The failure, until someone has seen it.</summary>
    internal Exception? UnobservedFailure { get; set; }

    /// <summary>Says that the task is left to run on its own.</summary>
    public void Forget() => UnobservedFailures.Report(this);

    public Awaiter GetAwaiter() => new(this);

    /// <summary>
    /// What a cancelled task ends with. The message is the framework's own, written out: made without one, the first
    /// such exception of the process loads the framework's resources and culture data to look it up, several
    /// milliseconds on the frame that cancels.
    /// </summary>
    internal static OperationCanceledException Cancellation(CancellationToken token) => new(CanceledMessage, token);

    private const string CanceledMessage = "The operation was canceled.";

    /// <summary>An <see cref="OperationCanceledException"/> cancels the task; anything else faults it.</summary>
    internal bool TryFail(Exception exception)
    {
        if (IsCompleted)
            return false;

        _failure = ExceptionDispatchInfo.Capture(exception);
        if (exception is OperationCanceledException)
            return TryComplete(GameTaskStatus.Canceled);

        UnobservedFailure = exception;
        UnobservedFailures.Watch(this);
        return TryComplete(GameTaskStatus.Faulted);
    }

    internal bool TrySucceed() => TryComplete(GameTaskStatus.Succeeded);

    internal void ContinueWith(Action continuation)
    {
        if (IsCompleted)
            continuation();
        else if (_firstContinuation is null)
            _firstContinuation = continuation;
        else
            (_laterContinuations ??= []).Add(continuation);
    }

    /// <summary>The error that ended the task, if any, which from now on is the caller's to deal with.</summary>
    internal Exception? TakeFailure()
    {
        UnobservedFailure = null;
        return _failure?.SourceException;
    }

    private protected void ThrowUnlessSucceeded()
    {
        if (!IsCompleted)
            throw new InvalidOperationException("The task has not ended. Await it.");

        UnobservedFailure = null;
        _failure?.Throw();
    }

    private bool TryComplete(GameTaskStatus status)
    {
        if (IsCompleted)
            return false;

        Status = status;
        var (first, later) = (_firstContinuation, _laterContinuations);
        (_firstContinuation, _laterContinuations) = (null, null);
        if (first is not null)
            Log.Guard(first);
        later?.ForEach(Log.Guard);
        return true;
    }

    [EditorBrowsable(EditorBrowsableState.Never)]
    public readonly struct Awaiter(GameTask task) : INotifyCompletion
    {
        public bool IsCompleted => task.IsCompleted;

        public void OnCompleted(Action continuation) => task.ContinueWith(continuation);

        public void GetResult() => task.ThrowUnlessSucceeded();
    }
}
