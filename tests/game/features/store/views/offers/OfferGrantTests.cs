/*
 * Buys store offers with in-game currency and checks what the wallet, the saved data and the
 * button show afterwards. Each test describes its slots in YAML, pays in a chosen amount, shows an
 * offer from its template and taps its button. The amounts are picked to sit just at or below a
 * price, so that one purchase decides the outcome. Starting balances are noted before the tap
 * wherever the check is on what was gained.
 */
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Data;
using Vesk.UI.StoreViews;
using Xunit;
using static Vesk.ResourceType;
using static Vesk.Tests.Offers.OfferStage;
using static Vesk.Tests.Rewards.RewardStage;

namespace Vesk.Tests.Offers;

public sealed class OfferGrantTests
{
    /// <summary>
    /// The three templates share one slot and must raise NotEnoughResources once each, but the
    /// booster offer shows no toast.
    /// </summary>
    [Theory]
    [InlineData("CurrencyOffer", "Not enough resources")]
    [InlineData("BoosterOffer", "")]
    [InlineData("NoAdsOffer", "Not enough resources")]
    public void A_tap_that_the_wallet_cannot_pay_for_tells_so_and_keeps_the_price(string template, string toast) => Run("""
        - {itemID: Boost, canBePurchasedByInGameCurrency: true, inGamePrice: {Bucks: 120}}
        """, game =>
    {
        // 20 short of the price of 120, so the tap must leave both the bucks and the boosters as
        // they were.
        Give(Bucks, 100);
        var offer = game.Show<BaseStoreGridPanelItem>(template);
        var (short_, boosters) = (0, Wallet(HintBooster));
        offer.NotEnoughResources += _ => short_++;

        game.TapButton(offer);
        Assert.Equal((1, toast, ("<sprite name=Bucks> 120", false)), (short_, Toasts, Button(offer)));
        Assert.Equal((100, boosters), (Wallet(Bucks), Wallet(HintBooster)));
    });

    [Fact]
    public void A_booster_offer_sells_out_only_when_it_is_limited() => Run("""
        - {itemID: Boost, canBePurchasedByInGameCurrency: true, inGamePrice: {Bucks: 10}, isRefreshable: true, purchasesPerRefresh: 1}
        - {itemID: Pack, canBePurchasedByInGameCurrency: true, inGamePrice: {Bucks: 10}}
        """, game =>
    {
        // Exactly one purchase's worth. Afterwards the wallet is empty, so the endless offer looks
        // unusable yet keeps its price, while the limited one reads Sold out.
        Give(Bucks, 10);
        var limited = game.Show<BoosterStoreGridPanelItem>("BoosterOffer");
        var endless = game.Show<BoosterStoreGridPanelItem>("BoosterOffer", slot: 1);
        // Show puts offers in the same spot, so this one is moved aside to keep the tap on the
        // limited offer unambiguous.
        endless.Position += new System.Numerics.Vector3(7, 0, 0);
        var boosters = Wallet(HintBooster);
        game.TapButton(limited);
        game.StepSeconds(3);
        Assert.Equal((boosters + 3, ("Sold out", false), ("<sprite name=Bucks> 10", false)), (Wallet(HintBooster), Button(limited), Button(endless)));
        Assert.Equal("x3", limited.Transform.Find("Amount/Label")!.GetComponent<SdfText>()!.Text);
    });

    [Fact]
    public void A_bundle_grants_its_loot_in_order_and_flies_it_all() => Run("""
        - {itemID: Bag, canBePurchasedByInGameCurrency: true, inGamePrice: {Gems: 40}}
        """, game =>
    {
        Give(Gems, 45);
        var offer = game.Show<BundleStoreGridPanelItem>("BundleOffer");
        var row = offer.Transform.Find("Contents")!;
        // Three loot entries with a plus between neighbours make five children, in the order of
        // the config.
        var parts = Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).Name);
        Assert.Equal("BundleResource BundlePlus BundleResource BundlePlus BundleResource", string.Join(' ', parts));
        Assert.Equal(("Beach Bag", "1,5k"), (Text(offer, "Header/Label"), Text(row.GetChild(0), "Amount")));

        var (bucks, hints, pointers) = (Wallet(Bucks), Wallet(HintBooster), Wallet(PointerBooster));
        game.TapButton(offer);
        // Read two frames after the tap, long before the flights are over, so the grant cannot be
        // waiting for the animation. 45 - 40 leaves 5 gems.
        var wallet = (Wallet(Gems), Wallet(Bucks) - bucks, Wallet(HintBooster) - hints, Wallet(PointerBooster) - pointers);
        Assert.Equal((5, 1500, 3, 2), wallet);
        var saved = Fixture.OnDisk<ResourcesData>().Resources;
        Assert.Equal((bucks + 1500, pointers + 2), (saved[Bucks].Amount, saved[PointerBooster].Amount));
        Assert.Equal(1, Fixture.OnDisk<StoreData>().ItemsData["Bag"].PurchasesAmount);
        // Gives the flights time to land; after that the counter on the top bar must have caught
        // up with the wallet.
        game.StepSeconds(4);
        // Filtered by source, so that other movements do not count. One is expected for each loot
        // entry, with Bucks first and PointerBooster last.
        var moves = Sdk.Sent("resource_movement").Where(sent => sent.Contains("StoreBundlePurchase")).ToArray();
        Assert.Equal(3, moves.Length);
        Assert.True(moves[0].Contains("Bucks") && moves[2].Contains("PointerBooster"), string.Join('\n', moves));
        Assert.Equal($"{bucks + 1500}", Shown(Bucks));
    }, extra: """
        bundleConfigs:
          Bag: {loot: [Bucks: 1500, HintBooster: 3, PointerBooster: 2]}
        bundleViewConfigs:
          Bag: {headerSprite: art/ui/store/banner_teal, iconReference: art/ui/store/beach_bag,
                displayName: StoreOffers/Bundle/BeachBag, highlightVfx: ui/store/offers/effects/Shine}
        """);

    [Fact]
    public void The_no_ads_offer_turns_advertisements_off_for_good() => Run("""
        - {itemID: NoAds, canBePurchasedByInGameCurrency: true, inGamePrice: {Gems: 300}}
        """, game =>
    {
        // Exactly the price, so the wallet must end at 0. The flag is checked on disk as well,
        // since it has to outlast the session.
        Give(Gems, 300);
        var offer = game.Show<NoAdsStoreGridPanelItem>("NoAdsOffer", category: StoreCategory.Bucks);
        game.TapButton(offer);
        Assert.Equal((0, true, true), (Wallet(Gems), Model.NoAdsPurchased, Fixture.OnDisk<StoreData>().NoAdsPurchased));
    });

    private static string Text(Component parent, string path) =>
        parent.Transform.Find(path)!.GetComponent<SdfText>()!.Text;
}
