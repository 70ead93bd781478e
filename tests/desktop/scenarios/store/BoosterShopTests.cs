/*
 * Plays the booster shop of a level from an empty stock of hints, once paying with bucks and once
 * with an advertisement. Both tests begin in OpenShopOnSecondLevel, then follow the amounts in the
 * wallet and the label of the advertisement's offer. The numbers build on one another, so a
 * changed price, payout or starting sum moves the later ones as well.
 */
using System;
using System.Globalization;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

public sealed class BoosterShopTests
{
    [Fact]
    public void A_booster_offer_that_the_wallet_cannot_pay_hands_over_to_the_store_where_bucks_are_had()
    {
        using var player = new ScenarioPlayer(1600, 900, desk: null, pictures: null);
        OpenShopOnSecondLevel(player);
        Assert.Equal(30, player.AmountOf(Bucks));

        player.TakeOffer("HintOfferOne");
        player.WaitFor<StoreMessageBox>();
        Assert.Equal(30, player.AmountOf(Bucks));
        player.TakeOffer("BucksSmall");
        player.WatchAd();
        player.TakeOffer("BucksSmall");
        player.WatchAd();
        player.AssertWalletAgrees("two advertisements");
        // Two advertisements bring 30 to 150, so each pays 60.
        Assert.Equal(150, player.AmountOf(Bucks));

        player.Click("Close");
        player.WaitForBoard();
        player.UseBooster(HintBooster);
        player.WaitFor<BoosterStoreMessageBox>();
        player.TakeOffer("HintOfferOne");
        player.AssertWalletAgrees("a hint for bucks");
        // The hint costs 120 of the 150, and is the only one in stock because the others were used
        // up on the way in.
        Assert.Equal((30, 1), (player.AmountOf(Bucks), player.AmountOf(HintBooster)));
        player.Click("Close");
        player.WaitForBoard();
        Assert.False(player.Read(() => StoreEyes.IsTopBarShown));
    }

    [Fact]
    public void An_empty_booster_opens_its_shop_whose_advertisement_pays_one_and_cools_down_across_a_restart()
    {
        using var player = new ScenarioPlayer(1600, 900, desk: null, pictures: null);
        OpenShopOnSecondLevel(player);
        player.Click("First/Ads");
        player.WatchAd();
        player.WaitFor<BoosterStoreMessageBox>();
        Assert.Equal(1, player.AmountOf(HintBooster));
        // The cooldown is ten minutes, with up to ten seconds allowed for coming back from the
        // advertisement.
        Assert.InRange(Countdown(player.LabelOf("First/Ads/Body/Label")), 590, 600);
        player.AssertWalletAgrees();

        player.ComeBackAfter(TimeSpan.FromMinutes(3));
        player.OpenLevel("Beach", 2);
        player.UseBooster(HintBooster);
        player.TapHintedItem();
        player.UseBooster(HintBooster);
        player.WaitFor<BoosterStoreMessageBox>();
        // Three minutes away leave at most 420 of the 600 seconds; the other 40 allow for opening
        // the level and spending the hint that was earned.
        Assert.InRange(Countdown(player.LabelOf("First/Ads/Body/Label")), 380, 420);

        player.Click("Close");
        player.ComeBackAfter(TimeSpan.FromMinutes(8));
        player.OpenLevel("Beach", 2);
        player.UseBooster(HintBooster);
        player.WaitFor<BoosterStoreMessageBox>();
        // Three and eight minutes away make eleven, past the ten of the cooldown.
        Assert.Equal("Free", player.LabelOf("First/Ads/Body/Label"));
        player.AssertWalletAgrees();
    }

    /// <summary>From a fresh install, by using every hint on the second level and then tapping the hint once more.</summary>
    private static void OpenShopOnSecondLevel(ScenarioPlayer player)
    {
        player.PlayUpTo("Beach", 2);
        // With a hint still in stock, the tap below would spend it and the shop would not open.
        player.UseUpHints();
        player.UseBooster(HintBooster);
        player.WaitFor<BoosterStoreMessageBox>();
    }

    /// <summary>The seconds that a countdown such as "9:58" shows.</summary>
    private static double Countdown(string label) =>
        TimeSpan.ParseExact(label, [@"m\:ss", @"mm\:ss", @"h\:mm\:ss"], CultureInfo.InvariantCulture).TotalSeconds;
}
