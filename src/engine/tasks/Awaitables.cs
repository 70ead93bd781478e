/*
 * Lets an await hand its continuation straight to FrameWaits or to the main thread's queue,
 * through structs that are their own awaiters, so the wait itself makes no task.
 */
using System;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>See <see cref="GameTask.NextFrame"/>.</summary>
public readonly struct NextFrameAwaitable(CancellationToken token) : INotifyCompletion
{
    /// <summary>
    /// A token that is already cancelled skips the suspension and GetResult throws at once; a later
    /// cancellation shows only when the frame loop resumes the method.
    /// </summary>
    public bool IsCompleted => token.IsCancellationRequested;

    public NextFrameAwaitable GetAwaiter() => this;

    public void OnCompleted(Action continuation) => FrameWaits.OnNextFrame(continuation);

    public void GetResult() => token.ThrowIfCancellationRequested();
}

/// <summary>See <see cref="GameTask.SwitchToMainThread"/>.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "The compiler calls these on the instance.")]
public readonly struct MainThreadAwaitable : INotifyCompletion
{
    public bool IsCompleted => MainThread.IsCurrent;

    public MainThreadAwaitable GetAwaiter() => this;

    public void OnCompleted(Action continuation) => MainThread.Post(continuation);

    public void GetResult()
    {
    }
}
