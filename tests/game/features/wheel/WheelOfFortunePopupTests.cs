/*
 * Plays the wheel popup through spins, restarts, a midnight, the back key, the rules panel and the
 * store box. UseWheel seeds eight gem sections of which one can be won, and it must run before the
 * game starts because it replaces the config and writes the save. Section i pays i + 1 gems, so
 * the gem count tells both which section won and whether it was paid once. Spin only taps the
 * button; SettleSpin then waits until the popup has stopped spinning and its layer accepts input.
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
using static Vesk.Tests.FortuneWheel.WheelStage;

namespace Vesk.Tests.FortuneWheel;

public sealed class WheelOfFortunePopupTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void A_spin_stops_on_the_sector_won_and_pays_it_once_after_its_flight(int winning) =>
        Headless.Run(At(Morning), game =>
        {
            UseWheel(winning);
            game.StartGame(FeatureType.WheelOfFortune);
            var popup = game.OpenWheel();
            Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], popup.Shown());
            Assert.Equal("Spin for free!", popup.Label());
            Assert.Equal((true, LayerManager.Popup), (TopBar.Shown, TopBar.Layer));
            Assert.Equal([ResourceType.Bucks, ResourceType.Gems, ResourceType.WheelOfFortuneCoin], TopBar.Counters);

            game.Spin(popup);
            game.StepSeconds(3.2f);
            // By 3.2 seconds the disk has stopped, but the prize is still to be paid.
            Assert.Equal(0, Gems);
            var turn = popup.Transform.Find("Frame/Wheel/Disk")!.LocalEulerAngles.Z;
            // Eight sections take 45 degrees each, so section 3 rests at 135 and section 6 at 270.
            // DeltaAngle drops the whole turns made on the way, which leaves an error of at most
            // one degree.
            Assert.InRange(Maths.DeltaAngle(45 * winning, turn), -1, 1);

            game.SettleSpin(popup);
            Assert.Equal((winning + 1, 0), (Gems, Wheel.FreeSpinsLeft));
            // The seeded gem sections are gone after the spin. The new ones are drawn from the
            // config, whose only reward is 50 bucks.
            Assert.Equal(Enumerable.Repeat(50, 8), popup.Shown());
            Assert.Equal("Get <sprite name=WheelOfFortuneCoin> 2", popup.Label());
            // The extra wait would bring out a second, late payment.
            game.StepSeconds(3);
            Assert.Equal(winning + 1, Gems);
        });

    /// <summary>
    /// The price is 2 coins. With 2 the spin takes both and pays the 4 gems of section 3; with 1
    /// the coin stays, nothing is won and the store opens.
    /// </summary>
    [Theory]
    [InlineData(2, "Spin <sprite name=WheelOfFortuneCoin> 2", 0, 4)]
    [InlineData(1, "Get <sprite name=WheelOfFortuneCoin> 2", 1, 0)]
    public void Without_a_free_spin_it_costs_its_price_and_short_of_it_the_spin_leads_to_the_store(
        int coins, string label, int coinsAfter, int gemsAfter) => Headless.Run(At(Morning), game =>
    {
        UseWheel(freeSpins: 0);
        game.StartGame(FeatureType.WheelOfFortune);
        RewardStage.Give(ResourceType.WheelOfFortuneCoin, coins);
        var popup = game.OpenWheel();
        Assert.Equal(label, popup.Label());

        game.Spin(popup);
        game.SettleSpin(popup);
        Assert.Equal((coinsAfter, gemsAfter), (Coins, Gems));
        Assert.Equal(coins < 2, Sdk.Sent("shop_opened").Any(sent => sent.Contains("WheelOfFortuneSpinInsufficientFunds")));
    });

    /// <summary>
    /// Dropped at once, the spin has not been used up: no gems, and the free spin is still there.
    /// From 1.5 seconds on it is spent, and its 4 gems must be there at the next start even if the
    /// prize was never seen to arrive.
    /// </summary>
    [Theory]
    [InlineData("pausing", 0, 1)]
    [InlineData("turning", 4, 0)]
    [InlineData("flashing", 4, 0)]
    [InlineData("flying", 4, 0)]
    [InlineData("paid", 4, 0)]
    public void A_game_dropped_at_any_step_of_a_spin_has_the_prize_once_at_the_next_start(
        string step, int gems, int freeSpins)
    {
        using var folder = new TempFolder();
        // All the runs start at the same time of the same day, so no daily refresh can hand out
        // another free spin between them.
        var options = At(Morning) with { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            UseWheel();
            game.StartGame(FeatureType.WheelOfFortune);
            var popup = game.OpenWheel();
            game.Spin(popup);
            game.StepSeconds(step switch
            {
                "pausing" => 0,
                "turning" => 1.5f,
                "flashing" => 3.5f,
                "flying" => 5.6f,
                _ => 9,
            });
        });

        // The second restart shows whether the first one left the prize to be paid again.
        for (var restart = 0; restart < 2; restart++)
        {
            Headless.Run(options, game =>
            {
                game.StartGame(FeatureType.WheelOfFortune);
                game.StepSeconds(1);
                Assert.Equal((gems, freeSpins), (Gems, Wheel.FreeSpinsLeft));
            });
        }
    }

    [Fact]
    public void A_midnight_during_a_spin_pays_what_was_won_and_then_shows_the_new_day() =>
        Headless.Run(At(Morning.Date.AddDays(1).AddSeconds(-2)), game =>
        {
            UseWheel(winning: 5);
            game.StartGame(FeatureType.WheelOfFortune);
            var popup = game.OpenWheel();
            game.Spin(popup);
            game.SettleSpin(popup);
            game.StepSeconds(3);

            // Section 5 pays its 6 gems although the day has changed, and the refresh gives back
            // the one free spin.
            Assert.Equal((6, 1), (Gems, Wheel.FreeSpinsLeft));
            Assert.Equal(Wheel.CurrentRewards.Select(section => section.Amount), popup.Shown());
            Assert.Equal("Spin for free!", popup.Label());
        });

    [Fact]
    public void The_back_key_waits_for_a_spin_and_then_closes_to_the_page_beneath_without_its_bar() =>
        Run((game, popup) =>
        {
            game.Spin(popup);
            game.StepSeconds(1);
            // One second in, the disk is still turning, so this press must leave the popup open.
            // The press after SettleSpin is the one that closes it.
            game.Press(Key.Escape);
            game.StepSeconds(1);
            Assert.True(PopupManager.IsTop<WheelOfFortunePopup>());

            game.SettleSpin(popup);
            game.Press(Key.Escape);
            game.StepUntil(() => PopupManager.IsStackEmpty);
            game.StepSeconds(1);
            Assert.Equal((4, false), (Gems, TopBar.Shown));
        });

    [Fact]
    public void The_rules_stay_while_the_mouse_moves_and_the_next_press_only_closes_them() =>
        Run((game, popup) =>
        {
            var rules = popup.Transform.Find("Frame/Rules")!.SceneObject;
            game.Tap(popup, "Frame/Info");
            var spin = popup.Transform.Find("Frame/SpinHolder/Spin")!;
            // Moves the pointer onto the spin button without pressing, since movement alone must
            // not close the rules.
            InputFeed.PointerMove(CameraManager.GetCamera(spin.SceneObject)!.WorldToScreenPoint(spin.Position).XY());
            game.StepSeconds(0.5f);
            Assert.True(rules.ActiveInHierarchy);

            game.Spin(popup);
            game.StepSeconds(0.5f);
            // The press landed on the spin button but was used up by closing the rules: nothing
            // spins and the free spin is kept. The same press below then starts a spin.
            Assert.Equal((false, false, 1), (rules.ActiveInHierarchy, popup.IsSpinning, Wheel.FreeSpinsLeft));

            game.Spin(popup);
            game.StepSeconds(0.5f);
            Assert.True(popup.IsSpinning);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_store_box_closed_over_the_wheel_gives_the_wheel_its_bar_back(bool overWheel) =>
        Headless.Run(At(Morning), game =>
        {
            UseWheel();
            game.StartGame(FeatureType.WheelOfFortune);
            if (overWheel)
                game.OpenWheel();
            var box = game.Shown<StoreMessageBox>(MessageManager.Open<StoreMessageBox>());
            Assert.Equal((true, LayerManager.MessageBox), (TopBar.Shown, TopBar.Layer));

            game.Tap(box, "Frame/Close");
            game.StepUntil(() => MessageManager.IsStackEmpty);
            game.StepSeconds(0.5f);
            // Over the wheel, the bar goes back to the popup layer with the wheel's counters.
            // Without the wheel, the page beneath has no bar, so it is hidden and its layer reads
            // -1.
            Assert.Equal((overWheel, overWheel ? LayerManager.Popup : -1), (TopBar.Shown, TopBar.Layer));
            if (overWheel)
                Assert.Equal([ResourceType.Bucks, ResourceType.Gems, ResourceType.WheelOfFortuneCoin], TopBar.Counters);
        });

    [Fact]
    public void The_lamps_glow_while_it_is_idle() => Run((game, popup) =>
    {
        var glow = popup.Transform.Find("Frame/Wheel/Lamps/Lamp0/On")!.SceneObject.GetComponent<Image>()!;
        // Each sample steps the game by 0.1 seconds, 1.5 seconds in all. ToArray is needed because
        // the query is lazy: without it Max and Min would each step the game again and measure
        // different stretches.
        var alphas = Enumerable.Range(0, 15).Select(_ =>
        {
            game.StepSeconds(0.1f);
            return glow.Color.A;
        }).ToArray();
        // The alpha must both rise above 200 and fall below 100, so a lamp that stays lit or dark
        // fails. The samples are printed on failure.
        Assert.True(alphas.Max() > 200 && alphas.Min() < 100, string.Join(" ", alphas));
    });
}
