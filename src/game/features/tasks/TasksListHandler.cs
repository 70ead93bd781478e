/*
 * Builds the live tasks of one schedule, either from the saved ids or by a random draw that takes
 * one task per category, and writes a new draw back to the saved data. The constructor does this
 * at once; for a later list, Clear must run before SetupTasks. The tasks' events are passed on
 * through the handler's own, which Tasks uses to save progress and show it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>Draws or restores the list of one schedule, and passes on what its tasks report.</summary>
public sealed class TasksListHandler
{
    private readonly TaskConfig[] _configs;
    /// <summary>
    /// The same object that Tasks holds in its data. A reset has to clear it in place, since a
    /// replacement would not reach this handler.
    /// </summary>
    private readonly ScheduleTypeData _savedData;
    private readonly TaskScheduleType _scheduleType;
    private readonly List<BaseTask> _tasks = [];

    public TasksListHandler(TaskConfig[] configs, ScheduleTypeData savedData, TaskScheduleType scheduleType)
    {
        (_configs, _savedData, _scheduleType) = (configs, savedData, scheduleType);
        SetupTasks();
    }

    public event Action<BaseTask>? TaskCompleted;

    public event Action<BaseTask>? TaskProgressChanged;

    public event Action<BaseTask>? TaskProgressSaveRequested;

    public IReadOnlyList<BaseTask> Tasks => _tasks;

    private static TasksConfig Config => Service.Configs.Require<TasksConfig>();

    public void SetupTasks()
    {
        // The saved ids alone decide: with any left, nothing new is drawn.
        if (_savedData.CurrentTaskIds.Count > 0)
            GenerateFromSavedData();
        else
            GenerateTasks();
    }

    /// <summary>Drops the tasks, which then neither count nor report any more.</summary>
    public void Clear()
    {
        foreach (var task in _tasks)
        {
            task.Completed -= OnTaskCompleted;
            task.ProgressChanged -= OnTaskProgressChanged;
            task.ProgressSaveRequested -= OnTaskProgressSaveRequested;
            task.Discard();
        }

        _tasks.Clear();
    }

    /// <summary>Winds back the unfinished tasks that carry the marker. Saving is left to the caller.</summary>
    public void PerformReset<T>()
        where T : IResetableTask
    {
        foreach (var task in _tasks)
        {
            // A completed task keeps its progress, so its points can still be collected after the
            // reset.
            if (task is T resetable && !task.IsCompleted && !_savedData.CollectedTasks.Contains(task.Config.ID))
                resetable.ResetProgress();
        }
    }

    private static bool IsTaskValid(TaskConfig config) =>
        !config.DependsOnFeature || Services.Require<FeatureUnlockService>().IsUnlocked(config.FeatureDependency);

    private void GenerateTasks()
    {
        var available = Config.Settings[_scheduleType].TasksAvailable;
        var categories = _configs.GroupBy(config => config.Category).ToList();
        List<string> chosen = [];
        // Each pass uses up one category. With 3 tasks available and 5 categories, 3 categories
        // give a task; with only 2 categories the list ends at 2.
        while (chosen.Count < available && categories.Count > 0)
        {
            var index = Chance.Range(0, categories.Count);
            var config = Pick([.. categories[index]]);
            categories.RemoveAt(index);
            chosen.Add(config.ID);
            CreateTask(config);
        }

        _savedData.CurrentTaskIds = chosen;
        // A copy, so that a change to one list leaves the other alone. It is written after the
        // loop because Pick still compares with the previous draw.
        _savedData.LastUsedTaskIds = [.. chosen];
    }

    // A category that has nothing both new and unlocked to offer still gives a task.
    private TaskConfig Pick(TaskConfig[] group)
    {
        var lastUsed = _savedData.LastUsedTaskIds;
        // With tasks a and b, and a used last time, only b is fresh. If b is locked as well,
        // nothing is fresh and either may be drawn.
        var fresh = Array.FindAll(group, config => IsTaskValid(config) && !lastUsed.Contains(config.ID));
        var candidates = fresh.Length > 0 ? fresh : group;
        return candidates[Chance.Range(0, candidates.Length)];
    }

    private void GenerateFromSavedData()
    {
        // An id that is missing from the config is logged and skipped, which leaves the list
        // shorter rather than drawing a substitute.
        foreach (var id in _savedData.CurrentTaskIds)
        {
            if (Config.GetTaskConfig(_scheduleType, id) is { } config)
                CreateTask(config);
            else
                Log.Error($"No task config found for task id {id}");
        }
    }

    private void CreateTask(TaskConfig config)
    {
        var task = TasksFactory.GetTask(config, _scheduleType);
        // Progress is restored before the handler subscribes, so loading it is not reported as a
        // new step. A missing or empty entry leaves the task as it was created.
        if (_savedData.TaskProgresesByIDs.GetValueOrDefault(config.ID) is [_, ..] progress)
            task.SetProgress(progress);
        task.Completed += OnTaskCompleted;
        task.ProgressChanged += OnTaskProgressChanged;
        task.ProgressSaveRequested += OnTaskProgressSaveRequested;
        _tasks.Add(task);
    }

    private void OnTaskCompleted(BaseTask task) => TaskCompleted?.Invoke(task);

    private void OnTaskProgressChanged(BaseTask task) => TaskProgressChanged?.Invoke(task);

    private void OnTaskProgressSaveRequested(BaseTask task) => TaskProgressSaveRequested?.Invoke(task);
}
