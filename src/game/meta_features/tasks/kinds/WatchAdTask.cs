using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>Counts the advertisements that were watched as far as their reward.</summary>
public sealed class WatchAdTask(TaskConfig config, TaskScheduleType scheduleType) : BaseTask(config, scheduleType)
{
    internal void OnRewardReceived() => Progress++;
}
