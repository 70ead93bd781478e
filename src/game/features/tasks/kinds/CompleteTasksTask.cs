/*
 * Listens to the completions that Tasks passes on from the handlers of all schedules, and adds one
 * for each that matches the target schedule.
 */
using System;
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>Counts completed tasks: those of the schedule that the second parameter names, or else all.</summary>
public class CompleteTasksTask : BaseTask
{
    private readonly TaskScheduleType _targetType;

    public CompleteTasksTask(TaskConfig config, TaskScheduleType scheduleType)
        : base(config, scheduleType)
    {
        // "Weekly" limits the count to weekly tasks. Text that does not parse falls back to Any,
        // which OnTaskCompleted treats as no filter.
        _targetType = Enum.TryParse(config.Param2, out TaskScheduleType named) ? named : TaskScheduleType.Any;
        Tasks.TaskCompleted += OnTaskCompleted;
    }

    public override string GetDisplayDescription() => _targetType == TaskScheduleType.Any
        ? base.GetDisplayDescription()
        : Describe(Config.Param1, Texts.Get($"Tasks/TaskScheduleType/{_targetType}"));

    protected override void OnComplete() => Tasks.TaskCompleted -= OnTaskCompleted;

    private void OnTaskCompleted(BaseTask task)
    {
        if (_targetType == TaskScheduleType.Any || _targetType == task.ScheduleType)
            Progress++;
    }
}
