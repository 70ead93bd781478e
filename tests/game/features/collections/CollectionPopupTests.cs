/*
 * Plays the popup of the beach collection headlessly: what it shows for a number of finds, what
 * its two claims pay, what it opens and how it closes. The helpers of CollectionStage report the
 * finds, tap the buttons and read the wallet, so a test usually gives gems, calls Find, opens the
 * popup and claims. A claim has a flight that outlasts the tap, and Settle must run before a check
 * or tap that needs it finished. Wallet amounts run in the order bucks, gems, hints, magnets.
 */
using System;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Tests.Rewards;
using Vesk.Tests.Screens;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.CollectionViews.CollectionStage;

namespace Vesk.Tests.CollectionViews;

public sealed class CollectionPopupTests
{
    [Theory]
    [InlineData(0, "0/6", "next unknown unknown unknown unknown unknown", "Locked")]
    [InlineData(3, "3/6", "found found found next unknown unknown", "Locked")]
    [InlineData(6, "6/6", "found found found found found found", "Active")]
    public void Cells_bar_and_buttons_follow_what_was_found(int found, string progress, string cells, string buttons) =>
        Headless.Run(game =>
        {
            game.StartGame(FeatureType.Collections);
            Find(found);
            var popup = game.OpenPopup();

            Assert.Equal(progress, popup.TextAt("Frame/Progress/Label"));
            Assert.Equal(found / 6f, popup.Part<Quillmar.UI.ProgressBar>("Progress").Value, 3);
            // The glow marks the first item still missing: with 3 found, cell 4 reads next and
            // cells 5 and 6 unknown.
            Assert.Equal(cells, popup.Cells());
            Assert.Equal([buttons, buttons], [popup.ButtonState("Free"), popup.ButtonState("Premium")]);
            Assert.Equal("<sprite name=Gems> 15", popup.TextAt("Frame/Premium/Claim/Body/Label"));

            if (found == 6)
                return;

            // Taps on locked buttons change nothing.
            RewardStage.Give(ResourceType.Gems, 20);
            // The 20 gems cover the price of 15, so only the lock can be what stops the premium
            // claim.
            var before = Wallet;
            game.Claim(popup, "Free");
            game.Claim(popup, "Premium");
            game.Settle();
            Assert.Equal((false, false), (Progress.FreeRewardClaimed, Progress.PremiumRewardClaimed));
            Assert.Equal(before, Wallet);
        });

    [Fact]
    public void Each_reward_is_paid_once_and_the_premium_one_for_its_price() => Headless.Run(game =>
    {
        game.StartGame(FeatureType.Collections);
        RewardStage.Give(ResourceType.Gems, 20);
        Find(6);
        var popup = game.OpenPopup();
        var start = Wallet;

        game.Claim(popup, "Free");
        // The second tap comes before the first claim has settled, and the 150 bucks and one hint
        // must still be paid once.
        game.Claim(popup, "Free");
        game.Settle();
        Assert.Equal((150, 0, 1, 0), Gained(start));

        game.Claim(popup, "Premium");
        game.Settle();
        game.Claim(popup, "Premium");
        game.Settle();
        // Measured from the same start as the free claim: 150 + 300 bucks, 1 + 2 hints, one magnet
        // and 15 gems spent. The second premium tap adds nothing.
        Assert.Equal((450, -15, 3, 1), Gained(start));
        Assert.Equal(["Inactive", "Inactive"], [popup.ButtonState("Free"), popup.ButtonState("Premium")]);

        // A new opening has to read the claims from the progress, not from buttons left grey by
        // the taps.
        game.Await(PopupManager.CloseLastAsync());
        popup = game.OpenPopup();
        Assert.Equal(["Inactive", "Inactive"], [popup.ButtonState("Free"), popup.ButtonState("Premium")]);
        Assert.True(Service.Data.Collections.IsAllRewardsClaimed(Beach));
    });

    [Fact]
    public void A_listener_that_fails_on_the_claim_costs_the_player_nothing() => Headless.Run(game =>
    {
        game.StartGame(FeatureType.Collections);
        RewardStage.Give(ResourceType.Gems, 20);
        Find(6);
        var popup = game.OpenPopup();
        var start = Wallet;
        Service.Data.Collections.CollectionFreeRewardClaimed += _ => throw new InvalidOperationException("A card failed.");
        Service.Data.Collections.CollectionPremiumRewardClaimed += _ => throw new InvalidOperationException("A card failed.");

        game.Claim(popup, "Free");
        game.Settle();
        game.Claim(popup, "Premium");
        game.Settle();

        // One error for each claim shows that both listeners did run and throw, while the payout
        // below is the same as without them.
        Assert.Equal(2, game.TakeErrors().Count(error => error.Contains("A card failed.", StringComparison.Ordinal)));
        Assert.Equal((450, -15, 3, 1), Gained(start));
    });

    [Fact]
    public void Closing_it_gives_back_the_icons_it_loaded_and_spares_those_that_others_hold() => Headless.Run(game =>
    {
        game.StartGame(FeatureType.Collections);
        var icons = Items.Select(item => Service.Configs.Require<ItemsConfig>().GetItemViewConfig(item)!.PreviewSpriteReference);
        var held = icons.First();
        // This load makes the test a second holder of the first icon. After the close that one
        // must still be there and the other five be gone, hence one true and five false.
        game.Await(Service.Load.Preload(held));

        game.OpenPopup();
        game.Await(PopupManager.CloseLastAsync());

        Assert.Equal([true, false, false, false, false, false], icons.Select(icon => Service.Load.Get(icon) is not null));
    });

    [Fact]
    public void Short_of_the_price_the_premium_claim_opens_the_store_at_gems_and_takes_nothing() => Headless.Run(game =>
    {
        Sdk.StartCore();
        game.StartHomeWithCollections();
        // One gem short of the price of 15.
        RewardStage.Give(ResourceType.Gems, 14);
        Find(6);
        game.OpenTab();
        var popup = game.OpenPopup();
        var start = Wallet;

        game.Claim(popup, "Premium");
        game.StepSeconds(2);

        Assert.True(PopupManager.IsStackEmpty);
        Assert.IsType<StoreSubPage>(Home.Page.SelectedSubPage);
        Assert.Equal((0, 0, 0, 0), Gained(start));
        Assert.False(Progress.PremiumRewardClaimed);
        Assert.Contains(Sdk.Sent("shop_opened"), sent => sent.Contains("ClaimPremiumCollectionButtonInsufficientFunds"));
    });

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    [InlineData("claimed")]
    [InlineData("after settings")]
    public void However_it_closes_the_tab_beneath_has_its_bar_again(string way) => Headless.Run(game =>
    {
        game.StartHomeWithCollections();
        Find(6);
        game.OpenTab();
        var popup = game.OpenPopup();
        var start = Wallet;
        // The bar is on layer 9 while the popup is on top and goes back to 8 for the tab.
        Assert.Equal((9, true), TopBar);

        switch (way)
        {
            case "button":
                game.Tap(popup, "Frame/Close");
                break;
            case "escape":
                game.Press(Key.Escape);
                break;
            case "after settings":
                // The settings cover it for a while; uncovered, it has its own bar again.
                game.Await(PopupManager.Open<SettingsPopup>().WaitForShowComplete());
                game.Await(PopupManager.CloseLastAsync());
                game.StepSeconds(1);
                Assert.Equal((9, true), TopBar);
                game.Tap(PopupManager.GetPopup<CollectionPopup>()!, "Frame/Close");
                break;
            case "claimed":
                // Escape waits while the claim flies, and closes once it has landed.
                game.Claim(popup, "Free");
                game.Step(3);
                game.Press(Key.Escape);
                game.Step(3);
                Assert.False(PopupManager.IsStackEmpty);
                game.Settle();
                game.Press(Key.Escape);
                break;
        }

        game.StepSeconds(1);
        Assert.True(PopupManager.IsStackEmpty);
        Assert.Equal((8, true), TopBar);
        Assert.Equal(way == "claimed" ? 150 : 0, Gained(start).Bucks);
    });

    [Theory]
    [InlineData("Free", "tapped")]
    [InlineData("Free", "flying")]
    [InlineData("Free", "landed")]
    [InlineData("Premium", "tapped")]
    [InlineData("Premium", "flying")]
    [InlineData("Premium", "landed")]
    public void A_game_dropped_at_any_step_of_a_claim_has_the_reward_once_at_the_next_start(string reward, string step)
    {
        using var folder = new TempFolder();
        // The later runs get the same options, so they load what the first one left in this
        // folder.
        var options = new GameOptions { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            game.StartGame(FeatureType.Collections);
            RewardStage.Give(ResourceType.Gems, 20);
            Find(6);
            var popup = game.OpenPopup();
            game.Claim(popup, reward);
            // The run ends at a chosen point of the claim: one frame after the tap, 0.3 seconds
            // into it, or after the flight has landed.
            if (step == "tapped")
                game.Step();
            else if (step == "flying")
                game.StepSeconds(0.3f);
            else
                game.Settle();
        });

        // The second restart catches a reward that the first one paid but left pending for another
        // start.
        for (var restart = 0; restart < 2; restart++)
        {
            Headless.Run(options, game =>
            {
                game.StartGame(FeatureType.Collections);
                game.StepSeconds(1);
                // Whole amounts, as the starting wallet belongs to an earlier run. It held 3 hints
                // and 3 magnets beside the 20 gems, so premium leaves 20 - 15 = 5 gems, 3 + 2 = 5
                // hints and 3 + 1 = 4 magnets.
                Assert.Equal(reward == "Free" ? (150, 20, 4, 3) : (300, 5, 5, 4), Wallet);
                Assert.Equal(reward == "Free", Progress.FreeRewardClaimed);
                Assert.Equal(reward == "Premium", Progress.PremiumRewardClaimed);
            });
        }
    }
}
