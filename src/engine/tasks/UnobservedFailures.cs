using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>
/// Logs the failures that nobody awaits. A method can fail before its caller has had the chance to await it,
/// so each is given until the end of the frame's current phase.
/// </summary>
internal static class UnobservedFailures
{
    private static readonly Queue<GameTask> Watched = new();

    public static void Watch(GameTask task) => Watched.Enqueue(task);

    public static void Report()
    {
        while (Watched.TryDequeue(out var task))
            Report(task);
    }

    public static void Report(GameTask task)
    {
        if (task.UnobservedFailure is not null && task.TakeFailure() is { } failure)
            Log.Exception(failure);
    }
}
