/*
 * Counts like its base, but each daily reset winds back unfinished progress.
 */
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

public sealed class CompleteTasksInOneDayTask(TaskConfig config, TaskScheduleType scheduleType)
    : CompleteTasksTask(config, scheduleType), IDailyResetTask;
