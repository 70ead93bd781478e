/*
 * Plays a store offer through its button states in a running game. Each test hands Run a YAML list
 * with one Pack item and shows it as a currency grid item. It then taps the button, gives currency
 * or moves the clock, and compares the button's label and usability with the wallets, the
 * left-count or the saved amounts. The steps of a test build on each other, so the expected totals
 * accumulate from one assertion to the next.
 */
using PellowSdk.Tests;
using Vesk.Data;
using Vesk.UI.StoreViews;
using Xunit;
using static Vesk.ResourceType;
using static Vesk.Tests.Offers.OfferStage;
using static Vesk.Tests.Rewards.RewardStage;

namespace Vesk.Tests.Offers;

public sealed class OfferStateTests
{
    private const string Price = "<sprite name=Bucks> 10";

    [Fact]
    public void A_pack_is_claimed_then_watched_for_then_bought_until_it_sells_out() => Run("""
        - {itemID: Pack, freeClaimAvailable: true, freeClaimAmount: 1, adClaimAvailable: true, adClaimAmount: 2,
           canBePurchasedByInGameCurrency: true, inGamePrice: {Bucks: 10}, isRefreshable: true, purchasesPerRefresh: 3}
        """, game =>
    {
        Give(Bucks, 100);
        var offer = game.Show<CurrencyGridPanelItem>("CurrencyOffer");
        Assert.Equal((("Claim", true), "0/1"), (Button(offer), Left(offer)));

        game.TapButton(offer);
        game.StepSeconds(3);
        // The free claim pays 5 Gems, and the button moves on to the two video claims with a count
        // of its own.
        Assert.Equal((5, ("Free", true), "0/2"), (Wallet(Gems), Button(offer), Left(offer)));

        for (var i = 0; i < 2; i++)
        {
            game.TapButton(offer);
            game.WatchAd();
            game.StepSeconds(3);
        }

        // Two videos add 5 Gems each to the first 5, which makes 15, and only now does the price
        // take over the button.
        Assert.Equal((15, (Price, true), "0/3"), (Wallet(Gems), Button(offer), Left(offer)));
        for (var i = 0; i < 3; i++)
        {
            game.TapButton(offer);
            game.StepSeconds(3);
        }

        // Three purchases at 10 Bucks leave 70 of the 100, and their 15 Gems bring the total to
        // 30.
        Assert.Equal((30, 70, (Price, false), "3/3"), (Wallet(Gems), Wallet(Bucks), Button(offer), Left(offer)));
        var saved = Fixture.OnDisk<StoreData>().ItemsData["Pack"];
        // The purchases amount covers every way of getting the pack: 1 free, 2 by video and 3
        // bought make 6.
        Assert.Equal((6, 1, 2), (saved.PurchasesAmount, saved.FreeClaimsAmount, saved.AdsClaimsAmount));

        // A tap on the sold-out button still answers with a toast, but neither wallet moves.
        game.TapButton(offer);
        Assert.Equal((Texts.Get("FloatingMessage/NoChargesLeft"), 70, 30), (Toasts, Wallet(Bucks), Wallet(Gems)));

        Model.OnRefreshUsed(Vesk.Config.StoreCategory.Bucks);
        game.Step(2);
        Assert.Equal((("Claim", true), "0/1"), (Button(offer), Left(offer)));
    });

    [Fact]
    public void Used_up_videos_count_down_on_the_button_and_come_back() => Run("""
        - {itemID: Pack, adClaimAvailable: true, adClaimAmount: 2, adClaimRefreshMinutes: 30}
        """, game =>
    {
        var offer = game.Show<CurrencyGridPanelItem>("CurrencyOffer");
        BreakVideos();
        game.TapButton(offer);
        game.StepUntil(() => Toasts != "");
        Assert.Equal((0, "Something went wrong. Please try again.", ("Free", true)), (Wallet(Gems), Toasts, Button(offer)));

        // The failed video used up no claim, so both are still there to be watched once videos
        // work again.
        Sdk.Mediation.Failing = PellowSdk.Local.MediationSteps.None;
        for (var i = 0; i < 2; i++)
        {
            game.TapButton(offer);
            game.WatchAd();
            game.StepSeconds(3);
        }

        var (countdown, usable) = Button(offer);
        // A few seconds into the 30 minutes the label reads 29:5x. Comparing four characters
        // leaves the last digit free to vary.
        Assert.Equal((10, "29:5", false), (Wallet(Gems), countdown[..4], usable));
        game.TapButton(offer);
        Assert.Equal(10, Wallet(Gems));

        game.Clock.Advance(System.TimeSpan.FromMinutes(30));
        game.Step(2);
        Assert.Equal(("Free", true), Button(offer));
    });

    [Fact]
    public void A_price_that_the_wallet_comes_to_hold_makes_the_offer_usable_without_a_tap() => Run("""
        - {itemID: Pack, canBePurchasedByInGameCurrency: true, inGamePrice: {Gems: 50}}
        """, game =>
    {
        Give(Gems, 40);
        var offer = game.Show<CurrencyGridPanelItem>("CurrencyOffer");
        Assert.Equal(("<sprite name=Gems> 50", false), Button(offer));
        // 40 and 10 make exactly the price of 50, so a wallet equal to the price is enough.
        Give(Gems, 10);
        Assert.Equal(("<sprite name=Gems> 50", true), Button(offer));
    });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 0)]
    public void A_tap_in_a_safe_band_does_nothing(float topBand, int bought) => Run("""
        - {itemID: Pack, canBePurchasedByInGameCurrency: true, inGamePrice: {Bucks: 10}}
        """, game =>
    {
        Give(Bucks, 10);
        var offer = game.Show<CurrencyGridPanelItem>("CurrencyOffer", topBand: topBand);
        game.TapButton(offer);
        game.StepSeconds(3);
        // Without a band the tap buys one pack and the wallet falls to 0. With a band of 20
        // nothing is bought and the 10 Bucks stay.
        Assert.Equal((bought, 10 - 10 * bought), (Model.GetPurchasesAmount(Slot()), Wallet(Bucks)));
    });
}
