/*
 * Plays the store by pointer and checks what each offer costs and grants, how a short wallet is
 * refused, and what outlasts a restart. Play builds a player on RichStart plus the test's own
 * edits, and OpenStore takes it through the first level to the store's tab. Expect then compares
 * amounts around one purchase, while AssertWalletAgrees holds the wallet, the save and the bar
 * against each other. The steps of a test share one wallet, so a purchase may depend on what
 * earlier ones granted.
 */
using System;
using System.Globalization;
using Quillmar.Engine;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

public sealed class StoreTests
{
    /// <summary>The first level pays enough gems to try the store, and the wheel, whose coins it sells, is open.</summary>
    internal static readonly ContentEdit[] RichStart =
    [
        new("config/EpisodesConfig.yaml",
            "id: Beach1\n        maxVisibleItems: 8\n        isHighlightEnabled: true\n        reward: {resourceType: Bucks, amount: 30",
            "id: Beach1\n        maxVisibleItems: 8\n        isHighlightEnabled: true\n        reward: {resourceType: Gems, amount: 600"),
        new("config/FeatureUnlockConfig.yaml", "WheelOfFortune: [FeatureUnlockItemCollected WheelOfFortune FeatureWheel]",
            "WheelOfFortune: [Initial]"),
    ];

    /// <summary>
    /// The order keeps the wallet able to pay. The gift's 25 bucks, the bag's 300 and the 60 of
    /// BucksSmall may not reach the 450 that GemsMedium costs, so BucksLarge with its 1000 comes
    /// before it.
    /// </summary>
    [Fact]
    public void Every_kind_of_offer_is_taken_by_pointer_in_each_way_it_allows_or_refused_when_short() =>
        Play(player =>
        {
            OpenStore(player);
            Assert.Equal(600, player.AmountOf(Gems));

            player.TakeOffer("DailyGift");
            player.WaitFor<RewardMessageBox>();
            player.Click("Buttons/Plain");
            player.WaitFor<MainPage>();
            // The gift is checked by minimums: at least 25 bucks, and at least 1 gem on top of the
            // 600 from the level.
            Assert.True(player.AmountOf(Bucks) >= 25 && player.AmountOf(Gems) >= 601);
            player.AssertWalletAgrees();

            Expect(player, "BeachBag", 40, Gems, Bucks, 300);
            Expect(player, "HintPack", 20, Gems, HintBooster, 5);
            Expect(player, "WandSmall", 15, Gems, WandBooster, 1);

            // These offers are paid by watching an advertisement, so there is no price for Expect
            // to check.
            player.TakeOffer("Hint");
            player.WatchAd();
            player.AssertWalletAgrees();
            player.TakeOffer("WheelCoins");
            player.WatchAd();
            Assert.Equal(2, player.AmountOf(WheelOfFortuneCoin));
            player.AssertWalletAgrees();

            player.Click("Buttons/BucksMarket");
            player.TakeOffer("BucksSmall");
            player.WatchAd();
            Expect(player, "BucksLarge", 60, Gems, Bucks, 1000);
            Expect(player, "GemsMedium", 450, Bucks, Gems, 15);
            Expect(player, "StarsSmall", 15, Gems, Stars, 1);

            var bucks = player.AmountOf(Bucks);
            player.TakeOffer("GemsLarge");
            // A refusal changes no amount that could be waited for, so the message gets a fixed
            // half second to appear.
            player.Wait(0.5f);
            Assert.Equal(bucks, player.AmountOf(Bucks));
            Assert.Contains("enough", player.Toast, StringComparison.OrdinalIgnoreCase);

            player.Click("Buttons/GameShop");
            Expect(player, "Pointer", 120, Bucks, PointerBooster, 1);
        });

    /// <summary>
    /// The edits at the end unlock banners and interstitials from the start and cut the gameplay
    /// delay from 420 to 15 seconds. The test first sees both kinds of advertisement, so their
    /// absence after the purchase means something.
    /// </summary>
    [Fact]
    public void No_ads_bought_with_gems_ends_banners_and_interstitials_also_after_a_restart() => Play(
        player =>
        {
            player.LearnFirstLevel();
            player.FinishLevel();
            player.Click("Stage/Next");
            player.WaitForLevel("Beach", 2);
            player.FollowTutorials();
            Assert.True(player.Read(() => Services.Require<AdsService>().IsBannerShown));
            player.WaitFor<GameplayInterstitialMessageBox>();
            player.Click("Frame/Continue");
            player.WatchAd();
            player.WaitForBoard();

            player.Click("Home");
            player.WaitFor<MainPage>();
            player.Click("Tabs/Store");
            // With the defaults of Expect this also checks that the bucks stay as they were, since
            // the granted amount is 0.
            Expect(player, "NoAds", 300, Gems);
            Assert.True(player.Read(() => Service.Data.Store.NoAdsPurchased));
            Assert.Null(player.Read(() => StoreEyes.Offer("NoAds")?.SlotConfig.ItemID));

            // The process state is lost here, so the purchase has to come back from the save.
            player.ComeBackAfter(TimeSpan.FromMinutes(1));
            player.OpenLevel("Beach", 2);
            // 25 seconds outlast the 15 second delay, so an interstitial would have had time to
            // show.
            player.Wait(25);
            Assert.Equal(nameof(CoreGamePage), player.TopWindow);
            Assert.False(player.IsAdShown);
            Assert.False(player.Read(() => Services.Require<AdsService>().IsBannerShown));
        },
        new("config/FeatureUnlockConfig.yaml", "InterstitialGameplayTime: [CompletedLevelsCount >= 12]",
            "InterstitialGameplayTime: [Initial]"),
        new("config/FeatureUnlockConfig.yaml", "Banner: [CompletedLevelsCount >= 16]", "Banner: [Initial]"),
        new("config/InterstitialsConfig.yaml", "gameplayTimeDelaySeconds: 420", "gameplayTimeDelaySeconds: 15"));

    [Fact]
    public void A_refresh_and_an_advertisement_cool_down_survive_restarts() => Play(player =>
    {
        OpenStore(player);
        player.Click("Buttons/BucksMarket");
        // The four pointers bought below cost 120 bucks each, 480 together, which the 1000 of this
        // offer covers.
        player.TakeOffer("BucksLarge");
        for (var ads = 0; ads < 3; ads++)
        {
            player.TakeOffer("BucksSmall");
            player.WatchAd();
        }

        // The third advertisement starts a cool-down of 30 minutes, 1800 seconds; the range allows
        // 10 seconds to pass before the label is read.
        Assert.InRange(Countdown(player, "BucksSmall"), 1790, 1800);
        player.Click("Buttons/GameShop");
        for (var bought = 0; bought < 3; bought++)
            player.TakeOffer("Pointer");
        Assert.Equal("3/3", player.PurchasesOf("Pointer"));
        var pointers = player.AmountOf(PointerBooster);
        // The limit of three is used up, so this click must leave the number of pointers
        // unchanged.
        player.TakeOffer("Pointer");
        Assert.Equal(pointers, player.AmountOf(PointerBooster));
        // The refresh is paid by an advertisement and sets the counter back from 3/3 to 0/3.
        player.RefreshOffers();
        player.WatchAd();
        player.Wait(1);
        Assert.Equal("0/3", player.PurchasesOf("Pointer"));
        player.TakeOffer("Pointer");
        player.AssertWalletAgrees("a pointer after the refresh");

        player.ComeBackAfter(TimeSpan.FromMinutes(10));
        OpenStoreAgain(player);
        Assert.Equal("1/3", player.PurchasesOf("Pointer"));
        player.Click("Buttons/BucksMarket");
        // Ten minutes away take 600 from the 1800 seconds, leaving at most 1200; the 100 seconds
        // of slack cover the play before and after the restart.
        Assert.InRange(Countdown(player, "BucksSmall"), 1100, 1200);
        player.AssertWalletAgrees("a restart");

        // At most 1200 seconds were left, and 21 minutes are 1260, so the cool-down has run out by
        // the time the store opens.
        player.ComeBackAfter(TimeSpan.FromMinutes(21));
        OpenStoreAgain(player);
        player.Click("Buttons/BucksMarket");
        var bucks = player.AmountOf(Bucks);
        player.TakeOffer("BucksSmall");
        player.WatchAd();
        Assert.Equal(bucks + 60, player.AmountOf(Bucks));
        player.AssertWalletAgrees("the cool-down");
    });

    /// <summary>
    /// RichStart goes in ahead of the test's own edits, and the player is disposed even when an
    /// assertion fails.
    /// </summary>
    private static void Play(Action<ScenarioPlayer> play, params ContentEdit[] edits)
    {
        using var player = new ScenarioPlayer(1600, 900, desk: null, pictures: null, [.. RichStart, .. edits]);
        play(player);
    }

    /// <summary>From a fresh install to the store's tab, after the first level.</summary>
    internal static void OpenStore(ScenarioPlayer player)
    {
        player.LearnFirstLevel();
        player.FinishLevel();
        player.Click("Stage/Home");
        player.WaitFor<MainPage>();
        player.Click("Tabs/Store");
        player.Wait(1);
    }

    /// <summary>
    /// After a restart the game comes up on the main page with the first level behind it, so only
    /// the tab has to be opened.
    /// </summary>
    private static void OpenStoreAgain(ScenarioPlayer player)
    {
        player.WaitFor<MainPage>();
        player.Click("Tabs/Store");
        player.Wait(1);
    }

    /// <summary>The seconds that the advertisement button of the offer counts down, from a label such as "9:58".</summary>
    private static double Countdown(ScenarioPlayer player, string itemId)
    {
        // The offer must already show, because this reads it without scrolling, unlike TakeOffer.
        var label = player.Read(() => StoreEyes.ShownButton(StoreEyes.Offer(itemId)!).Transform.Find("Body/Label")!
            .GetComponent<SdfText>()!.Text);
        // "29:58" gives 1798 seconds and "1:00:00" gives 3600; a label in any other form throws
        // and so fails the test.
        return TimeSpan.ParseExact(label, [@"m\:ss", @"mm\:ss", @"h\:mm\:ss"], CultureInfo.InvariantCulture).TotalSeconds;
    }

    /// <summary>Takes the offer, which must cost so much of the currency and grant so much of the resource.</summary>
    private static void Expect(
        ScenarioPlayer player, string itemId, int price, ResourceType currency, ResourceType granted = Bucks, int amount = 0)
    {
        // Both amounts are read before the click, since the checks below are differences from
        // them.
        var (paid, had) = (player.AmountOf(currency), player.AmountOf(granted));
        player.TakeOffer(itemId);
        player.AssertWalletAgrees(itemId);
        // When an offer pays in the currency it costs, one balance carries both changes: 100 held,
        // price 40 and grant 10 must leave 70. Otherwise the grant is checked on its own balance
        // below.
        Assert.Equal(paid - price + (granted == currency ? amount : 0), player.AmountOf(currency));
        if (granted != currency)
            Assert.Equal(had + amount, player.AmountOf(granted));
    }
}
