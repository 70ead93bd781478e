using System;
using System.Collections.Concurrent;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>
/// The thread that runs the frames, and the way onto it. A standard task that is awaited there resumes there.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static int _threadId = -1;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Runs an action after the next update. It may be called from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Calls back on the main thread: inside the cancelling call if that is made there.</summary>
    public static CancellationTokenRegistration WhenCanceled(Action callback, CancellationToken token) => token.Register(
        static state =>
        {
            var callback = (Action)state!;
            if (IsCurrent)
                callback();
            else
                Post(callback);
        },
        callback);

    internal static void Adopt()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(new Context());
    }

    internal static bool HasPosted => !Posted.IsEmpty;

    /// <summary>What these actions post waits for the next frame.</summary>
    internal static void RunPosted()
    {
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
            Log.Guard(action);
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(() => d(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
