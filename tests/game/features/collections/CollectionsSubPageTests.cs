/*
 * Covers the collections tab of the main page: when its cards are built, how a locked card differs
 * from an open one, when the badges show and where the info button leads. CollectionStage starts
 * the page and opens the tab, and Grey reads the tint of a card from its material.
 * UseTwoCollections, which the item info tests share, swaps in a config with one open and one
 * locked collection and is called before the page starts.
 */
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Tests.Rewards;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.CollectionViews.CollectionStage;

namespace Vesk.Tests.Screens;

public sealed class CollectionsSubPageTests
{
    [Fact]
    public void The_tab_builds_its_cards_once_the_feature_is_unlocked_and_only_once() => Headless.Run(game =>
    {
        game.StartHome("Collections: [CompletedLevelsCount >= 1]");
        game.OpenTab();
        Assert.Equal(["Complete more levels to unlock this"], Home.Toast);
        Assert.Empty(CollectionsTab.Cards);
        Assert.Same(
            Home.Page.Transform.Find("Bottom/Tabs/Collections")!.SceneObject.GetComponent<TabButton>(),
            Home.Page.GetFeatureUnlockTarget(FeatureType.Collections));

        game.LeaveAndReturn(() => Fixture.CompleteLevel("Beach", "B1"));
        // A second return with the feature unlocked would show doubled cards if the tab built them
        // again.
        game.LeaveAndReturn();
        game.OpenTab();

        Assert.IsType<CollectionsSubPage>(Home.Page.SelectedSubPage);
        // One card for each collection, in the record's order.
        string[] configured = [.. Service.Configs.Require<CollectionsConfig>().Collections.Keys];
        Assert.Equal(Beach, configured[0]);
        Assert.Equal(configured, CollectionsTab.Cards.Select(card => card.ID));
        // Counts the views in the hierarchy too, since a leftover card would not have to be in the
        // Cards list.
        Assert.Equal(configured.Length, CollectionsTab.GetComponentsInChildren<CollectionView>().Count);
        Assert.Equal((8, true), TopBar);
    });

    [Fact]
    public void A_locked_collection_is_grey_and_says_how_to_unlock_it_and_an_open_one_opens_its_popup() =>
        Headless.Run(game =>
        {
            UseTwoCollections();
            game.StartHomeWithCollections();
            game.OpenTab();
            var (open, locked) = (CollectionsTab.Cards[0], CollectionsTab.Cards[1]);

            Assert.Equal([0, CollectionView.LockedGrayscale], CollectionsTab.Cards.Select(Grey));
            Assert.Equal([false, true], CollectionsTab.Cards.Select(card => card.Transform.Find("Card/Lock")!.SceneObject.ActiveSelf));
            game.Tap(locked);
            game.Step(2);
            Assert.Single(Home.Toast);
            Assert.True(PopupManager.IsStackEmpty);

            game.Tap(open);
            game.StepSeconds(1);
            Assert.True(PopupManager.IsTop<CollectionPopup>());
        });

    [Fact]
    public void The_badges_show_while_a_reward_can_be_claimed_and_a_whole_collection_reads_done() => Headless.Run(game =>
    {
        game.StartHomeWithCollections();
        game.OpenTab();
        var card = CollectionsTab.Cards[0];
        bool[] Badges() =>
        [
            card.Transform.Find("Card/Dot")!.SceneObject.ActiveSelf,
            Home.Page.Transform.Find("Bottom/Tabs/Collections/Dot")!.SceneObject.ActiveSelf,
        ];

        Find(5);
        Assert.Equal([false, false], Badges());
        // Reports the first five again as well; repeats don't count, so the total is six.
        Find(6);
        game.LeaveAndReturn();
        game.OpenTab();
        // Fetched again because the page was left in between; the local function captures this
        // variable and so follows to the new card.
        card = CollectionsTab.Cards[0];
        Assert.Equal("6/6 Done!", card.TextAt("Card/Progress/Label"));
        Assert.Equal([true, true], Badges());

        // Once the free reward is taken, only a wallet that can pay the premium one keeps them on.
        Service.Data.Collections.OnFreeRewardCollected(Beach);
        // No gems were given yet, so the premium price can't be paid.
        Assert.Equal([false, false], Badges());
        RewardStage.Give(ResourceType.Gems, 15);
        Assert.Equal([true, true], Badges());
        // The 15 gems just matched the price; with 14 left the premium reward is out of reach
        // again.
        Service.Data.Resources.Spend(ResourceType.Gems, 1, Analytics.Resources.Source.Cheats);
        Assert.Equal([false, false], Badges());
    });

    [Fact]
    public void The_info_button_opens_the_tips_on_collections() => Headless.Run(game =>
    {
        game.StartHomeWithCollections();
        game.OpenTab();
        game.Tap(CollectionsTab.Transform.Find("Top/Sign/Info")!);
        game.StepSeconds(1);

        Assert.True(MessageManager.IsTop<GameTipsMessageBox>());
    });

    /// <summary>
    /// The tint is a float on the material the character image is drawn with: 0 for an open card
    /// and LockedGrayscale for a locked one.
    /// </summary>
    private static float Grey(CollectionView card) =>
        card.Transform.Find("Card/Character")!.SceneObject.GetComponent<Image>()!.RenderMaterial.GetFloat(MaterialProperty.Grayscale);

    /// <summary>The beach's, open from the start, and one at the market that opens after five levels.</summary>
    internal static void UseTwoCollections()
    {
        const string Look = "{name: Collections/Beach, characterSpriteReference: art/beach/pictures/character}";
        // Three dollar signs make three braces the mark of an insertion, so the single braces stay
        // part of the text. Both collections share items and look, and differ in place and unlock
        // condition.
        Boot.Replace<CollectionsConfig>($$$"""
            collections:
              Beach:
                {id: Beach, episodeID: Beach, locationID: Beach, unlockCondition: [Initial], targetItems: [{{{string.Join(", ", Items)}}}], premiumRewardPrice: {Gems: 15}}
              Market:
                {id: Market, episodeID: Market, locationID: Market, unlockCondition: [CompletedLevelsCount >= 5], targetItems: [{{{string.Join(", ", Items)}}}], premiumRewardPrice: {Gems: 15}}
            viewConfigs: {Beach: {{{Look}}}, Market: {{{Look}}}}
            """);
    }
}
