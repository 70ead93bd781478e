/*
 * Runs four level rules over shipped content with one slip in it, over a small level written out
 * in full, and over a planned level loaded as it ships. The first two go through Faults, which
 * gathers the findings of all four rules, so content must be added before it is read. The last
 * test looks at the loaded LevelConfig itself, and at the exception that loading throws for an
 * unknown place.
 */
using System.Linq;
using System.Numerics;
using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class LevelRuleTests
{
    /// <summary>
    /// Builds the rules and runs them anew at each read, so it sees whatever content has been added
    /// by then. Faults come out in the order of this array, which the expected list of the
    /// full-form test relies on.
    /// </summary>
    private static Fault[] Faults =>
    [
        .. new ContentRule[] { new LevelSupplyRule(), new LevelBoardRule(), new LevelListRule(), new SpawningRule() }
            .SelectMany(rule => rule.Check()),
    ];

    /// <summary>
    /// The limits are tested at their edge: waiting for 21 finds is a fault because the level is
    /// already won at 21. The spawner list is split at commas without trimming, so 'HalfFound,
    /// Refill' yields the unknown name ' Refill', blank included.
    /// </summary>
    [Theory]
    [InlineData("levels/Beach1", "IceCream:", "Sorbet:", "lacks its rules")]
    [InlineData("levels/Beach1", "on the lemonade counter", "[2.5, 4, 1]", "lies under 'Starfish'")]
    [InlineData("levels/Beach1", "on the lemonade counter", "[49, 0]", "outside the location")]
    [InlineData("levels/Beach2", "[behind the cairn]", "[[-34.6, -2, 0]]", "lies under 'Chest'")]
    [InlineData("levels/Beach5", "Binoculars: [on the yellow bench]", "Binoculars: [[3.5, 8.2, 0.5]]", "lies under 'WhaleJigsaw'")]
    [InlineData("levels/Beach3", "id: Wallet", "id: Purse", "has no template")]
    [InlineData("levels/Beach3", "Watermelon: [on the cafe table,", "Watermelon: [[-34.7, 3, 0.5],", "lies under 'HatDog'")]
    [InlineData("levels/Beach4", "ItemsCollected 6", "ItemsCollected 6 Zone_0", "takes a zone")]
    [InlineData("levels/Beach4", "ItemsCollected 6", "ItemsCollected 21", "waits for 21 finds, but the level is won at 21")]
    [InlineData("config/LevelsConfig", "Puzzle5: ", "Puzzle6: ", "not among the levels")]
    [InlineData("config/EpisodesConfig", "spawnerIds: HalfFound,Refill", "spawnerIds: HalfFound", "without tags")]
    [InlineData("config/EpisodesConfig", "spawnerIds: HalfFound,Refill", "spawnerIds: HalfFound, Refill", "unknown spawner ' Refill'")]
    [InlineData("config/ItemSpawnersConfig", "TimeElapsed 30", "TimeElapsed 0", "above 0")]
    [InlineData("config/ItemSpawnersConfig", "id: MarketCarts\n    tags: Food", "id: MarketCarts\n    tags: Creature", "match nothing")]
    [InlineData("config/ItemsConfig", "Crab: {tags: Creature}", "Crab: {tags: 'Creature, Red'}", "without blanks")]
    [InlineData("config/HighlightsConfig", "ItemHighlight: 30", "ItemHighlight: 0", "above 0")]
    [InlineData("locations/beach/skeletons/Chest", "0.5: move", "0.5: go", "raise the event")]
    public void A_slip_in_the_shipped_content_is_one_fault(string path, string right, string wrong, string message) =>
        Headless.Run(game =>
        {
            var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile($"{path}.yaml")!.ReadBytes());
            TestContent.Add($"{path}.yaml", shipped.Replace(right, wrong));

            // One slip may not set off a second rule, since Single counts the faults of all four
            // together. Only a part of the message is compared.
            Assert.Contains(message, Assert.Single(Faults).Message);
        });

    [Fact]
    public void A_level_in_full_form_must_add_up_by_itself() => Headless.Run(game =>
    {
        TestContent.Add("levels/Beach1.yaml", """
            type: LevelConfig
            locationID: Beach
            items:
              - {id: Crab, uniqueID: 0, zoneID: 5, enabledInitially: true}
              - {id: Spade, uniqueID: 2, zoneID: 5, enabledInitially: true, localPosition: [20, 0]}
            targets: [{itemID: Crab, amount: 2}]
            """);
        // Maps a single feature item, for which the level above gives no spawn point.
        TestContent.Add("config/FeatureUnlockConfig.yaml", """
            type: FeatureUnlockConfig
            featureUnlockItemConfigsMap: {TasksItem: {featureType: Tasks, itemId: FeatureChecklist}}
            """);

        // The sequence is compared in order, and that order is by rule, not by line: the Spade's
        // zone comes last although its line is 5.
        Assert.Equal(
            [
                (6, "'Crab' needs one target, of the 1 that the level holds."),
                (5, "'Spade' needs one target, of the 1 that the level holds."),
                (4, "Unique ids start at 1, and no two are the same."),
                (1, "The collection's item needs a spawn point."),
                (1, "Every feature's item needs a spawn point."),
                (5, "'Spade' at 20, 0 lies in zone 6, not 5."),
            ],
            Faults.Select(fault => (fault.Line, fault.Message)));
    });

    [Fact]
    public void Spawn_points_keep_clear_of_a_planned_level_and_a_misspelt_place_has_its_line() => Headless.Run(game =>
    {
        var level = ContentLibrary.Load<LevelConfig>("levels/Beach2");
        // Distinct runs after the height is dropped, so a spot used by both lists, or at two
        // heights, counts once towards the 12.
        var points = level.CollectionItemsSpawnPoints.Concat(level.FeatureUnlockItemsSpawnPoints)
            .Select(point => point.LocalPosition.XY()).Distinct().ToList();
        Assert.Equal(12, points.Count);
        // Distance is measured in the plane only. An item exactly 3 units away passes, one at 2.9
        // does not.
        Assert.DoesNotContain(
            level.Items, item => points.Exists(point => Vector2.Distance(point, item.LocalPosition.XY()) < 3));

        TestContent.Add("levels/Slip.yaml", """
            type: LevelConfig
            locationID: Beach
            places: locations/beach/Places
            items: {Crab: [on the moon]}
            """);
        var fault = Fault.From(Assert.Throws<ContentException>(() => ContentLibrary.Load<LevelConfig>("levels/Slip")));
        Assert.Equal((4, "The location has no place 'on the moon'."), (fault.Line, fault.Message));
    });
}
