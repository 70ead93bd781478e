/*
 * Checks how PacingRule spreads new things and advertisements over the levels. The first test
 * replaces four configs with a small calendar of its own, so its outcome does not hang on the
 * shipped pacing. The other two alter shipped configs through Change, and must do so before the
 * rule runs. In all of them a condition on n completed levels takes effect in level n + 1.
 */
using System.Linq;
using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class PacingRuleTests
{
    /// <summary>
    /// Eight levels: the first is new in itself, the calendar comes in the second, a location opens for the fifth,
    /// another after the beach's fifth level and a collection for the eighth. The third and fourth bring something only
    /// if the fourth is the beach's level with the chest.
    /// </summary>
    [Theory]
    [InlineData("Beach2", new string[0])]
    [InlineData("Plain", new[] { "Levels 3 and 4 bring nothing new: no feature, location, collection, mini-game, object or pickup is met first there ('Plain')." })]
    public void Two_levels_in_a_row_without_anything_new_are_a_fault(string fourth, string[] faults) => Headless.Run(game =>
    {
        // Beach and Farm make up the eight levels, 5 + 3. The Pond's puzzle level is not counted
        // among them.
        TestContent.Add("config/EpisodesConfig.yaml", $$"""
            type: EpisodesConfig
            episodes:
              Beach: {locationID: Beach, levelMetaConfigs: [id: One, id: Two, id: Three, id: {{fourth}}, id: Five]}
              Farm: {locationID: Farm, levelMetaConfigs: [id: Six, id: Seven, id: Eight]}
              Pond: {locationID: Pond, gameMode: Puzzle, levelMetaConfigs: [id: Puzzle1]}
            """);
        // The calendar needs 1 completed level and so belongs to level 2. Banner would fall in
        // level 3, but it has no entry in the item map and does not count as something new, or the
        // 'Plain' case would have no fault.
        TestContent.Add("config/FeatureUnlockConfig.yaml", """
            type: FeatureUnlockConfig
            unlockConditions: {DailyRewardsItem: [CompletedLevelsCount >= 1], Banner: [CompletedLevelsCount >= 2]}
            featureUnlockItemConfigsMap: {DailyRewardsItem: {featureType: DailyRewards, itemId: FeatureCalendar}}
            """);
        // Farm opens after 4 levels, for the fifth, and Winter after the beach's fifth, for the
        // sixth. With the collection after 7, only levels 3 and 4 are left without an opening.
        TestContent.Add("config/LocationsConfig.yaml", """
            type: LocationsConfig
            configsMap:
              Beach: {unlockCondition: [Initial]}
              Farm: {unlockCondition: [CompletedLevelsCount >= 4]}
              Winter: {gameMode: Premium, unlockCondition: [LevelComplete Beach 5]}
            """);
        TestContent.Add(
            "config/CollectionsConfig.yaml",
            "type: CollectionsConfig\ncollections: {Farm: {episodeID: Farm, unlockCondition: [CompletedLevelsCount >= 7]}}");

        // The small configs may set off other checks of the rule; only findings about the order of
        // levels matter here.
        var found = new PacingRule().Check().Where(fault => fault.File == "config/EpisodesConfig.yaml");

        Assert.Equal(faults, found.Select(fault => fault.Message));
    });

    /// <summary>
    /// A wait of 9 levels is one short of the 10 asked for. A condition on sessions fails with the
    /// same message, since it says nothing about levels. The 240 seconds fall below the least pause
    /// of 300.
    /// </summary>
    [Theory]
    [InlineData("config/FeatureUnlockConfig", "InterstitialFocusLost: [CompletedLevelsCount >= 14]", "InterstitialFocusLost: [CompletedLevelsCount >= 9]",
        "InterstitialFocusLost must wait for 10 levels at least: CompletedLevelsCount >= 10.")]
    [InlineData("config/FeatureUnlockConfig", "InterstitialGameplayTime: [CompletedLevelsCount >= 12]", "InterstitialGameplayTime: [Session >= 3]",
        "InterstitialGameplayTime must wait for 10 levels at least: CompletedLevelsCount >= 10.")]
    [InlineData("config/InterstitialsConfig", "gameplayTimeDelaySeconds: 420", "gameplayTimeDelaySeconds: 240",
        "Play goes on for 300 seconds at least between two advertisements.")]
    public void Advertisements_wait_for_ten_levels_and_five_minutes_of_play(
        string path, string right, string wrong, string message) => Headless.Run(game =>
    {
        Change(path, right, wrong);

        // The predicate narrows the count to the edited config, so faults reported elsewhere would
        // not fail the case.
        var fault = Assert.Single(new PacingRule().Check(), fault => fault.File == $"{path}.yaml");

        Assert.Equal(message, fault.Message);
    });

    [Fact]
    public void A_level_that_opens_more_than_two_things_is_a_fault_but_a_location_with_its_collection_is_one() =>
        Headless.Run(game =>
        {
            // Both edits are needed. Farm already opens in level 11, and PiggyBank after 10 levels
            // makes two, which is still allowed; Winter after the beach's tenth level is the
            // third.
            Change("config/FeatureUnlockConfig", "PiggyBankItem: [CompletedLevelsCount >= 11]", "PiggyBankItem: [CompletedLevelsCount >= 10]");
            Change("config/LocationsConfig", "Winter: {gameMode: Premium, unlockCondition: [LevelComplete Farm 4]}",
                "Winter: {gameMode: Premium, unlockCondition: [LevelComplete Beach 10]}");

            var fault = Assert.Single(new PacingRule().Check());

            // Farm's collection is not listed beside it, which shows that the two count as one
            // thing.
            Assert.Equal(
                "Level 11 opens PiggyBank, the location Farm, the location Winter at once; spread them, 2 at most in a level.",
                fault.Message);
        });

    /// <summary>
    /// Adds a copy of a shipped config with every occurrence of a text swapped. The path goes
    /// without its extension, and the assertion fails if the text to be swapped is not there.
    /// </summary>
    private static void Change(string path, string right, string wrong)
    {
        var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile($"{path}.yaml")!.ReadBytes());
        Assert.Contains(right, shipped);
        TestContent.Add($"{path}.yaml", shipped.Replace(right, wrong));
    }
}
