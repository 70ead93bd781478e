/*
 * Opens the wheel of fortune from the hub and from a level, and takes pictures of it along the
 * way. Both tests use OpenWheel to unlock the wheel and skip the first level's tutorial. The hub
 * test also spins once and compares the sums that Owned gives before and after, while the level
 * test checks that the top bar leaves with the wheel.
 */
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

/// <summary>The wheel of fortune from the hub's button, spun once for free: pictures of it still, turning and won.</summary>
[Collection(nameof(SDL))]
public sealed class WheelInWindowTests
{
    /// <summary>
    /// The first text has to match the config for the edit to take hold; the second unlocks the
    /// wheel from the start.
    /// </summary>
    private static readonly ContentEdit OpenWheel = new(
        "config/FeatureUnlockConfig.yaml",
        "  WheelOfFortune: [FeatureUnlockItemCollected WheelOfFortune FeatureWheel]",
        "  WheelOfFortune: [Initial]");

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_wheel(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.WaitFor<MainPage>();
        player.Wait(2);
        player.Click("Features/Wheel");
        player.WaitFor<WheelOfFortunePopup>();
        player.Wait(1);
        player.Screenshot("idle");

        player.Click("Info");
        player.Wait(0.5f);
        player.Screenshot("rules");
        player.Click("Rules");
        player.Wait(0.5f);

        // Taken before the spin, because the prize may reach the wallet while the wheel still
        // turns.
        var before = Owned(player);
        player.Click("SpinHolder/Spin");
        player.Wait(1.6f);
        player.Screenshot("turning");
        player.Wait(2);
        player.Screenshot("won");
        // The popup layer is blocked while the spin and its prize play out, so waiting for its
        // release keeps the later clicks from being lost.
        player.WaitUntil(() => !Blocker.IsBlocking(LayerManager.Popup));
        player.Wait(1);
        player.Screenshot("new-prizes");
        // The test does not know which prize comes up, so it asks only that the sum has grown.
        Assert.True(Owned(player) > before);

        player.Click("Frame/Close");
        // The hub is pictured only after the popup has left the stack, with a second more for the
        // view to settle.
        player.WaitUntil(() => PopupManager.IsStackEmpty);
        player.Wait(1);
        player.Screenshot("hub");
    }, edits: [ContentEdit.NoFirstLevelTutorial, OpenWheel]);

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_wheel_over_a_level(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.OpenLevel("Beach", 1);
        player.WaitForBoard();
        player.Wait(3);
        player.Click("Slide/Tab");
        player.Wait(1);
        player.Screenshot("widget");
        player.Click("Slide/Wheel");
        player.WaitFor<WheelOfFortunePopup>();
        player.Wait(1);
        player.Screenshot("wheel");

        // The level's page has no top bar of its own: the wheel's goes with it.
        player.Press(Key.Escape);
        player.WaitUntil(() => PopupManager.IsStackEmpty);
        player.Wait(1);
        Assert.False(player.Read(() => Scenes.FindComponents<ResourceBar>().Exists(bar => bar.IsActiveAndEnabled)));
        player.Screenshot("level");
    }, edits: [ContentEdit.NoFirstLevelTutorial, OpenWheel]);

    /// <summary>
    /// Adds up amounts of different kinds, so the sum serves only for comparison: winning 5 hints
    /// or 5 gems raises it by 5 alike. A prize of a kind not listed here would go unnoticed.
    /// </summary>
    private static int Owned(ScenarioPlayer player) =>
        player.AmountOf(Bucks) + player.AmountOf(Gems) + player.AmountOf(HintBooster) + player.AmountOf(PointerBooster)
        + player.AmountOf(MagnetBooster) + player.AmountOf(WandBooster);
}
