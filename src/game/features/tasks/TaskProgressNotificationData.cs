using Vesk.Config;
using Vesk.Data.DailyTasks;

namespace Vesk;

/// <summary>How far a task had come when the toast was asked for.</summary>
public sealed class TaskProgressNotificationData(BaseTask task, NotificationDeferType deferType)
    : BaseNotificationData(deferType)
{
    public int Progress { get; private set; } = task.Progress;

    public int TargetProgress { get; } = task.TargetProgress;

    public TaskType TaskType { get; } = task.Type;

    public int Reward { get; } = task.RewardPoints;

    public TaskScheduleType ScheduleType { get; } = task.ScheduleType;

    /// <summary>In the language chosen now, which may have changed since the toast was asked for.</summary>
    public string Description => task.GetDisplayDescription();

    public override string ID => TaskType.ToString();

    /// <summary>A daily and a weekly task of one kind share an id, but not a target.</summary>
    public override bool Matches(BaseNotificationData other) =>
        base.Matches(other) && (other as TaskProgressNotificationData)?.ScheduleType == ScheduleType;

    public override void Merge(BaseNotificationData other)
    {
        if (other is TaskProgressNotificationData newer && Matches(newer))
            Progress = newer.Progress;
    }
}
