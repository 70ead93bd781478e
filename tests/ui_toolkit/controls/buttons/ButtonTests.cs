/*
 * Checks the button family: the plain button's listeners, the check box and the toggle. Each test
 * builds its control from a short template on a UiStage, sends pointer input in world units and
 * compares what the listeners heard or where the toggle's knob rests.
 */
using System.Collections.Generic;
using Quillmar.Engine;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class ButtonTests
{
    /// <summary>
    /// The knob is 2 wide in a box 6 wide, so its centre rests at -2 when off and at 2 when on.
    /// </summary>
    private const string Switch = """
        BoxCollider2D: {size: [6, 2]}
        Toggle: {indicator: Knob}
        children:
          Knob: {ToggleIndicator: {sizeX: 2}}
        """;

    [Fact]
    public void A_click_is_told_to_one_time_regular_and_global_listeners_in_that_order() => UiStage.Run(stage =>
    {
        var button = stage.Add<BaseButton>("BoxCollider2D:\nBaseButton:");
        var heard = new List<string>();
        BaseButton.StaticClick += clicked => heard.Add(clicked == button ? "any" : "other");
        button.Click += () => heard.Add("click");
        button.ClickOnce += () => heard.Add("once");

        stage.Click(0, 0);
        stage.Click(0, 0);
        // A hidden button hears nothing, so the third click adds no entry.
        button.Hide();
        stage.Click(0, 0);

        Assert.Equal(["once", "click", "any", "click", "any"], heard);
    });

    [Fact]
    public void A_check_box_reports_every_click_and_every_assignment() => UiStage.Run(stage =>
    {
        var box = stage.Add<CheckBox>("BoxCollider2D:\nCheckBox:");
        var heard = new List<bool>();
        box.Changed += heard.Add;

        stage.Click(0, 0);
        // The box is already true after the click, but the assignment is reported all the same,
        // hence two trues in a row.
        box.Value = true;
        stage.Click(0, 0);

        Assert.Equal([true, true, false], heard);
    });

    /// <summary>
    /// What counts is where the knob ends. From -2, a drag of 1.5 reaches -0.5 and falls back,
    /// while 2.5 reaches 0.5 and flips. A drag of 0.3 is still a tap, which flips wherever the knob
    /// is.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 2.5f, true)]
    [InlineData(true, -9, false)]
    [InlineData(false, 1.5f, false)]
    [InlineData(true, -1.5f, true)]
    [InlineData(false, -2, false)]
    public void A_toggle_flips_on_a_tap_and_after_a_drag_past_its_middle(bool from, float drag, bool to) =>
        UiStage.Run(stage =>
        {
            var toggle = stage.Add<Toggle>(Switch);
            toggle.Value = from;
            var changes = 0;
            toggle.Changed += _ => changes++;

            stage.Drag(new(0, 0), new(drag, 0));
            // A drag that falls back to the old value must raise no Changed at all.
            Assert.Equal((to, to ? 2 : -2, from == to ? 0 : 1), (toggle.Value, toggle.Indicator.Position.X, changes));

            stage.Click(0, 0);
            Assert.Equal(!to, toggle.Value);
        });

    [Fact]
    public void A_lost_press_leaves_a_toggle_as_it_was() => UiStage.Run(stage =>
    {
        var toggle = stage.Add<Toggle>(Switch);
        stage.Down(0, 0);
        stage.Move(3, 0);
        Assert.Equal(1, toggle.Indicator.Position.X, 1e-3);

        // The knob is at 1, past the middle, where a normal release would turn the toggle on.
        // Losing the press sends it back to -2 instead.
        InputFeed.CancelPress();
        stage.Game.Step();

        Assert.Equal((false, -2), (toggle.Value, toggle.Indicator.Position.X));
    });
}
