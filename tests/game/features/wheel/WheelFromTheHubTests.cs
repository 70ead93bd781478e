/*
 * Opens the wheel popup from the hub, leaves it in one of three ways, and checks that the top bar
 * returns to the page layer. While the popup is up the bar sits on the popup layer, so each way
 * out has to hand it back and leave the page free of input blocking.
 */
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Tests.Rewards;
using Vesk.Tests.Screens;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.FortuneWheel.WheelStage;

namespace Vesk.Tests.FortuneWheel;

public sealed class WheelFromTheHubTests
{
    [Theory]
    [InlineData("close")]
    [InlineData("back key")]
    [InlineData("store")] // short of coins, the spin leads to the store, which closes the wheel
    public void However_the_wheel_goes_the_hub_has_its_own_top_bar_again(string way) => Headless.Run(At(Morning), game =>
    {
        // With no free spin and no coins given, the spin in the store case cannot be paid for.
        UseWheel(freeSpins: way == "store" ? 0 : 1);
        game.StartHome("WheelOfFortune: [Initial]");
        game.Tap(Home.Hub.Part("Wheel"));
        game.StepUntil(() => PopupManager.IsTop<WheelOfFortunePopup>() && !PopupManager.IsInTransition);
        game.StepSeconds(1);
        var popup = PopupManager.GetPopup<WheelOfFortunePopup>()!;
        Assert.Equal(LayerManager.Popup, TopBar.Layer);

        switch (way)
        {
            case "close":
                game.Tap(popup, "Frame/Close");
                break;
            case "back key":
                game.Press(Key.Escape);
                break;
            default:
                game.Spin(popup);
                break;
        }

        // Waiting for the transition as well as the empty stack keeps the bar from being read
        // halfway through its return.
        game.StepUntil(() => PopupManager.IsStackEmpty && !PopupManager.IsInTransition);
        game.StepSeconds(1);
        Assert.Equal((true, LayerManager.Page), (TopBar.Shown, TopBar.Layer));
        Assert.False(Blocker.IsBlocking(LayerManager.Page));
    });
}
