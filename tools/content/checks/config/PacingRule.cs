using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>
/// A new player meets something new every level or two over the first levels, and advertisements only once the game
/// has been played for a while, and then not too often.
/// </summary>
internal sealed class PacingRule : ContentRule
{
    /// <summary>Over this many levels of the classic locations, played in the order of their episodes.</summary>
    public const int FirstLevels = 15;

    /// <summary>Neither interstitial comes before this many levels are done.</summary>
    public const int LevelsBeforeInterstitials = 10;

    public const int LeastSecondsBetweenInterstitials = 300;

    /// <summary>Features, locations and collections that open in one level; a location and its own collection are one.</summary>
    public const int MostOpeningsInALevel = 2;

    private static readonly FeatureType[] Interstitials =
        [FeatureType.InterstitialGameplayTime, FeatureType.InterstitialFocusLost];

    public override IEnumerable<Fault> Check() => Novelties().Concat(Advertisements());

    /// <summary>The n of a condition that is `CompletedLevelsCount >= n` alone.</summary>
    internal static int? LevelsOf(UnlockCondition? condition) =>
        condition is { UnlockType: UnlockType.AllTriggers, TriggerConfigs: [{ TriggerType: TriggerType.CompletedLevelsCount, Param1: ">=" } only] }
        && int.TryParse(only.Param2, CultureInfo.InvariantCulture, out var levels) ? levels : null;

    private static IEnumerable<Fault> Novelties()
    {
        if (All<EpisodesConfig>().FirstOrDefault() is not (var path, { } episodes))
            yield break;

        var order = (
            from episode in episodes.FreeEpisodes
            from entry in episode.Value.LevelMetaConfigs.Index()
            select (Episode: episode.Key, entry.Index, entry.Item.ID)).Take(FirstLevels).ToList();
        List<(string Episode, string ID)> levels = [.. order.Select(level => (level.Episode, level.ID))];
        foreach (var (number, opened) in OpeningsByLevel(levels))
        {
            if (opened.Count <= MostOpeningsInALevel || number > order.Count)
                continue;

            var (episode, index, _) = order[number - 1];
            yield return FaultIn(
                path,
                $"Level {number} opens {string.Join(", ", opened)} at once; spread them, {MostOpeningsInALevel} at most in a level.",
                "episodes", episode, "levelMetaConfigs", index);
        }

        var news = NewsByLevel(levels);
        for (var number = 2; number < order.Count; number++)
        {
            if (news.Contains(number) || news.Contains(number + 1))
                continue;

            var (episode, index, id) = order[number];
            yield return FaultIn(
                path,
                $"Levels {number} and {number + 1} bring nothing new: no feature, location, collection, mini-game, object or pickup is met first there ('{id}').",
                "episodes", episode, "levelMetaConfigs", index);
        }
    }

    /// <summary>
    /// What opens for each level, from 1: the features whose items appear in it, and the locations and collections,
    /// but a collection that opens with its own location is named with it.
    /// </summary>
    private static Dictionary<int, List<string>> OpeningsByLevel(List<(string Episode, string ID)> levels)
    {
        Dictionary<int, List<string>> opened = [];
        void Open(IEnumerable<int> numbers, string what)
        {
            foreach (var number in numbers)
                (opened.TryGetValue(number, out var list) ? list : opened[number] = []).Add(what);
        }

        foreach (var (_, features) in All<FeatureUnlockConfig>())
        {
            foreach (var (item, look) in features.FeatureUnlockItemConfigsMap)
                Open(LevelsAfter(features.UnlockConditions.GetValueOrDefault(item), levels), $"{look.FeatureType}");
        }

        Dictionary<string, int[]> locationLevels = [];
        foreach (var (_, locations) in All<LocationsConfig>())
        {
            foreach (var (id, location) in locations.ConfigsMap)
                Open(locationLevels[id] = [.. LevelsAfter(location.UnlockCondition, levels)], $"the location {id}");
        }

        foreach (var (_, collections) in All<CollectionsConfig>())
        {
            foreach (var (id, collection) in collections.Collections)
            {
                var withLocation = locationLevels.GetValueOrDefault(collection.LocationID) ?? [];
                Open(LevelsAfter(collection.UnlockCondition, levels).Except(withLocation), $"the collection {id}");
            }
        }

        return opened;
    }

    /// <summary>The numbers, from 1, of the levels in which something is first met or opens.</summary>
    private static HashSet<int> NewsByLevel(List<(string Episode, string ID)> levels)
    {
        HashSet<int> news = [1, .. OpeningsByLevel(levels).Keys];

        var references = Config<LevelsConfig>();
        HashSet<string> met = [];
        foreach (var (number, (_, id)) in levels.Index())
        {
            if (references?.GetLevelConfigReference(id)?.RuntimeKey is not { } key
                || !Has<LevelConfig>(key, out var level))
            {
                continue;
            }

            // What a level that does not load brings is unknown, so it cannot be blamed for bringing nothing.
            if (level is null)
            {
                news.Add(number + 1);
                continue;
            }

            var things = level.MiniGames.Select(game => $"game {game.ID}")
                .Concat(level.InteractiveObjects.Select(wrapper => $"object {wrapper.Value.ID}"))
                .Concat(level.CurrencyObjectConfigs.Select(pickup => $"pickup {pickup.ID}"));
            if (things.Where(met.Add).ToList() is not [])
                news.Add(number + 1);
        }

        return news;
    }

    /// <summary>
    /// The level that is played when a condition has just been met: the one after so many levels, or after a given
    /// level of an episode.
    /// </summary>
    private static IEnumerable<int> LevelsAfter(UnlockCondition? condition, List<(string Episode, string ID)> levels)
    {
        if (LevelsOf(condition) is { } count)
            return [count + 1];
        if (condition is not { UnlockType: UnlockType.AllTriggers, TriggerConfigs: [{ TriggerType: TriggerType.LevelComplete } only] }
            || !int.TryParse(only.Param2, CultureInfo.InvariantCulture, out var reached))
        {
            return [];
        }

        var episode = levels.Index().Where(level => level.Item.Episode == only.Param1).Select(level => level.Index + 1);
        return episode.Skip(reached - 1).Take(1).Select(number => number + 1);
    }

    private static IEnumerable<Fault> Advertisements()
    {
        foreach (var (path, features) in All<FeatureUnlockConfig>())
        {
            foreach (var feature in Interstitials)
            {
                if (LevelsOf(features.UnlockConditions.GetValueOrDefault(feature)) is not >= LevelsBeforeInterstitials)
                {
                    yield return FaultIn(
                        path,
                        $"{feature} must wait for {LevelsBeforeInterstitials} levels at least: CompletedLevelsCount >= {LevelsBeforeInterstitials}.",
                        "unlockConditions", $"{feature}");
                }
            }
        }

        foreach (var (path, interstitials) in All<InterstitialsConfig>())
        {
            if (interstitials.GameplayTimeDelaySeconds < LeastSecondsBetweenInterstitials)
            {
                yield return FaultIn(
                    path,
                    $"Play goes on for {LeastSecondsBetweenInterstitials} seconds at least between two advertisements.",
                    "gameplayTimeDelaySeconds");
            }
        }
    }
}
