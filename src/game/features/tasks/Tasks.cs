using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>The daily and weekly tasks, their points and their chests. Idle until the feature is unlocked.</summary>
public sealed partial class Tasks : BaseDataManager<TasksData>
{
    private readonly Dictionary<TaskScheduleType, TasksListHandler> _tasksHandlers = [];

    internal Tasks() => Services.Require<FeatureUnlockService>().StartWhenUnlocked(FeatureType, OnUnlocked);

    /// <summary>A schedule got a new list while the game runs. Not raised at start-up.</summary>
    public event Action<TaskScheduleType>? TaskTypeRefreshed;

    public event Action<BaseTask>? TaskCompleted;

    public event Action? BoxCollected;

    public event Action<TaskScheduleType>? TaskCollected;

    public static FeatureType FeatureType => FeatureType.Tasks;

    private static TasksConfig Config => Service.Configs.Require<TasksConfig>();

    /// <summary>In the order drawn. Null while the feature is locked.</summary>
    public IReadOnlyList<BaseTask>? GetTasks(TaskScheduleType scheduleType) =>
        _tasksHandlers.GetValueOrDefault(scheduleType)?.Tasks;

    public int GetCollectedPoints(TaskScheduleType scheduleType) => PeriodOf(scheduleType)?.CollectedPoints ?? 0;

    public bool IsTaskCollected(TaskScheduleType scheduleType, TaskConfig config) =>
        PeriodOf(scheduleType)?.CollectedTasks.Contains(config.ID) ?? false;

    /// <summary>Adds the task's points. The caller makes sure that it is completed and not yet collected.</summary>
    public void CollectTask(TaskScheduleType scheduleType, TaskConfig config)
    {
        if (PeriodOf(scheduleType) is not { } period)
            return;

        period.CollectedTasks.Add(config.ID);
        period.CollectedPoints += config.PointsReward;
        TaskCollected?.Invoke(scheduleType);
        Save();
    }

    public bool IsBoxCollected(TaskScheduleType scheduleType, TasksRewardsConfig box) =>
        PeriodOf(scheduleType)?.CollectedBoxes.Contains(box.Points) ?? false;

    /// <summary>Records the chest as opened. The caller grants what it holds.</summary>
    public void CollectBox(TaskScheduleType scheduleType, TasksRewardsConfig box)
    {
        if (PeriodOf(scheduleType) is not { } period)
            return;

        period.CollectedBoxes.Add(box.Points);
        BoxCollected?.Invoke();
        Save();
    }

    public bool IsAnyBoxCanBeCollected() => _tasksHandlers.Keys.Any(schedule => (Config.GetRewards(schedule) ?? [])
        .Any(box => box.Points <= GetCollectedPoints(schedule) && !IsBoxCollected(schedule, box)));

    public bool IsAnyTaskCanBeCollected() => _tasksHandlers.Values.SelectMany(handler => handler.Tasks)
        .Any(task => task.IsCompleted && !IsTaskCollected(task.ScheduleType, task.Config));

    /// <summary>For the debug options: adds to every schedule, and tells nobody.</summary>
    public void AddPoints(int amount)
    {
        foreach (var period in Data.HandlerDatas.Values)
            period.CollectedPoints += amount;
        Save();
    }

    private static void ShowProgress(BaseTask task)
    {
        var toasts = Services.Require<NotificationsService>();
        if (task.IsCompleted)
        {
            // The earlier steps that are still waiting would only be stale news.
            var toast = new TaskProgressNotificationData(task, NotificationDeferType.None);
            toasts.Remove(toast);
            toasts.Notify(toast);
        }
        else if (task.Config.ShowProgressNotification)
        {
            toasts.Notify(new TaskProgressNotificationData(task, task.Config.NotificationDeferType));
        }
    }

    private ScheduleTypeData? PeriodOf(TaskScheduleType scheduleType) =>
        Data.HandlerDatas.GetValueOrDefault(scheduleType);

    private void CreateHandler(TaskScheduleType scheduleType, TaskConfig[] pool)
    {
        var handler = new TasksListHandler(pool, Data.HandlerDatas[scheduleType], scheduleType);
        handler.TaskCompleted += task => TaskCompleted?.Invoke(task);
        handler.TaskProgressChanged += task => SaveTaskData(task, notify: true);
        handler.TaskProgressSaveRequested += task => SaveTaskData(task, notify: false);
        _tasksHandlers.Add(scheduleType, handler);
    }

    private void SaveTaskData(BaseTask task, bool notify)
    {
        Data.HandlerDatas[task.ScheduleType].TaskProgresesByIDs[task.Config.ID] = task.CurrentProgresses;
        Save();
        if (notify)
            ShowProgress(task);
    }
}
