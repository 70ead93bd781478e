/*
 * Runs content rules one at a time against content that holds a deliberate slip, and checks the
 * file, line or message of the faults. Some tests patch the text of a shipped file, others put a
 * short record in its place or add a new file. Either way the text goes in through TestContent.Add
 * first, and only then is the rule made and its Check called, all inside Headless.Run. Where a
 * single fault is demanded, the test also shows that the rule accepts all the rest of the content.
 */
using System;
using System.Linq;
using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

/// <summary>Each case makes one slip in the shipped content.</summary>
public sealed class ConfigRuleTests
{
    /// <summary>
    /// A case gives the rule, the record, the text to find, its replacement and a part of the
    /// message. Some slips work in a roundabout way: "# " turns an entry into a YAML comment, and
    /// "sectionsAmount: 9" sets a 9 before the digits that are there, so that 8 would become 98.
    /// Among the schedules, "0 0,12 * * *" comes twice a day, "0 0 * * 1-6" leaves out a weekday,
    /// and "30 2 *" asks for the 30th of February.
    /// </summary>
    [Theory]
    [InlineData(typeof(ServicesRule), "Services", "  - TimeService\n", "", "in this order")]
    [InlineData(typeof(ServicesRule), "Services", "UpdatableService\n  - Time", "TimeService\n  - Updatable", "in this order")]
    [InlineData(typeof(ServicesRule), "Services", "        - config/PraiseConfig\n", "", "No PraiseConfig")]
    [InlineData(typeof(EpisodesRule), "Episodes", "locationID: Beach", "locationID: Moon", "id of its location")]
    [InlineData(typeof(UnlockConditionsRule), "FeatureUnlock", "  Banner:", "  # Banner:", "Banner has no")]
    [InlineData(typeof(CollectionIdsRule), "Collections", "id: Farm\n", "id: Farms\n", "not its key")]
    [InlineData(typeof(GiftsRule), "PiggyBank", "MagnetBooster: 1]", "MagnetBooster: 1, Gems: 5]", "from 1 to 3")]
    [InlineData(typeof(GiftsRule), "PiggyBank", "HintBooster: 2", "HintBooster: 0", "more than nothing")]
    [InlineData(typeof(GiftsRule), "WelcomeBack", "targetAbsenceDays: 14", "targetAbsenceDays: 7", "days of its own")]
    [InlineData(typeof(DailyRewardsRule), "DailyRewards", "      - resourceAdjustments: [Gems: 5]\n", "", "exactly 7")]
    [InlineData(typeof(DailyRewardsRule), "DailyRewards", "  12: {", "  3: {", "ascend")]
    [InlineData(typeof(DailyRewardsRule), "DailyRewards", "RewardsMap:\n  5:", "RewardsMap:\n  0:", "day 1 or later")]
    [InlineData(typeof(WheelOfFortuneRule), "WheelOfFortune", "0 0 * * *", "0 0,12 * * *", "once a day")]
    [InlineData(typeof(WheelOfFortuneRule), "WheelOfFortune", "0 0 * * *", "0 0 * * 1-6", "once a day")]
    [InlineData(typeof(WheelOfFortuneRule), "WheelOfFortune", "0 0 * * *", "daily", "once a day")]
    [InlineData(typeof(WheelOfFortuneRule), "WheelOfFortune", "sectionsAmount: ", "sectionsAmount: 9", "cannot fill")]
    [InlineData(typeof(TasksRule), "Tasks", "* * MON", "30 2 *", "names no time")]
    [InlineData(typeof(TasksRule), "Tasks", "WatchAds\n      type: WatchAd", "WatchAds\n      type: UseHints", "no task of WatchAd")]
    [InlineData(typeof(TasksRule), "Tasks", "id: PlayLong", "id: PlayShort", "used twice")]
    [InlineData(typeof(TasksRule), "Tasks", "param1: 400", "param1: 4.5", "whole number")]
    [InlineData(typeof(TasksRule), "Tasks", "7\n      redirectType: Tasks", "7\n      redirectType: Location", "cannot lead")]
    [InlineData(typeof(TasksRule), "Tasks", "points: 60", "points: 20", "ascend")]
    [InlineData(typeof(TasksRule), "Tasks", "- {points: 200", "# {points: 200", "shows 3 chests")]
    [InlineData(typeof(TasksRule), "Tasks", "  Weekly: {rewardIcon", "  Any: {rewardIcon", "no view record")]
    [InlineData(typeof(TasksRule), "Tasks", "- {points: 100, rewards: [Bucks: 80", "# {points: 100", "shows 3 chests")]
    [InlineData(typeof(StoreRule), "Store", "00:00", "05:00", "must reset")]
    [InlineData(typeof(StoreRule), "Store", "Gems, Stars]", "Gems]", "two tabs")]
    [InlineData(typeof(StoreRule), "Store", "{WheelOfFortuneCoin:", "{Gems:", "wheel coins")]
    [InlineData(typeof(StoreSlotsRule), "Store", "itemID: Magnet\n", "itemID: Hint\n", "used twice")]
    [InlineData(typeof(StoreSlotsRule), "Store", "itemID: BeachBag", "itemID: Bag", "grants nothing")]
    [InlineData(typeof(StoreSlotsRule), "Store", "freeClaimAvailable: true", "freeClaimAvailable: false", "switched off")]
    [InlineData(typeof(StoreSlotsRule), "Store", "freeClaimAmount: 1", "freeClaimAmount: 0", "in any way")]
    [InlineData(typeof(StoreSlotsRule), "Store", "freeClaimAmount: 1", "isRefreshable: true", "not be refreshable")]
    [InlineData(typeof(StoreSlotsRule), "Store", "inGamePrice: {Bucks: 100}", "adClaimRefreshMinutes: 5", "no cool-down")]
    [InlineData(typeof(StoreOffersRule), "Store", "  BeachBag: {headerSprite", "  Bag: {headerSprite", "no look")]
    [InlineData(typeof(StoreOffersRule), "Store", "store/beach_bag", "kit/pattern", "not preloaded")]
    [InlineData(typeof(RewardListsRule), "DailyRewards", "[Bucks: 50]", "[Bucks: 50, Bucks: 5]", "Bucks more than once")]
    [InlineData(typeof(RewardListsRule), "WelcomeBack", "Gems: 5, HintBooster: 2", "Gems: 5, Gems: 2", "Gems more than once")]
    [InlineData(typeof(RewardListsRule), "PiggyBank", "MagnetBooster: 1]", "HintBooster: 1]", "HintBooster more than once")]
    [InlineData(typeof(RewardListsRule), "Store", "PointerBooster: 3]}", "Bucks: 3]}", "Bucks more than once")]
    [InlineData(typeof(FeatureUnlockTargetsRule), "FeatureUnlock", "  Journey: art/features/items/map", "  Banner: art/features/items/map", "no button")]
    public void A_slip_is_one_fault_in_its_file(Type rule, string record, string right, string wrong, string message) =>
        Headless.Run(game =>
        {
            // The services record is the one that lies in another folder than the rest.
            var file = $"{(record == "Services" ? "resources/Config" : "config")}/{record}Config.yaml";
            var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile(file)!.ReadBytes());
            // Replace changes every place where the text occurs, and changes nothing if it occurs
            // nowhere. A case therefore needs text that is unique enough to make one fault, and
            // has to follow when the shipped file is edited; otherwise Assert.Single below fails
            // with no fault or several.
            TestContent.Add(file, shipped.Replace(right, wrong));

            // The rule type comes from the case, so it needs a public constructor without
            // parameters.
            var fault = Assert.Single(((ContentRule)Activator.CreateInstance(rule)!).Check());

            Assert.Equal(file, fault.File);
            Assert.Contains(message, fault.Message);
        });

    [Fact]
    public void A_trophy_road_needs_a_chest_view_for_each_of_its_chests() => Headless.Run(game =>
    {
        const string File = "config/DailyRewardsConfig.yaml";
        var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile(File)!.ReadBytes());
        // Takes away one rewarded day with its whole line, which leaves 3 on the road while the
        // views still have 4 chests.
        TestContent.Add(File, shipped.Replace("  12: {resourceAdjustments: [Gems: 15, MagnetBooster: 1]}\n", ""));

        var faults = new DailyRewardsRule().Check().ToArray();

        Assert.All(faults, fault => Assert.Equal("Road has 4 chests for a road of 3.", fault.Message));
        // The faults are told at the two views, not at the changed config. This line also guards
        // the one above it, since Assert.All passes on an empty list.
        Assert.Equal(["ui/daily/Road.yaml", "ui/popups/DailyRewardPopup.yaml"], faults.Select(fault => fault.File).Order());
    });

    [Fact]
    public void An_offer_template_that_is_not_preloaded_is_refused() => Headless.Run(game =>
    {
        // The new template is valid in itself, as it extends a shipped one; its only slip is that
        // nothing lists it for preloading. The fault is told at the template and not at the list.
        TestContent.Add("ui/store/offers/Spare.yaml", "extends: ui/store/offers/CurrencyOffer");

        Assert.Equal("ui/store/offers/Spare.yaml", Assert.Single(new StoreOffersRule().Check()).File);
    });

    /// <summary>
    /// The first record holds nothing but its type, so the rule has to object to values that were
    /// left out; the second fills in one address and is refused as well.
    /// </summary>
    [Theory]
    [InlineData("AttributionSettings", "type: PellowAttributionSettings")]
    [InlineData("PellowSdkSettings", "type: PellowSdkSettings\nprobeAddress: example.org")]
    public void Settings_that_hold_every_event_back_are_refused(string record, string yaml) => Headless.Run(game =>
    {
        TestContent.Add($"resources/Pellow/{record}.yaml", yaml);

        Assert.Equal($"resources/Pellow/{record}.yaml", Assert.Single(new SdkSettingsRule().Check()).File);
    });

    [Fact]
    public void Locations_begin_with_the_beach_and_unlock_by_what_exists_when_they_are_read() => Headless.Run(game =>
    {
        TestContent.Add("config/LocationsConfig.yaml", """
            type: LocationsConfig
            configsMap:
              Farm: {unlockCondition: [LevelComplete Beach 3]}
              Beach: {unlockCondition: [UnlockLocation Farm]}
              Pond: {unlockCondition: [FeatureUnlockItemCollected Journey Map]}
            """);

        // The lines count from the type at 1, so Farm, Beach and Pond are at 3, 4 and 5, with one
        // fault each. Farm stands first, where the beach belongs. UnlockLocation is a form that
        // UnlockConditionsRule accepts for a collection, as the next test shows, but a location is
        // held to what exists at the time it is read.
        Assert.Equal([3, 4, 5], new LocationsRule().Check().Select(fault => fault.Line));
    });

    /// <summary>
    /// Each trigger has one slip, among them an operator turned round, a word in place of a number,
    /// a location that does not exist and a misspelt feature.
    /// </summary>
    [Theory]
    [InlineData("PlayerLevel >= 3")]
    [InlineData("Session => 3")]
    [InlineData("CompletedLevelsCount >= many")]
    [InlineData("LevelComplete Moon 3")]
    [InlineData("UnlockLocation Moon")]
    [InlineData("FeatureUnlockItemCollected Jorney Map")]
    public void A_trigger_that_could_never_complete_is_a_fault(string trigger) => Headless.Run(game =>
    {
        TestContent.Add("config/CollectionsConfig.yaml", $$"""
            type: CollectionsConfig
            collections:
              Sound: {episodeID: Beach, unlockCondition: [Session >= 3, LevelComplete Beach 3, UnlockLocation Beach]}
              Broken: {episodeID: Beach, unlockCondition: [{{trigger}}]}
            """);

        Assert.Equal(4, Assert.Single(new UnlockConditionsRule().Check()).Line);
    });

    [Fact]
    public void Every_resource_needs_an_entry_and_its_icons_preloaded() => Headless.Run(game =>
    {
        const string Sound = "{spriteReference: plain, outlinedSpriteReference: plain}";
        TestContent.Add("config/DependenciesConfig.yaml", "type: DependenciesConfig\nproviders: [{references: [plain]}]");
        // Bucks is written by hand with an icon that is not preloaded, and Gems is left out. The
        // range [2..] skips these two, which relies on their being the first values of
        // ResourceType; the others get a sound entry. Each joined line brings its own two spaces,
        // because inserted text is not indented by the raw string.
        TestContent.Add("config/ResourcesConfig.yaml", $$"""
            type: ResourcesConfig
            configsMap:
              Bucks: {spriteReference: plain, outlinedSpriteReference: outlined}
            {{string.Join('\n', Enum.GetNames<ResourceType>()[2..].Select(name => $"  {name}: {Sound}"))}}
            """);

        Assert.Equal(
            ["Bucks has the icon 'outlined', which DependenciesConfig does not preload.", "Gems has no entry."],
            new ResourcesRule().Check().Select(fault => fault.Message));
    });

    [Fact]
    public void A_collection_cannot_name_an_item_that_a_level_hides() => Headless.Run(game =>
    {
        // The level hides Sock in the location that the collection belongs to. GoldenSock is
        // hidden nowhere and must pass, although its name contains the other, so ids have to be
        // compared whole.
        TestContent.Add("levels/Test.yaml", "type: LevelConfig\nlocationID: Beach\nitems: [{id: Sock}]");
        TestContent.Add(
            "config/CollectionsConfig.yaml",
            "type: CollectionsConfig\ncollections: {Laundry: {episodeID: Beach, targetItems: [GoldenSock, Sock]}}");

        Assert.StartsWith("'Sock'", Assert.Single(new CollectionsRule().Check()).Message);
    });

    [Fact]
    public void A_collection_has_one_item_for_each_cell_of_the_popup() => Headless.Run(game =>
    {
        TestContent.Add("config/CollectionsConfig.yaml", """
            type: CollectionsConfig
            collections:
              Full: {episodeID: Beach, targetItems: [A, B, C, D, E, F]}
              Short: {episodeID: Beach, targetItems: [A, B, C, D, E]}
            """);

        var fault = Assert.Single(new CollectionPopupRule().Check());
        Assert.Equal((4, "'Short' has 5 items, but ui/popups/CollectionPopup has 6 cells."), (fault.Line, fault.Message));
    });
}
