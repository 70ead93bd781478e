/*
 * Finds authored episodes by id, location or game mode, and levels inside them. The level lookups
 * go through GetEpisode and pass its null on, so an unknown episode gives null and not an
 * exception.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class EpisodesConfig : Record
{
    [Authored] private SerializedDictionary<string, EpisodeConfig> _episodes = [];

    public IReadOnlyDictionary<string, EpisodeConfig> Episodes => _episodes;

    /// <summary>
    /// Filtered into a new dictionary at each read, so keep the result if it is needed repeatedly.
    /// Changing it does not change the config.
    /// </summary>
    public Dictionary<string, EpisodeConfig> FreeEpisodes => EpisodesOf(GameMode.Classic);

    public Dictionary<string, EpisodeConfig> PremiumEpisodes => EpisodesOf(GameMode.Premium);

    public Dictionary<string, EpisodeConfig> PuzzleEpisodes => EpisodesOf(GameMode.Puzzle);

    public EpisodeConfig? GetEpisode(string? episodeId) => _episodes.Find(episodeId);

    /// <summary>Two nulls if no episode plays there.</summary>
    public (string? Id, EpisodeConfig? Episode) GetEpisodeByLocationID(string? locationID)
    {
        // Without a match FirstOrDefault gives a default pair, whose key and value are both null.
        // If episodes share a location, the first one enumerated wins.
        var (id, episode) = _episodes.FirstOrDefault(entry => entry.Value.LocationID == locationID);
        return (id, episode);
    }

    public LevelMetaConfig? GetLevelMetaConfig(string? episodeID, string? levelID) =>
        GetEpisode(episodeID)?.FindLevel(levelID);

    /// <summary>Null after the last level: unlike <see cref="EpisodeConfig.GetNextMetaConfig"/>, it never wraps.</summary>
    public string? GetNextLevelConfigID(string? episodeID, string? levelID) =>
        GetEpisode(episodeID)?.FindLevelAfter(levelID)?.ID;

    private Dictionary<string, EpisodeConfig> EpisodesOf(GameMode mode) =>
        _episodes.Where(entry => entry.Value.GameMode == mode).ToDictionary();
}
