using System;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class EpisodeConfig
{
    public string LocationID { get; } = "";

    /// <summary>Where play goes on after the last level. Without one it starts over.</summary>
    public string CycleLevelID { get; } = "";

    public GameMode GameMode { get; }

    public LevelMetaConfig[] LevelMetaConfigs { get; } = [];

    /// <summary>The level to play next; the first one for an id that the episode does not have.</summary>
    public LevelMetaConfig GetNextMetaConfig(string? lastCompletedLevelID) => FindLevel(lastCompletedLevelID) is null
        ? LevelMetaConfigs[0]
        : FindLevelAfter(lastCompletedLevelID) ?? GetCycleLevelMetaConfig() ?? LevelMetaConfigs[0];

    public LevelMetaConfig? GetCycleLevelMetaConfig() => FindLevel(CycleLevelID);

    internal LevelMetaConfig? FindLevel(string? levelID) => Array.Find(LevelMetaConfigs, level => level.ID == levelID);

    internal LevelMetaConfig? FindLevelAfter(string? levelID) =>
        LevelMetaConfigs.SkipWhile(level => level.ID != levelID).Skip(1).FirstOrDefault();
}
