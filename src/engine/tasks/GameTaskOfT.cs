using System;
using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>A <see cref="GameTask"/> with a result.</summary>
[AsyncMethodBuilder(typeof(GameTaskBuilder<>))]
public class GameTask<T> : GameTask
{
    private T _result = default!;

    internal GameTask()
    {
    }

    /// <summary>Never blocks: it throws if the task is pending, and throws the task's failure if it failed.</summary>
    public T Result
    {
        get
        {
            ThrowUnlessSucceeded();
            return _result;
        }
    }

    public new ResultAwaiter GetAwaiter() => new(this);

    internal bool TrySucceed(T result)
    {
        if (IsCompleted)
            return false;

        _result = result;
        return TrySucceed();
    }

    [EditorBrowsable(EditorBrowsableState.Never)]
    public readonly struct ResultAwaiter(GameTask<T> task) : INotifyCompletion
    {
        public bool IsCompleted => task.IsCompleted;

        public void OnCompleted(Action continuation) => task.ContinueWith(continuation);

        public T GetResult() => task.Result;
    }
}
