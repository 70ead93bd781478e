/*
 * Follows the daily gift from its free claim through the reward box to the next day's offer. The
 * first test goes by pointer through the real box, the second drives the store model directly and
 * shifts the time, and the third calls the draw of amounts without showing an offer. All three run
 * on the same one-slot store, whose gift has a ranged gems part and a fixed bucks part.
 */
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Data;
using Vesk.UI;
using Vesk.UI.StoreViews;
using Xunit;
using static Vesk.ResourceType;
using static Vesk.Tests.Offers.OfferStage;
using static Vesk.Tests.Rewards.RewardStage;

namespace Vesk.Tests.Offers;

public sealed class DailyGiftOfferTests
{
    /// <summary>
    /// One free claim uses the gift up, so a single tap is enough to turn the offer to its
    /// countdown.
    /// </summary>
    private const string Gift = "- {itemID: DailyGift, freeClaimAvailable: true, freeClaimAmount: 1}";

    /// <summary>
    /// Gems can come out as 5 to 10, both ends included, while equal bounds pin Bucks to 7. The
    /// order matters, as the draw test expects gems at index 0 and bucks at index 1.
    /// </summary>
    private const string Parts = """
        dailyGiftConfig:
          canBeDoubled: false
          resourceConfigs: [{resourceType: Gems, minAmount: 5, maxAmount: 10}, {resourceType: Bucks, minAmount: 7, maxAmount: 7}]
        """;

    [Fact]
    public void The_gift_is_paid_by_the_reward_box_then_the_offer_counts_down_to_the_next_day() => Run(Gift, game =>
    {
        game.Await(Service.Data.Settings.TrySetNotificationsEnabled(false));
        var (gems, bucks) = (Wallet(Gems), Wallet(Bucks));
        var offer = game.Show<DailyGiftStoreGridPanelItem>("DailyGiftOffer", category: StoreCategory.DailyGift);
        Assert.Equal((("Claim", true), true), (Button(offer), offer.HighlightLoop is not null));

        game.TapButton(offer);
        // Once the box is up, the claim is already on disk while the wallet is unchanged: the
        // purchase is recorded first, and the box pays out when its own button is tapped.
        game.StepUntil(() => MessageManager.GetMessage<RewardMessageBox>() is { IsActiveAndEnabled: true });
        Assert.Equal((1, gems, bucks), (Fixture.OnDisk<StoreData>().ItemsData["DailyGift"].PurchasesAmount, Wallet(Gems), Wallet(Bucks)));
        Assert.Equal((("Claim", false), false), (Button(offer), offer.HighlightLoop is not null));
        Assert.StartsWith("Next gift in", Description(offer));

        game.StepSeconds(3);
        // The dialog must hold back while the reward box is open and appear after the claim;
        // notifications were turned off at the start of the test.
        Assert.Null(MessageManager.GetMessage<DialogMessageBox>());
        game.Tap(MessageManager.GetMessage<RewardMessageBox>()!.Transform.Find("Frame/Buttons/Claim")!);
        game.StepSeconds(4);
        Assert.InRange(Wallet(Gems) - gems, 5, 10);
        Assert.Equal(7, Wallet(Bucks) - bucks);
        Assert.True(MessageManager.GetMessage<DialogMessageBox>() is { IsActiveAndEnabled: true });
    }, Parts, category: "DailyGift");

    [Fact]
    public void Changes_while_the_gift_waits_keep_one_highlight_and_the_next_day_brings_it_back() => Run(Gift, game =>
    {
        var offer = game.Show<DailyGiftStoreGridPanelItem>("DailyGiftOffer", category: StoreCategory.DailyGift);
        // Kept to show that the highlight is replaced, not doubled: after the language change and
        // the refresh this loop must be dead and another one running.
        var first = offer.HighlightLoop!;
        Localization.Select(Localization.FindLocale("de"));
        Model.OnRefreshUsed(StoreCategory.DailyGift);
        game.StepSeconds(4);
        Assert.False(first.IsActive);
        Assert.NotNull(offer.HighlightLoop);

        // Books the claim in the model without opening the reward box. Moving the time on by 86400
        // seconds, one day, must then bring back the button and the highlight, still in German.
        Model.ClaimFree(offer.SlotConfig, StoreCategory.DailyGift);
        Model.OnPurchaseCompleted(offer.SlotConfig, StoreCategory.DailyGift);
        Services.Require<TimeService>().SecondsOffset = 24 * 3600;
        game.Step(2);
        Assert.Equal((("Abholen", true), true), (Button(offer), offer.HighlightLoop is not null));
    }, Parts, category: "DailyGift");

    [Fact]
    public void Every_amount_between_the_bounds_of_a_part_can_be_drawn_and_no_other() => Run(Gift, game =>
    {
        var config = Service.Configs.Require<StoreConfig>().DailyGiftConfig;
        // With even odds, the chance that 300 draws miss one given value of the six is (5/6)^300,
        // about 2 in 10^24, so a missing amount points to the bounds and not to luck.
        var draws = Enumerable.Range(0, 300).Select(_ => DailyGiftStoreGridPanelItem.DrawGift(config)).ToArray();
        Assert.Equal([5, 6, 7, 8, 9, 10], draws.Select(gift => gift[0].Amount).Distinct().Order());
        Assert.All(draws, gift => Assert.Equal((Gems, Bucks, 7), (gift[0].Resource, gift[1].Resource, gift[1].Amount)));
    }, Parts, category: "DailyGift");

    private static string Description(Component offer) =>
        offer.Transform.Find("Description")!.GetComponent<SdfText>()!.Text;
}
