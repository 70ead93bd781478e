using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class TasksSettings
{
    /// <summary>Each occurrence starts a new period of the schedule.</summary>
    public string ResetCron { get; } = null!;

    /// <summary>How many tasks a list holds at most.</summary>
    public int TasksAvailable { get; }
}
