using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;
using Vesk.UI.Journey;

namespace Vesk.ContentTool;

/// <summary>
/// The journey opens on the puzzles, and a card whose location has no view record would fail only when it is shown.
/// The puzzles open together with the journey, which opens when its map is found.
/// </summary>
internal sealed class JourneyRule : ContentRule
{
    public override IEnumerable<Fault> Check() => Pages().Concat(Opening());

    private static IEnumerable<Fault> Pages()
    {
        HashSet<string> views = [.. Needed<LocationsConfig>().SelectMany(record => record.Asset.ViewConfigsMap.Keys)];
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

    /// <summary>
    /// A location's condition cannot wait for the map itself, since it is read before the features' data exists. But
    /// the map is hidden from the level after the n-th on, and a level cannot be finished without it: a condition of
    /// n + 1 levels is met at the end of the level in which the journey opens.
    /// </summary>
    private static IEnumerable<Fault> Opening()
    {
        var puzzles = All<LocationsConfig>().SelectMany(record => record.Asset.ConfigsMap
            .Where(location => location.Value.GameMode == GameMode.Puzzle)
            .Select(location => (record.Path, location.Key, location.Value.UnlockCondition)));
        foreach (var (path, features) in All<FeatureUnlockConfig>())
        {
            var map = features.FeatureUnlockItemConfigsMap.GetValueOrDefault(FeatureType.JourneyItem);
            var journey = features.UnlockConditions.GetValueOrDefault(FeatureType.Journey);
            var stage = features.UnlockConditions.GetValueOrDefault(FeatureType.JourneyItem);
            if (map is not { FeatureType: FeatureType.Journey } || journey is not { UnlockType: UnlockType.AllTriggers }
                || journey.TriggerConfigs is not [{ TriggerType: TriggerType.FeatureUnlockItemCollected } found]
                || found.Param1 != $"{FeatureType.Journey}" || found.Param2 != map.ItemId)
            {
                yield return FaultIn(path, "The journey must open when its map is found, and the map be hidden.",
                    "featureUnlockItemConfigsMap", $"{FeatureType.JourneyItem}");
                continue;
            }

            if (LevelsOf(stage) is not { } levels)
            {
                yield return FaultIn(path, "The journey's map must be hidden after a number of levels (CompletedLevelsCount >=).",
                    "unlockConditions", $"{FeatureType.JourneyItem}");
                continue;
            }

            foreach (var (locations, id, _) in puzzles.Where(puzzle => LevelsOf(puzzle.UnlockCondition) != levels + 1))
            {
                yield return FaultIn(locations, $"'{id}' opens with the journey: CompletedLevelsCount >= {levels + 1}.",
                    "configsMap", id);
            }
        }
    }

    private static int? LevelsOf(UnlockCondition? condition) => PacingRule.LevelsOf(condition);

    // The providers read the configuration through the game's services, which the tool does not start.
    private static IEnumerable<string> LocationsOf(BaseGameModeActionsProvider provider) => provider switch
    {
        QuestRoomActionsProvider => Needed<EpisodesConfig>().SelectMany(record => record.Asset.PuzzleEpisodes.Values)
            .Select(episode => episode.LocationID),
        DifferencesActionsProvider => Needed<DifferencesEpisodesConfig>()
            .SelectMany(record => record.Asset.ConfigsMap.Values).Select(episode => episode.LocationId),
        LifeLimitDataProvider => Needed<LifeLimitEpisodesConfig>()
            .SelectMany(record => record.Asset.ConfigsMap.Values).Select(episode => episode.LocationId),
        _ => [],
    };
}
