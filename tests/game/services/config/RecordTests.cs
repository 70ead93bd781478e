/*
 * Loads small YAML records through TestContent and checks how their typed objects fill gaps,
 * expand short forms and answer lookups. No services are started: each test parses its text inside
 * a headless game and queries the result directly. Two of the tests share one set of episodes, so
 * a change to that text affects both the level order and the lookup expectations.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Vesk.Config;
using Xunit;

namespace Vesk.Tests;

public sealed class RecordTests
{
    /// <summary>
    /// Cycling and Plain share one level list through the YAML anchor, so they differ only in the
    /// cycle level and the mode. Both lie at Farm, which makes the lookup by location ambiguous,
    /// and Lives has neither a location nor levels.
    /// </summary>
    private const string Episodes = """
        type: EpisodesConfig
        episodes:
          Cycling: {locationID: Farm, cycleLevelID: B, levelMetaConfigs: &levels [{id: A}, {id: B}, {id: C}]}
          Plain: {locationID: Farm, gameMode: Premium, levelMetaConfigs: *levels}
          Lives: {gameMode: LifeLimit}
        """;

    /// <summary>
    /// After C, Cycling goes back to its cycle level B, while Plain, which names none, goes back to
    /// A. The following level is null in both cases, because it stops at the end of the list. An
    /// unknown last level such as Gone behaves like null: play begins at A and nothing follows.
    /// </summary>
    [Theory]
    [InlineData("Cycling", null, "A", null)]
    [InlineData("Cycling", "Gone", "A", null)]
    [InlineData("Cycling", "B", "C", "C")]
    [InlineData("Cycling", "C", "B", null)]
    [InlineData("Plain", "C", "A", null)]
    public void Play_wraps_round_an_episode_but_the_following_level_does_not(
        string episode, string? last, string toPlay, string? following) => Headless.Run(game =>
    {
        var config = TestContent.Load<EpisodesConfig>(Episodes);

        Assert.Equal(toPlay, config.GetEpisode(episode)!.GetNextMetaConfig(last).ID);
        Assert.Equal(following, config.GetNextLevelConfigID(episode, last));
    });

    [Fact]
    public void Episodes_are_found_by_mode_and_location_and_a_miss_is_no_error() => Headless.Run(game =>
    {
        var config = TestContent.Load<EpisodesConfig>(Episodes);

        // Cycling states no mode and counts as free. Lives, with its LifeLimit mode, belongs to
        // neither group.
        Assert.Equal(["Cycling"], config.FreeEpisodes.Keys);
        Assert.Equal(["Plain"], config.PremiumEpisodes.Keys);
        // Plain is at Farm too, so this also pins that the earlier entry wins.
        Assert.Equal("Cycling", config.GetEpisodeByLocationID("Farm").Id);
        // A miss gives a pair of nulls, so callers have to check the parts and not the pair.
        Assert.Equal((null, null), config.GetEpisodeByLocationID("Moon"));
        Assert.Null(config.GetLevelMetaConfig(null, "A"));
    });

    [Fact]
    public void Conditions_and_rewards_read_the_same_in_short_and_in_full() => Headless.Run(game =>
    {
        var config = TestContent.Load<CollectionsConfig>("""
            type: CollectionsConfig
            collections:
              Short: {episodeID: Farm, unlockCondition: [Session >= 3], freeRewards: [Gems: 5]}
              Full:
                episodeID: Farm
                unlockCondition: {unlockType: OneOf, triggerConfigs: [{triggerType: Session, param1: ">=", param2: 3}]}
                freeRewards: [{resource: Gems, amount: 5}]
            """);

        Assert.All(config.Collections.Values, collection =>
        {
            var (trigger, reward) = (collection.UnlockCondition.TriggerConfigs[0], collection.FreeRewards[0]);
            // "Session >= 3" splits into the trigger type and its parameters. The number is kept
            // as text and the unstated third parameter becomes an empty string, so there are three
            // entries in either form.
            Assert.Equal([">=", "3", ""], trigger.Params);
            Assert.Equal((TriggerType.Session, ResourceType.Gems, 5), (trigger.TriggerType, reward.Resource, reward.Amount));
        });
        // This is where the forms differ: a bare list means that all triggers must hold, and OneOf
        // has to be written in full.
        Assert.Equal(
            [UnlockType.AllTriggers, UnlockType.OneOf], config.Collections.Values.Select(c => c.UnlockCondition.UnlockType));
        Assert.Equal("Short", config.GetCollectionIdByEpisodeId("Farm"));
    });

    [Fact]
    public void A_level_keeps_the_kind_of_its_objects_and_leaves_unstated_scales_at_one() => Headless.Run(game =>
    {
        // The key ItemSpawnInteractiveConfig inside value selects the class that is created, which
        // the type assertion below relies on.
        var level = TestContent.Load<LevelConfig>("""
            type: LevelConfig
            locationID: Beach
            items: [{uniqueID: 4, id: Shell, localPosition: [1, 2]}]
            cameraConfig: {xyPosition: [3, 4]}
            interactiveObjects:
              - value: {ItemSpawnInteractiveConfig: {id: Chest, itemId: Coin, spawnPoints: [{zoneID: 2}]}}
            """);

        // Two numbers fill x and y and leave z at 0. A missing scale must become one, since a zero
        // scale would shrink the object to nothing.
        Assert.Equal((new Vector3(1, 2, 0), Vector3.One), (level.Items[0].LocalPosition, level.Items[0].LocalScale));
        var point = Assert.IsType<ItemSpawnInteractiveConfig>(level.InteractiveObjects[0].Value).SpawnPoints[0];
        Assert.Equal((2, Vector3.One), (point.ZoneID, point.LocalScale));
    });
}
