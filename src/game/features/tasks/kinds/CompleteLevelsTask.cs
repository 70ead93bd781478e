using System;
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>Counts completed levels: those of the mode that the second parameter names, or else all.</summary>
public class CompleteLevelsTask : BaseTask
{
    private readonly bool _isAnyGameMode;
    private readonly GameMode _targetGameMode;

    public CompleteLevelsTask(TaskConfig config, TaskScheduleType scheduleType)
        : base(config, scheduleType)
    {
        // A number is no mode here, since it may be a subclass's limit of boosters.
        _isAnyGameMode = ParseNumber(config.Param2) is not null || !Enum.TryParse(config.Param2, out _targetGameMode);
        Game.GameControllerCompleted += OnGameCompleted;
    }

    public override string GetDisplayDescription() => _isAnyGameMode
        ? base.GetDisplayDescription()
        : Describe(Config.Param1, Texts.Get($"Tasks/GameMode/{_targetGameMode}"));

    protected override void OnComplete() => Game.GameControllerCompleted -= OnGameCompleted;

    protected virtual void OnGameCompleted(string levelID)
    {
        if (IsValidLevel(levelID))
            Progress++;
    }

    // The level has only just ended, so its record is still loaded.
    private bool IsValidLevel(string levelID) =>
        Service.Configs.Require<LevelsConfig>().GetLevelConfigReference(levelID) is { } reference
        && Service.Load.Get<LevelConfig>(reference) is { } level
        && Service.Configs.Require<LocationsConfig>().GetConfig(level.LocationID) is { } location
        && (_isAnyGameMode || location.GameMode == _targetGameMode);
}
