/*
 * Keeps bare continuations and polled conditions in one list, each stamped with the frame it began
 * in. Step walks the list, resumes or ends what is due and closes the gaps in place. Resumed code
 * runs inside Step and may add waits during the walk.
 */
using System;
using System.Collections.Generic;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>The task waits that the frame loop drives, in the order they began.</summary>
internal static class FrameWaits
{
    private static readonly List<Entry> Entries = [];

    public static void OnNextFrame(Action continuation) => Entries.Add(new Entry(Time.Frame, continuation));

    public static GameTask Poll(Func<bool> isOver, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return GameTask.FromCanceled(token);

        var wait = new PolledWait(isOver, token);
        Entries.Add(new Entry(Time.Frame, wait));
        return wait;
    }

    public static void Step()
    {
        var kept = 0;
        // Count is read anew each round, so waits added by resumed code are reached too, and kept
        // by their frame stamp. If B of A, B, C ends and adds D, C moves to 1, D to 2, and one
        // entry is cut off the end.
        for (var i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            if (entry.Frame == Time.Frame || !TryFinish(entry.Waiter))
                Entries[kept++] = entry;
        }

        Entries.RemoveRange(kept, Entries.Count - kept);
    }

    private static bool TryFinish(object waiter)
    {
        if (waiter is PolledWait wait)
            return wait.TryFinish();

        Log.Guard((Action)waiter);
        return true;
    }

    private readonly record struct Entry(int Frame, object Waiter);

    private sealed class PolledWait(Func<bool> isOver, CancellationToken token) : GameTask
    {
        public bool TryFinish()
        {
            // The token goes first, so a cancelled wait does not run its condition again.
            if (token.IsCancellationRequested)
                return TryFail(Cancellation(token));

            try
            {
                return isOver() && TrySucceed();
            }
            catch (Exception exception)
            {
                return TryFail(exception);
            }
        }
    }
}
