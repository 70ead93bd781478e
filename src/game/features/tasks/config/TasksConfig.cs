using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class TasksConfig : Record
{
    private SerializedDictionary<TaskScheduleType, TasksSettings> _settings = [];
    private SerializedDictionary<TaskScheduleType, TaskConfig[]> _tasks = [];
    private SerializedDictionary<TaskScheduleType, TasksRewardsConfig[]> _rewards = [];
    private SerializedDictionary<TaskScheduleType, ScheduleTypeViewConfig> _scheduleTypeViewConfigs = [];
    private SerializedDictionary<TaskType, LocalizedString> _taskDescriptions = [];
    private SerializedDictionary<TaskType, Sprite> _taskIcons = [];

    public IReadOnlyDictionary<TaskScheduleType, TasksSettings> Settings => _settings;

    /// <summary>The pool of each schedule, in the order in which the schedules are set up.</summary>
    public IReadOnlyDictionary<TaskScheduleType, TaskConfig[]> Tasks => _tasks;

    /// <summary>The schedule's chests. The last one ends its bar of points.</summary>
    public TasksRewardsConfig[]? GetRewards(TaskScheduleType scheduleType) => _rewards.GetValueOrDefault(scheduleType);

    public TaskConfig? GetTaskConfig(TaskScheduleType scheduleType, string id) =>
        _tasks.GetValueOrDefault(scheduleType)?.FirstOrDefault(task => task.ID == id);

    public ScheduleTypeViewConfig? GetScheduleTypeViewConfig(TaskScheduleType scheduleType) =>
        _scheduleTypeViewConfigs.GetValueOrDefault(scheduleType);

    /// <summary>The picture of a kind of task on its rows.</summary>
    public Sprite? GetTaskIcon(TaskType taskType) => _taskIcons.GetValueOrDefault(taskType);

    public string GetTaskDescription(TaskType taskType, params ReadOnlySpan<object?> arguments) =>
        _taskDescriptions.GetValueOrDefault(taskType)?.Get(arguments) ?? "Unknown Task";
}
