using System;
using System.Runtime.ExceptionServices;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>An <see cref="OperationHandle"/> with a result.</summary>
public sealed class OperationHandle<T> : OperationHandle
{
    private readonly GameTask _ended;

    internal OperationHandle(Func<OperationHandle, GameTask<T>> work) => _ended = Run(work);

    /// <summary>The default until it has succeeded, and again once it has been released.</summary>
    public T? Result => UntypedResult is T result ? result : default;

    /// <summary>Waits for the result without progress, time-out or cancellation.</summary>
    public async GameTask<T> ToTask()
    {
        await _ended;
        if (!IsValid)
            throw new InvalidHandleException();
        if (Error is not null)
            ExceptionDispatchInfo.Throw(Error);
        return Result!;
    }

    private async GameTask Run(Func<OperationHandle, GameTask<T>> work)
    {
        try
        {
            var result = await work(this);
            if (IsValid)
                UntypedResult = result;
        }
        catch (Exception exception)
        {
            Error = exception;
        }

        IsDone = true;
    }
}
