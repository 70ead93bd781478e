using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;

namespace Quillmar.Engine;

public partial class GameTask
{
    public static GameTask Completed { get; } = new() { Status = GameTaskStatus.Succeeded };

    public static GameTask<T> FromResult<T>(T result)
    {
        var task = new GameTask<T>();
        task.TrySucceed(result);
        return task;
    }

    public static GameTask FromException(Exception exception)
    {
        var task = new GameTask();
        task.TryFail(exception);
        return task;
    }

    public static GameTask FromCanceled(CancellationToken token = default) =>
        FromException(Cancellation(token));

    /// <summary>Ends when all have succeeded, or with the first failure. Later failures go to the log.</summary>
    public static GameTask WhenAll(params IEnumerable<GameTask> tasks)
    {
        var all = new GameTask();
        var parts = tasks.ToArray();
        var left = parts.Length;
        if (left == 0)
            return Completed;

        foreach (var part in parts)
        {
            part.ContinueWith(() =>
            {
                if (all.IsCompleted)
                    return;

                if (part.TakeFailure() is { } failure)
                    all.TryFail(failure);
                else if (--left == 0)
                    all.TrySucceed();
            });
        }

        return all;
    }

    /// <summary>As the other overload, with the results in the order of the tasks.</summary>
    public static async GameTask<T[]> WhenAll<T>(params IEnumerable<GameTask<T>> tasks)
    {
        var parts = tasks.ToArray();
        await WhenAll(parts.AsEnumerable<GameTask>());
        return Array.ConvertAll(parts, part => part.Result);
    }

    /// <summary>Ends as the first to end does, with its index. The others run on.</summary>
    public static GameTask<int> WhenAny(params IEnumerable<GameTask> tasks)
    {
        var any = new GameTask<int>();
        foreach (var (index, part) in tasks.ToArray().Index())
        {
            part.ContinueWith(() =>
            {
                if (any.IsCompleted)
                    return;

                if (part.TakeFailure() is { } failure)
                    any.TryFail(failure);
                else
                    any.TrySucceed(index);
            });
        }

        return any;
    }

    /// <summary>Gives true if the task was cancelled, in place of throwing.</summary>
    public async GameTask<bool> SuppressCancellation()
    {
        var ended = new GameTask();
        ContinueWith(() => ended.TrySucceed());
        await ended;

        if (Status == GameTaskStatus.Canceled)
            return true;

        await this;
        return false;
    }

    /// <summary>
    /// Stops waiting as soon as the token is cancelled. The task itself runs on, and a failure of it after that goes to
    /// the log. Nothing is thrown on the way, as awaiting would: animations that give way to newer ones cancel their
    /// waits often, and each throw would cost its frame an unwinding.
    /// </summary>
    public GameTask WithCancellation(CancellationToken token)
    {
        var waiting = new GameTask();
        var registration = MainThread.WhenCanceled(() => waiting.TryFail(Cancellation(token)), token);
        ContinueWith(() =>
        {
            registration.Dispose();
            if (waiting.IsCompleted)
                return;

            if (TakeFailure() is { } failure)
                waiting.TryFail(failure);
            else
                waiting.TrySucceed();
        });
        return waiting;
    }
}
