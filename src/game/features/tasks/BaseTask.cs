using System;
using System.Collections.Generic;
using System.Globalization;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>Counts one kind of event towards a target, from its construction until it gets there.</summary>
public abstract class BaseTask
{
    protected BaseTask(TaskConfig config, TaskScheduleType scheduleType)
    {
        (Config, ScheduleType) = (config, scheduleType);
        if (ParseNumber(config.Param1) is { } target)
            TargetProgress = target;
        else
            Log.Error($"Couldn't parse task target. Type : {config.Type}; Param : {config.Param1}");
    }

    public event Action<BaseTask>? ProgressChanged;

    /// <summary>Something other than the progress itself has changed in <see cref="CurrentProgresses"/>.</summary>
    public event Action<BaseTask>? ProgressSaveRequested;

    public event Action<BaseTask>? Completed;

    /// <summary>The progress, then whatever else a kind remembers. The saved record holds this very list.</summary>
    public List<int> CurrentProgresses { get; private set; } = [0];

    public int TargetProgress { get; }

    public TaskType Type => Config.Type;

    public int RewardPoints => Config.PointsReward;

    public TaskConfig Config { get; }

    public TaskScheduleType ScheduleType { get; }

    public int Progress
    {
        get => CurrentProgresses[0];
        protected set
        {
            // An event that was already on its way when the task completed still arrives.
            if (IsCompleted || value == Progress)
                return;

            CurrentProgresses[0] = value;
            ProgressChanged?.Invoke(this);
            if (value >= TargetProgress)
                Complete();
        }
    }

    public bool IsCompleted => Progress >= TargetProgress;

    protected static Game Game => Service.Data.Game;

    protected static Resources Resources => Service.Data.Resources;

    protected static Store Store => Service.Data.Store;

    protected static Tasks Tasks => Service.Data.Tasks;

    protected static DailyRewards DailyRewards => Service.Data.DailyRewards;

    /// <summary>Adopts a saved list, which must not be empty, without raising anything.</summary>
    public virtual void SetProgress(List<int> progress)
    {
        CurrentProgresses = progress;
        if (IsCompleted)
            OnComplete();
    }

    /// <summary>Raises nothing.</summary>
    public virtual void ResetProgress()
    {
        CurrentProgresses.Clear();
        CurrentProgresses.Add(0);
    }

    public virtual string GetDisplayDescription() => Describe(Config.ParamsObject);

    /// <summary>Stops counting, for a task whose period is over.</summary>
    internal void Discard() => OnComplete();

    protected static int? ParseNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>Whether a change in the wallet was the use of a booster.</summary>
    protected static bool IsBoosterSpent(ResourceType resource, int before, int after) => after <= before
        && Service.Configs.Require<ResourcesConfig>().GetResourceConfig(resource)?.Category == ResourceCategory.Booster;

    /// <summary>The kind stops listening here. It can be called more than once.</summary>
    protected virtual void OnComplete()
    {
    }

    protected string Describe(params ReadOnlySpan<object?> arguments) =>
        Service.Configs.Require<TasksConfig>().GetTaskDescription(Type, arguments);

    protected void RequestProgressSave() => ProgressSaveRequested?.Invoke(this);

    private void Complete()
    {
        OnComplete();
        Completed?.Invoke(this);
    }
}
