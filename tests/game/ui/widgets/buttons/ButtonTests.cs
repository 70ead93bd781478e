/*
 * Checks the clickable controls: buttons, tabs, toggles, the tap notifier and the rules that block
 * or allow input. Input goes through the headless game as screen clicks and drags, so hit testing
 * and blocking take part as they do in play. Controls with several looks share the Looks template,
 * where each look moves the Mark child to a different x, and the Look method reads that number
 * back.
 */
using System.Collections.Generic;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Widgets;

public sealed class ButtonTests
{
    /// <summary>
    /// x 1 means on, 2 off and 3 locked. The blank last line makes the text end in a newline, so a
    /// test can append its own component directly.
    /// </summary>
    private const string Looks = """
        BoxCollider2D: {size: 4}
        StateHandler@on: {actions: [SetLocalPositionAction: {target: Mark, to: [1, 0]}]}
        StateHandler@off: {actions: [SetLocalPositionAction: {target: Mark, to: [2, 0]}]}
        StateHandler@locked: {actions: [SetLocalPositionAction: {target: Mark, to: [3, 0]}]}
        children: {Mark: }

        """;

    [Fact]
    public void A_locked_button_still_gives_its_feedback_and_its_click() => WidgetStage.Run(stage =>
    {
        stage.Game.StartServices();
        var pulses = new Pulses();
        Vibrator.VibrationProvider = pulses;
        var button = WidgetStage.Add<Button>(Looks + """
            Motion: {effects: [ScaleEffect: {to: 0.9}]}
            Button: {clickAnimation: ., lockedStateHandler: .@locked}
            """);
        var clicks = 0;
        button.Click += () => clicks++;
        button.SetState(Button.State.Locked);

        stage.Game.Click(WidgetStage.Middle);
        Assert.True(button.RequireComponent<Motion>().IsPlaying);
        stage.Game.StepUntil(() => WidgetStage.Showing<AudioSource>().Exists(source => source.IsPlaying), 1);
        // Vibration is switched off between the clicks, so two clicks are counted but only one
        // pulse is recorded.
        Services.Require<DataService>().Settings.VibrationEnabled = false;
        stage.Game.Click(WidgetStage.Middle);

        Assert.Equal((2, 3), (clicks, Look(button)));
        Assert.Equal([HapticType.MediumImpact], pulses);
    });

    [Fact]
    public void An_unlocked_tab_goes_from_locked_to_inactive() => WidgetStage.Run(stage =>
    {
        var tab = WidgetStage.Add<TabButton>(
            Looks + "TabButton: {activeStateHandler: .@on, inactiveStateHandler: .@off, lockedStateHandler: .@locked}");
        // The position is taken as a function before the tab moves. It later gives a point 1.5
        // above the new place, so it reads the position when called.
        var target = tab.FeatureUnlockTargetPosition;
        tab.Position = Vector3.UnitX;

        tab.PrepareUnlock();
        var unlocking = tab.PlayUnlockAnimation();
        // The locked look must still be in place while the animation starts; the inactive look
        // arrives by its end.
        Assert.Equal(3, Look(tab));
        stage.Game.Await(unlocking);

        Assert.Equal((2, new Vector3(1, 1.5f, 0)), (Look(tab), target()));
    });

    [Fact]
    public void A_toggle_reports_every_setting_with_its_look_in_place() => WidgetStage.Run(stage =>
    {
        var toggle = WidgetStage.Add<UI.Toggle>(
            Looks + "Vesk.UI.Toggle: {activeStateHandler: .@on, inactiveStateHandler: .@off}");
        List<(bool, float)> heard = [];
        // Reads the look inside the handler, which proves that the look changes before the event
        // is raised.
        toggle.Changed += value => heard.Add((value, Look(toggle)));

        toggle.Value = false;
        stage.Game.Click(WidgetStage.Middle);

        Assert.Equal([(false, 2), (true, 1)], heard);
    });

    [Fact]
    public void A_notifier_tells_taps_from_drags() => WidgetStage.Run(stage =>
    {
        List<Vector2> taps = [];
        WidgetStage.Add<ClickNotifier>("BoxCollider2D: {size: 4}\nClickNotifier:").Clicked += taps.Add;

        // A drag of 0.45 units still counts as a tap, reported where the pointer was let go, while
        // 0.55 is a drag and reports nothing.
        stage.Game.Drag(stage.ToScreen(0, 0), stage.ToScreen(0.45f, 0));
        stage.Game.Drag(stage.ToScreen(0, 0), stage.ToScreen(0.55f, 0));

        Near.Equal(new Vector2(0.45f, 0), Assert.Single(taps));
    });

    [Fact]
    public void Blocking_leaves_only_the_allowed_controls() => WidgetStage.Run(stage =>
    {
        var clicked = "";
        var (a, b) = (AddButton("a", -3), AddButton("b", 3));

        ControlUtility.BlockAll();
        Assert.Equal("", ClickBoth());
        ControlUtility.AllowInteraction(a, b);
        ControlUtility.ForbidInteraction(b);
        Assert.Equal("a", ClickBoth());
        // With allowCurrent the present permissions stay, so b remains forbidden. The plain call
        // further down lifts them, as the final "ab" shows.
        ControlUtility.UnblockAll(allowCurrent: true);
        Assert.Equal("a", ClickBoth());
        ControlUtility.UnblockAll();
        // The scope blocks layer 8, where both buttons live, only if its condition is true.
        using (new BlockerConditionalScope(8, condition: true))
            Assert.Equal("", ClickBoth());
        using (new BlockerConditionalScope(8, condition: false))
            Assert.Equal("ab", ClickBoth());

        BaseButton AddButton(string name, int x)
        {
            var button = WidgetStage.Add<BaseButton>($"position: [{x}, 0]\nBoxCollider2D:\nBaseButton:");
            button.Click += () => clicked += name;
            return button;
        }

        // Clears the record first, then clicks a before b, so the text names the buttons that
        // answered, in that order.
        string ClickBoth()
        {
            clicked = "";
            stage.Game.Click(stage.ToScreen(-3, 0));
            stage.Game.Click(stage.ToScreen(3, 0));
            return clicked;
        }
    });

    private static float Look(Component control) => control.Transform.GetChild(0).LocalPosition.X;

    /// <summary>
    /// Records each pulse as a list item, so the test can compare the provider itself with the
    /// expected sequence.
    /// </summary>
    private sealed class Pulses : List<HapticType>, IVibrationProvider
    {
        public void Haptic(HapticType hapticType, bool unsupportedDevices) => Add(hapticType);
    }
}
