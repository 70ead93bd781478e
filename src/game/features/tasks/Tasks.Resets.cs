/*
 * Replaces a schedule's list when its reset falls due, whether that is noticed at unlock, by its
 * alarm or after a change of the clock offset. On all three paths the saved period is cleared and
 * its next date stored before the new list is drawn, because a handler restores whatever ids it
 * still finds saved. Alarms and handlers are kept by schedule and filled in OnUnlocked, so the
 * other paths rely on it having run.
 */
using System;
using System.Collections.Generic;
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

public sealed partial class Tasks
{
    private readonly Dictionary<TaskScheduleType, Alarm> _resetTimers = [];

    /// <summary>Counts down to the schedule's reset, which replaces it. Null while the feature is locked.</summary>
    public Timer? GetTimer(TaskScheduleType scheduleType) => _resetTimers.GetValueOrDefault(scheduleType)?.Timer;

    private static DateTime NextReset(TaskScheduleType scheduleType) =>
        CronHelper.GetNextOccurenceDateTime(Config.Settings[scheduleType].ResetCron);

    private void OnUnlocked()
    {
        Services.Require<TimeService>().OffsetChanged += OnTimeOffsetChanged;
        var anyReset = false;
        foreach (var (scheduleType, pool) in Config.Tasks)
        {
            // Keeps a period that was loaded from the save. CreateHandler looks the entry up and
            // would throw without it.
            Data.HandlerDatas.TryAdd(scheduleType, new ScheduleTypeData());
            // Must come before CreateHandler, whose handler sets up its list in the constructor
            // and would restore the expired one.
            anyReset |= CheckAndResetTasks(scheduleType);
            CreateHandler(scheduleType, pool);
            _resetTimers.Add(scheduleType, new Alarm());
            StartRefreshTimer(scheduleType);
        }

        // Only now that every list exists: a new day concerns the weekly list too.
        if (anyReset)
            PerformDailyReset();
        PerformReset<ISessionResetTask>();
    }

    private void OnTimeOffsetChanged()
    {
        foreach (var scheduleType in Config.Tasks.Keys)
        {
            StartRefreshTimer(scheduleType);
            if (CheckAndResetTasks(scheduleType))
            {
                PerformDailyReset();
                DrawNewList(scheduleType);
            }
        }
    }

    private void OnRefreshTimerCompleted(TaskScheduleType scheduleType)
    {
        if (scheduleType == TaskScheduleType.Daily)
            PerformDailyReset();
        StartRefreshTimer(scheduleType);
        ResetTasksScheduleType(scheduleType);
        DrawNewList(scheduleType);
    }

    private void StartRefreshTimer(TaskScheduleType scheduleType) =>
        _resetTimers[scheduleType].Set(NextReset(scheduleType), () => OnRefreshTimerCompleted(scheduleType));

    private bool CheckAndResetTasks(TaskScheduleType scheduleType)
    {
        // Reaching the date exactly counts as due. A schedule with no stored date is not due.
        var isDue = Data.NextResetDates.TryGetValue(scheduleType, out var due) && Now >= due;
        if (isDue)
            ResetTasksScheduleType(scheduleType);
        return isDue;
    }

    private void ResetTasksScheduleType(TaskScheduleType scheduleType)
    {
        Data.HandlerDatas[scheduleType].Clear();
        Data.NextResetDates[scheduleType] = NextReset(scheduleType);
    }

    private void DrawNewList(TaskScheduleType scheduleType)
    {
        var handler = _tasksHandlers[scheduleType];
        // SetupTasks appends to the handler's list, so the old tasks have to go first.
        handler.Clear();
        handler.SetupTasks();
        Save();
        TaskTypeRefreshed?.Invoke(scheduleType);
    }

    private void PerformDailyReset() => PerformReset<IDailyResetTask>();

    private void PerformReset<T>()
        where T : IResetableTask
    {
        foreach (var handler in _tasksHandlers.Values)
            handler.PerformReset<T>();
        Save();
    }
}
