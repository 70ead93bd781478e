using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar.UI.Flow.Tests;

/// <summary>The steps that windows and managers have taken, any of which can be made to last or to fail.</summary>
internal static class Journal
{
    private static readonly List<string> Steps = [];
    private static readonly Dictionary<string, GameTask> Outcomes = [];

    public static GameTask Note(string step)
    {
        Steps.Add(step);
        return Outcomes.Remove(step, out var outcome) ? outcome : GameTask.Completed;
    }

    /// <summary>The steps since the last call.</summary>
    public static string Take()
    {
        var steps = string.Join(' ', Steps);
        Steps.Clear();
        return steps;
    }

    /// <summary>The step's next run lasts until the source is completed.</summary>
    public static CompletionSource Hold(string step)
    {
        var source = new CompletionSource();
        Outcomes[step] = source.Task;
        return source;
    }

    /// <summary>The step's next run fails in the coming frame.</summary>
    public static void Fail(string step)
    {
        Outcomes[step] = Failing();

        async GameTask Failing()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException($"{step} failed");
        }
    }
}
