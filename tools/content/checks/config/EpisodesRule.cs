/*
 * Tests each episode against each locations record, so with several such records a location has to
 * be complete in all of them. One episode can yield several faults, all placed at its key.
 */
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>The game looks up episodes by their location's id and the other way round.</summary>
internal sealed class EpisodesRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
        from episodes in All<EpisodesConfig>()
        from locations in All<LocationsConfig>()
        from episode in episodes.Asset.Episodes
        from problem in Problems(episode.Key, episode.Value, locations.Asset)
        select FaultIn(episodes.Path, $"The episode '{episode.Key}' {problem}.", "episodes", episode.Key);

    private static IEnumerable<string> Problems(string id, EpisodeConfig episode, LocationsConfig locations)
    {
        // The location is looked up only once the two ids agree, so a wrong id is reported alone,
        // without a second fault about a missing location.
        if (episode.LocationID != id)
            yield return $"must have the id of its location, '{episode.LocationID}'";
        else if (locations.GetConfig(id) is null || locations.GetViewConfig(id) is null)
            yield return "plays in a location that lacks its rules or its view";
        if (episode.LevelMetaConfigs is [])
            yield return "has no levels";
        if (episode.CycleLevelID != "" && episode.GetCycleLevelMetaConfig() is null)
            yield return $"has no level '{episode.CycleLevelID}' to go back to";
    }
}
