using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Debug;

namespace Vesk.Data;

/// <summary>The player's way through the levels, the selected level, and what happens in it.</summary>
public sealed class Game : BaseDataManager<GameData>
{
    /// <summary>Gives the item's id.</summary>
    public event Action<string>? ObjectFound;

    public event Action<LevelConfig>? LevelStarted;

    /// <summary>Gives the level's id, when the progress has changed but is not saved yet.</summary>
    public event Action<string>? GameControllerCompleted;

    /// <summary>Gives the level's id, when the progress has been saved.</summary>
    public event Action<string>? LevelCompleted;

    public event Action? GameLeft;

    /// <summary>Null until a level is selected: the selection is not saved.</summary>
    public string? SelectedEpisodeID { get; set; }

    /// <inheritdoc cref="SelectedEpisodeID"/>
    public string? SelectedLocationId { get; set; }

    /// <inheritdoc cref="SelectedEpisodeID"/>
    public string? SelectedLevelID { get; set; }

    public GameMode SelectedGameMode { get; set; }

    public int TotalCompletedLevels => Data.LastCompletedLevelDataByEpisode.Values.Sum(last => last.LevelIndex);

    /// <summary>Divides the speed of zooming, and so is never 0.</summary>
    public float FocusSpeedModifier
    {
        get;
        set => field = Maths.Approximately(value, 0) ? 0.001f : value;
    } = 2;

    public LastCompletedLevelData? GetLastCompletedDataInEpisode(string episodeId) =>
        Data.LastCompletedLevelDataByEpisode.GetValueOrDefault(episodeId);

    public void OnLevelSelected(string episodeID, string levelID)
    {
        SelectedEpisodeID = episodeID;
        SelectedLocationId = Service.Configs.Require<EpisodesConfig>().GetEpisode(episodeID)?.LocationID
            ?? throw new KeyNotFoundException($"There is no episode '{episodeID}'.");
        SelectedLevelID = levelID;
        SelectedGameMode = Service.Configs.Require<LocationsConfig>().GetConfig(SelectedLocationId)?.GameMode
            ?? throw new KeyNotFoundException($"There is no location '{SelectedLocationId}'.");
        Log.Info($"Selected {episodeID}:{levelID}");
    }

    /// <summary>Counts for the selected episode, unless the level is only being tried.</summary>
    public void OnLevelCompleted(string levelID)
    {
        var episodeId = SelectedEpisodeID ?? throw new InvalidOperationException("No level is selected.");
        if (LevelTrial.Current is null)
        {
            var last = GetLastCompletedDataInEpisode(episodeId) ?? (Data.LastCompletedLevelDataByEpisode[episodeId] = new());
            last.LevelID = levelID;
            last.LevelIndex++;
        }

        OnGameControllerCompleted(levelID);
        Save();
        LevelCompleted?.Invoke(levelID);
    }

    public void OnGameControllerStarted(LevelConfig levelConfig) => LevelStarted?.Invoke(levelConfig);

    public void OnGameControllerCompleted(string levelID) => GameControllerCompleted?.Invoke(levelID);

    public void OnObjectFound(string objectID) => Log.Raise(ObjectFound, objectID);

    public void OnGameLeft() => GameLeft?.Invoke();
}
