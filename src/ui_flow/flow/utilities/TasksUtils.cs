using System;
using System.Diagnostics.CodeAnalysis;
using System.Threading;
using System.Threading.Tasks;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

/// <summary>Helpers for standard tasks. The game's own waiting is done with <see cref="GameTask"/>.</summary>
public static class TasksUtils
{
    /// <summary>In milliseconds.</summary>
    public const int FrameTime = 16;

    /// <summary>Always ends normally, also when it is cancelled or the predicate throws.</summary>
    [SuppressMessage("Design", "CA1068", Justification = "The token is given more often than the pause.")]
    public static async Task WaitUntil(
        this Func<bool> predicate, CancellationToken cancellationToken = default, int milliseconds = FrameTime)
    {
        try
        {
            while (!predicate() && !cancellationToken.IsCancellationRequested)
                await Task.Delay(TimeSpan.FromMilliseconds(milliseconds), Time.Clock, cancellationToken);
        }
        catch (Exception)
        {
            // Whatever stops the polling ends the wait.
        }
    }

    /// <summary>Leaves the task to run on its own, and logs it if it faults.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static faulted =>
        {
            if (faulted.Exception is { } failure)
                Log.Exception(failure);
        },
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted,
        TaskScheduler.Default);

    public static async Task SkipCancelException(this Task target)
    {
        try
        {
            await target;
        }
        catch (OperationCanceledException)
        {
            // As good as done.
        }
    }

    /// <summary>Ends when the callback is first called, or quietly when the token is cancelled.</summary>
    public static Task FromCallback(this Action<Action> action, CancellationToken cancellationToken = default) =>
        FromCallback<object?>(callback => action(() => callback(null)), cancellationToken);

    /// <summary>Gives what the callback is first called with, or the default when the token is cancelled.</summary>
    public static Task<T> FromCallback<T>(this Action<Action<T>> action, CancellationToken cancellationToken = default)
    {
        var source = new TaskCompletionSource<T>();
        action(result => source.TrySetResult(result));
        return source.Task.WithFastCancellationSafe<T>(cancellationToken);
    }

    public static async Task RunInMainThread(this Task source)
    {
        await GameTask.SwitchToMainThread();
        await source;
    }

    public static async Task<T> RunInMainThread<T>(this Task<T> source)
    {
        await GameTask.SwitchToMainThread();
        return await source;
    }

    /// <summary>Cancels the source if it is still pending after the delay.</summary>
    public static void CancelAfter<T>(this TaskCompletionSource<T>? source, TimeSpan delay)
    {
        if (source is not null)
            Watch().Forget();

        async Task Watch()
        {
            Task limited = source.Task.WaitAsync(delay, Time.Clock);
            await limited.ConfigureAwait(
                ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            source.TrySetCanceled();
        }
    }

    /// <summary>
    /// Ends as the task does, or with <paramref name="cancelValue"/> if the token is cancelled first. The task then runs
    /// on, and a later fault of it is logged. It ends on whichever thread decided the race.
    /// </summary>
    public static async Task<T> WithFastCancellationSafe<T>(
        this Task<T> task, CancellationToken token, T cancelValue = default!)
    {
        var signal = new TaskCompletionSource<bool>();
        using var registration = token.Register(() => signal.TrySetResult(true));
        await Task.WhenAny(task, signal.Task).ConfigureAwait(false);
        if (task.IsCompleted)
            return await task.ConfigureAwait(false);

        task.Forget();
        return cancelValue;
    }
}
