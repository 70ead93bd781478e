using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Vesk.Config;
using Vesk.Core;
using Vesk.Data;
using Vesk.Tutorial;
using Xunit;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Tests.Scenarios;

internal sealed partial class ScenarioPlayer
{
    /// <summary>The features whose items a player finds in the first levels, in the order in which they open.</summary>
    private static readonly FeatureType[] FoundFeatures =
    [
        FeatureType.DailyRewards, FeatureType.Tasks, FeatureType.WheelOfFortune, FeatureType.Collections,
        FeatureType.PiggyBank, FeatureType.Journey,
    ];

    /// <summary>Enough for every pickup that asks a price, so that none asks for an advertisement instead.</summary>
    private const int PickupBucks = 500;

    /// <summary>
    /// Starts again from saves of a player who has finished the levels before this one of the location, and every
    /// one of the locations before it: the tutorials done, the features whose items lay in those levels open, the
    /// news of the locations seen, the location starred, so that the level holds its collection's item, and bucks for
    /// the pickups. It waits for a free board or for the main page at rest, with nothing over it.
    /// </summary>
    /// <param name="before">The locations played out before it, with their numbers of levels.</param>
    public void HaveReached(string location, int number, params (string Location, int Levels)[] before)
    {
        var done = before.Append((location, number - 1)).Where(episode => episode.Item2 > 0).ToArray();
        Do(_game, () => Hands.Until(
            () => Eyes.IsBoardFree || Eyes.IsStill && Eyes.TopWindow == nameof(Vesk.UI.MainPage),
            "the board or the main page"));
        Do(_game, () =>
        {
            var completed = done.Sum(episode => episode.Item2);
            var unlock = Service.Configs.Require<FeatureUnlockConfig>();
            FeatureType[] open =
            [
                .. FoundFeatures.Where(feature => ItemLevel(unlock, feature) is { } level && level < completed),
            ];
            List<string> seen = [.. done.Select(episode => episode.Item1), location];

            SaveRecord(new GameData
            {
                LastCompletedLevelDataByEpisode = done.ToDictionary(
                    episode => episode.Item1,
                    episode => new LastCompletedLevelData { LevelID = $"{episode.Item1}{episode.Item2}", LevelIndex = episode.Item2 }),
            });
            var tutorials = Service.Configs.Require<TutorialConfig>();
            SaveRecord(new TutorialData
            {
                CurrentHardTutorialIndex = tutorials.HardRunners.Count,
                CompletedSoftTutorialIds = [.. tutorials.SoftRunners.Select(runner => runner.Id)],
            });
            SaveRecord(new FeatureUnlockData { UnlockedFeatures = [.. open] });
            Service.Data.Resources.Adjust(ResourceType.Bucks, PickupBucks, Source.Cheats);
            SaveRecord(new LocationsData
            {
                UnlockAnimationsSeen = [.. seen, "Pond"],
                VictoryUnlockTextSeen = [.. seen, "Pond"],
                StarredLocations = [location],
            });
        });
        KillAndRestart();
    }

    /// <summary>
    /// From saves written as having reached the level, opens it from the hub's list and finishes it as
    /// <see cref="FinishLevelWithEverything"/> does.
    /// </summary>
    public void FinishReachedLevel(string location, int number, params (string Location, int Levels)[] before)
    {
        HaveReached(location, number, before);
        OpenLevelInList(location, number);
        FinishLevelWithEverything();
    }

    /// <summary>Finishes the level in play with its collection's item and every pickup, leaving no game unsolved.</summary>
    public void FinishLevelWithEverything()
    {
        FindAllBut(1);
        FindCollectionItem();
        FinishTakingEveryPickup();
        Assert.Equal(0, PickupsShown);
        Assert.Equal(0, DragGamesLeft + TapGamesLeft);
    }

    /// <summary>Finds all but one, takes every pickup of the level, and finds the last.</summary>
    public void FinishTakingEveryPickup()
    {
        FindAllBut(1);
        TakeEachPickup();
        FinishLevel();
    }

    /// <summary>Finds the collection's item on the board, if the level has one.</summary>
    public void FindCollectionItem() => Do(_game, () =>
    {
        Hands.Until(() => Eyes.IsBoardFree, "the board to be free");
        if (Eyes.Items.OfType<CollectionItemView>().Any())
            Tap(Eyes.Items.OfType<CollectionItemView>());
    });

    /// <summary>After how many levels the feature's item is hidden, as its unlock record says.</summary>
    private static int? ItemLevel(FeatureUnlockConfig config, FeatureType feature)
    {
        var stage = config.FeatureUnlockItemConfigsMap.FirstOrDefault(entry => entry.Value.FeatureType == feature).Key;
        return config.UnlockConditions.GetValueOrDefault(stage)?.TriggerConfigs
            .Where(trigger => trigger.TriggerType == TriggerType.CompletedLevelsCount)
            .Select(trigger => (int?)int.Parse(trigger.Param2, CultureInfo.InvariantCulture))
            .FirstOrDefault();
    }
}
