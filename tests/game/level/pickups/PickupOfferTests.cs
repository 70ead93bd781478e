/*
 * Buys a pickup through its popup and compares three views of the result: the wallet in memory,
 * the resources saved on disk and the number shown on screen. Open sets up each case by giving
 * Bucks, loading an offer of 6 Gems for 20 Bucks and opening the popup with a callback that counts
 * payments. The tests then tap Claim or Close and await the offer's result. They cover a second
 * tap, a disk that dies during the payment, a listener that throws and a player who is short of
 * Bucks.
 */
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.Data;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;
using static Vesk.Tests.Rewards.RewardStage;

namespace Vesk.Tests.Rewards;

public sealed class PickupOfferTests
{
    /// <summary>
    /// Raised by the Paid callback that Open hands to the popup; it shows whether a repeated tap
    /// pays again.
    /// </summary>
    private static int _paid;

    [Fact]
    public void Price_and_reward_are_both_saved_before_the_flight() => Run(game =>
    {
        var (offer, popup) = Open(game, bucks: 25);
        game.Tap(popup, "Frame/Claim");
        // Read right after the tap: 25 - 20 = 5 Bucks and 6 Gems are already on disk, while the
        // screen still shows 0 Gems because the flight has not landed.
        var saved = Fixture.OnDisk<ResourcesData>().Resources;
        Assert.Equal((5, 6, 1, "0"), (saved[Bucks].Amount, saved[Gems].Amount, _paid, Shown(Gems)));

        // A second tap during the flight must not charge again; it leaves the wallet as it was.
        game.Tap(popup, "Frame/Claim");
        Assert.True(game.Await(offer.WaitForResult()));
        Assert.Equal((5, 6, "6", 1), (Wallet(Bucks), Wallet(Gems), Shown(Gems), _paid));
        Assert.Equal(("", false), (game.OfferStates(), IsTopBarShown));
    });

    [Fact]
    public void A_kill_at_any_step_of_the_payment_takes_the_price_and_pays_or_neither()
    {
        var outcomes = KillingDisk.AtEveryStep(
            (game, disk) =>
            {
                game.StartGame();
                var (_, popup) = Open(game, bucks: 25);
                // The failing disk goes in only after the popup is open, so the steps counted are
                // those from the tap on.
                Storage.Disk = disk;
                game.Tap(popup, "Frame/Claim");
                game.TakeErrors();
                return "killed";
            },
            game =>
            {
                game.StartGame();
                return $"{Wallet(Bucks)} {Wallet(Gems)}";
            });

        Assert.All(outcomes.Index(), step => Assert.True(step.Item.Read is "25 0" or "5 6", $"Killed at step {step.Index + 1}: {step.Item.Read}"));
        // Distinct keeps the order of first appearance, so this also demands that early kills
        // leave the old state and later ones the new, and that both occur.
        Assert.Equal(["25 0", "5 6"], outcomes.Select(step => step.Read).Distinct());
    }

    [Theory]
    [InlineData(Bucks)]
    [InlineData(Gems)]
    public void A_failing_wallet_listener_neither_charges_twice_nor_loses_the_reward(ResourceType failing) => Run(game =>
    {
        // 50 Bucks would cover the price twice, so a double charge would show as 10 instead of 30.
        var (offer, popup) = Open(game, bucks: 50);
        FailOnce(failing);
        game.Tap(popup, "Frame/Claim");
        game.Step(2);
        Assert.Single(game.TakeErrors());
        var saved = Fixture.OnDisk<ResourcesData>().Resources;
        Assert.Equal((30, 6, 1), (saved[Bucks].Amount, saved[Gems].Amount, _paid));

        game.Tap(popup, "Frame/Claim");
        Assert.True(game.Await(offer.WaitForResult()));
        Assert.Equal((30, 6), (Wallet(Bucks), Wallet(Gems)));
    });

    /// <summary>
    /// A video that fails still reports Completed but pays no Gems, so the result of the offer, not
    /// the report, tells whether the player was rewarded.
    /// </summary>
    [Theory]
    [InlineData("watch", 6, "Shown Accepted Completed")]
    [InlineData("fail", 0, "Shown Accepted Completed")]
    [InlineData("close", 0, "Shown Declined")]
    public void A_player_who_cannot_pay_is_offered_a_video(string outcome, int gems, string reported) => Run(game =>
    {
        // One Buck short of the price of 20, so Claim leads to the video; the 19 stay untouched in
        // every case.
        var (offer, popup) = Open(game, bucks: 19);
        if (outcome == "fail")
            BreakVideos();
        game.Tap(popup, outcome == "close" ? "Frame/Close" : "Frame/Claim");
        if (outcome == "watch")
            game.WatchAd();

        Assert.Equal(gems > 0, game.Await(offer.WaitForResult()));
        Assert.Equal((19, gems, reported), (Wallet(Bucks), Wallet(Gems), game.OfferStates()));
    });

    private static (IContext<bool> Offer, View Popup) Open(HeadlessGame game, int bucks)
    {
        Give(Bucks, bucks);
        TestContent.Add("stage/Pickups.yaml", """
            type: LevelCurrencyObjectsConfig
            metaConfigs: {Kit: {id: Kit, price: {Bucks: 20}, reward: {Gems: 6}}}
            """);
        var meta = ContentLibrary.Load<LevelCurrencyObjectsConfig>("stage/Pickups").GetMetaConfig("Kit")!;
        // The result is true only when the reward was given, as the callers check.
        var offer = PopupManager.OpenWithResult<CollectCurrencyObjectPopup, CollectCurrencyObjectPopup.Data, bool>(
            new() { MetaConfig = meta, Paid = () => _paid++ });
        return (offer, game.Shown<View>(offer));
    }
}
