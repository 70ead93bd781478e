/*
 * Turns a configured task into the live object that counts it, with one class for each TaskType.
 * The constructors subscribe to game events or start a timer, so a task is already at work when it
 * is returned. TasksListHandler is the caller that restores its progress, listens to it and later
 * discards it.
 */
using System;
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>
/// A new TaskType needs its own arm here, or setting up a list that contains it throws.
/// </summary>
public static class TasksFactory
{
    /// <summary>The task counts from this moment on.</summary>
    public static BaseTask GetTask(TaskConfig taskConfig, TaskScheduleType scheduleType) => taskConfig.Type switch
    {
        TaskType.FindObjects => new FindObjectsTask(taskConfig, scheduleType),
        TaskType.CompleteLevels => new CompleteLevelsTask(taskConfig, scheduleType),
        TaskType.CompleteLevelsWithHint => new CompleteLevelsWithHintTask(taskConfig, scheduleType),
        TaskType.CompleteLevelsInARow => new CompleteLevelsInARowTask(taskConfig, scheduleType),
        TaskType.GetDailyStoreGift => new GetDailyStoreGiftTask(taskConfig, scheduleType),
        TaskType.GetDailyReward => new GetDailyRewardTask(taskConfig, scheduleType),
        TaskType.PlayLevels => new PlayLevelsTask(taskConfig, scheduleType),
        TaskType.PlayTime => new PlayTimeTask(taskConfig, scheduleType),
        TaskType.UseHints => new UseHintsTask(taskConfig, scheduleType),
        TaskType.WatchAd => new WatchAdTask(taskConfig, scheduleType),
        TaskType.CompleteTasks => new CompleteTasksTask(taskConfig, scheduleType),
        TaskType.CompleteTaskInOneDay => new CompleteTasksInOneDayTask(taskConfig, scheduleType),
        _ => throw new ArgumentException($"Unknown Task Type {taskConfig.Type}"),
    };
}
