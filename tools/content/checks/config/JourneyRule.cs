using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;
using Vesk.UI.Journey;

namespace Vesk.ContentTool;

/// <summary>
/// The journey opens on the puzzles, and a card whose location has no view record would fail only when it is shown.
/// </summary>
internal sealed class JourneyRule : ContentRule
{
    public override IEnumerable<Fault> Check()
    {
        HashSet<string> views = [.. All<LocationsConfig>().SelectMany(record => record.Asset.ViewConfigsMap.Keys)];
        // Each template that is a journey, not each one that holds one.
        foreach (var (path, template) in All<Template>())
        {
            if (template.Root.GetComponent<JourneySubPage>() is not { } journey)
                continue;

            var place = new object[] { journey.GetType().Name, "dataMap" };
            if (!journey.DataMap.ContainsKey(GameMode.Puzzle))
                yield return FaultIn(path, "The journey offers no Puzzle mode.", place);
            foreach (var (mode, data) in journey.DataMap)
            {
                foreach (var id in LocationsOf(data.ActionsProvider).Where(id => !views.Contains(id)))
                    yield return FaultIn(path, $"{mode} lists '{id}', which has no view record.", [.. place, $"{mode}"]);
            }
        }
    }

    // The providers read the configuration through the game's services, which the tool does not start.
    private static IEnumerable<string> LocationsOf(BaseGameModeActionsProvider provider) => provider switch
    {
        QuestRoomActionsProvider => All<EpisodesConfig>().SelectMany(record => record.Asset.PuzzleEpisodes.Values)
            .Select(episode => episode.LocationID),
        DifferencesActionsProvider => All<DifferencesEpisodesConfig>()
            .SelectMany(record => record.Asset.ConfigsMap.Values).Select(episode => episode.LocationId),
        LifeLimitDataProvider => All<LifeLimitEpisodesConfig>()
            .SelectMany(record => record.Asset.ConfigsMap.Values).Select(episode => episode.LocationId),
        _ => [],
    };
}
