using System;
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>Counts levels as they start: those of the mode that the second parameter names, or else all.</summary>
public sealed class PlayLevelsTask : BaseTask
{
    private readonly bool _isAnyGameMode;
    private readonly GameMode _targetGameMode;

    public PlayLevelsTask(TaskConfig config, TaskScheduleType scheduleType)
        : base(config, scheduleType)
    {
        _isAnyGameMode = !Enum.TryParse(config.Param2, out _targetGameMode);
        Game.LevelStarted += OnLevelStarted;
    }

    protected override void OnComplete() => Game.LevelStarted -= OnLevelStarted;

    private void OnLevelStarted(LevelConfig level)
    {
        var location = Service.Configs.Require<LocationsConfig>().GetConfig(level.LocationID);
        if (_isAnyGameMode || location?.GameMode == _targetGameMode)
            Progress++;
    }
}
