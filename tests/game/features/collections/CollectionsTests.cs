/*
 * Tests how collection progress follows events in the game data, without any UI. Start swaps in
 * two small collections, Shells at the beach and Jewels at the market, and starts the game with a
 * condition for the feature. The tests then report found objects and completed levels, and read
 * the result from the events, the stored data and the queries of Collections.
 */
using System.Collections.Generic;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;
using Xunit;
using static Vesk.Tests.Fixture;

namespace Vesk.Tests;

public sealed class CollectionsTests
{
    [Fact]
    public void Finds_count_from_the_unlock_on_for_every_collection_that_wants_them() => Headless.Run(game =>
    {
        PutOnDisk(new CollectionsData { Progresses = { ["Retired"] = new() } });
        var collections = Start(game, "[CompletedLevelsCount >= 1]");
        List<string> heard = [];
        collections.CollectionCompleted += id => heard.Add($"{id} complete");
        collections.CollectionFreeRewardClaimed += id => heard.Add($"{id} free");
        collections.CollectionPremiumRewardClaimed += id => heard.Add($"{id} premium");
        // Neither this Conch nor the claim after it may count, as the feature is still locked. Had
        // it counted, Conch would come before Pearl in the list below.
        Service.Data.Game.OnObjectFound("Conch");
        collections.OnFreeRewardCollected("Shells");
        Assert.Null(collections.GetCurrentCollectionItemIDForLevel("Beach"));

        CompleteLevel();
        // The first Pearl completes Jewels, which wants nothing else, and the first Conch
        // completes Shells; repeats and the unwanted Sock change nothing.
        foreach (var item in new[] { "Pearl", "Pearl", "Sock", "Conch", "Conch" })
            Service.Data.Game.OnObjectFound(item);
        Assert.Equal(["Pearl", "Conch"], OnDisk<CollectionsData>().Progresses["Shells"].ClaimedItems);
        collections.OnPremiumRewardCollected("Shells");
        Assert.False(collections.IsAllRewardsClaimed("Shells"));
        collections.OnFreeRewardCollected("Shells");

        Assert.Equal(["Jewels complete", "Shells complete", "Shells premium", "Shells free"], heard);
        Assert.True(collections.IsAllRewardsClaimed("Shells") && collections.IsCollectionCompleted("Shells"));
        Assert.False(collections.IsCollectionCompleted("Retired"));
    });

    [Fact]
    public void A_level_keeps_its_item_and_place_until_the_location_has_a_victory() => Headless.Run(game =>
    {
        var collections = Start(game, "[Initial]");
        List<string> opened = [];
        collections.CollectionUnlocked += opened.Add;
        (string?, int) Hidden(string location) => (
            collections.GetCurrentCollectionItemIDForLevel(location),
            collections.GetCollectionItemSpawnPointIndex(location));
        // Conch is first in the target list of Shells, and -1 means no spawn point has been
        // chosen.
        Assert.Equal(("Conch", -1), Hidden("Beach"));
        Assert.Equal((null, -1), Hidden("Market"));

        collections.OnCollectionItemSpawnPointSelected("Beach", 4);
        Service.Data.Game.OnObjectFound("Conch");
        CompleteLevel("Pond");
        // Conch is found but its place 4 stays, since the victory was at the Pond; the next item
        // waits for one at the beach.
        Assert.Equal((null, 4), Hidden("Beach"));

        CompleteLevel("Beach");
        CompleteLevel("Beach");
        Assert.Equal(("Pearl", -1), Hidden("Beach"));
        Assert.Equal(("Pearl", -1), Hidden("Market"));
        Assert.Equal(["Jewels"], opened);
    });

    private static Collections Start(HeadlessGame game, string featureCondition)
    {
        Boot.Replace<CollectionsConfig>("""
            collections:
              Shells: {id: Shells, episodeID: Beach, locationID: Beach, targetItems: [Conch, Pearl]}
              Jewels:
                id: Jewels
                episodeID: Market
                locationID: Market
                targetItems: [Pearl]
                unlockCondition: [UnlockLocation Market]
            """);
        return game.Start($"Collections: {featureCondition}").Collections;
    }
}
