/*
 * Checks what a control is told during a press, from the first touch to the click or the
 * cancellation. Each test puts one or more probes on a UiStage, plays pointer input and compares
 * the words that Take returns. Since Take empties the record, several calls in one test split a
 * press into stages. "grab" and "release" frame the whole press, while "down" and "up" follow
 * whether the control is pressed at the moment.
 */
using System;
using System.Numerics;
using Quillmar.Engine;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class PressTests
{
    /// <summary>
    /// Reaches 2 units from the centre, so 1 is inside and 3 is outside.
    /// </summary>
    private const string Button = "Probe:\nBoxCollider2D: {size: 4}";
    /// <summary>
    /// The full order of an undisturbed click; a click comes last, after both ends of the press.
    /// </summary>
    private const string Click = "grab down release up click";

    [Fact]
    public void A_click_may_take_two_frames_or_one_and_come_from_a_finger() => UiStage.Run(stage =>
    {
        var button = stage.Add<Probe>(Button);
        stage.Click(1, 1);
        Assert.Equal(Click, button.Take());

        // Both events are fed before the next frame, so the press begins and ends within one.
        InputFeed.PointerDown(stage.ToScreen(default), finger: 7);
        InputFeed.PointerUp(stage.ToScreen(default), finger: 7);
        stage.Game.Step(3);
        Assert.Equal(Click, button.Take());

        stage.Click(3, 0);
        Assert.Equal("", button.Take());
    });

    [Fact]
    public void Sliding_off_lifts_a_control_and_sliding_back_presses_it_again() => UiStage.Run(stage =>
    {
        var button = stage.Add<Probe>(Button);
        stage.Down(0, 0);
        stage.Move(5, -3);
        // Sliding off brings "up" but no "release": the control stays held, and OnHold goes on
        // reporting the point outside it.
        Assert.Equal("grab down up", button.Take());
        Assert.Equal(5, button.LastPoint.WorldPosition.X, 0.001);

        stage.Move(1, 1);
        stage.Up();
        // The return presses again without a second "grab".
        Assert.Equal("down release up click", button.Take());

        stage.Drag(default, new Vector2(5, 0));
        // Here "up" precedes "release", because the control was lifted before the press ended, and
        // there is no click.
        Assert.Equal("grab down up release", button.Take());
    });

    [Theory]
    [InlineData(0.5f, -0.5f, true)]
    [InlineData(0.6f, 0, false)]
    [InlineData(0, -0.6f, false)]
    public void A_control_that_was_carried_away_is_not_clicked_even_if_it_comes_back(float x, float y, bool clicks) =>
        UiStage.Run(stage =>
        {
            // The limit holds for each axis alone and lies between 0.5 and 0.6: (0.5, -0.5) is
            // about 0.71 away and still clicks, while 0.6 on one axis does not. The pointer
            // remains over the collider throughout, so this is not the sliding case.
            var button = stage.Add<Probe>(Button);
            stage.Down(0, 0);
            button.Transform.SetPosition(x, y);
            stage.Game.Step();
            // Moving back before the pointer is lifted must not restore the click.
            button.Transform.SetPosition(0, 0);
            stage.Up();
            Assert.Equal(clicks, button.Take().Contains("click"));
        });

    [Theory]
    [InlineData("transition", "cancel release up")]
    [InlineData("other window", "cancel release up")]
    [InlineData("minimised", "cancel release up")]
    [InlineData("input off", "")]
    [InlineData("destroyed", "")]
    public void An_interrupted_press_never_clicks(string interruption, string heard) => UiStage.Run(stage =>
    {
        var button = stage.Add<Probe>(Button);
        stage.Down(0, 0);
        // Drops "grab down", so that the expected words begin with the interruption.
        button.Take();
        switch (interruption)
        {
            case "transition":
                InputManager.OnTransitionStart();
                break;
            case "other window":
                InputFeed.CancelPress();
                break;
            case "minimised":
                stage.Game.Minimize();
                break;
            default:
                // Serves two cases: "input off" disables input, and "destroyed" leaves it enabled
                // and removes the component. Neither tells the control anything.
                InputManager.Enable = interruption != "input off";
                if (InputManager.Enable)
                    button.DestroyComponent();
                break;
        }

        stage.Game.Step();
        // Input is on again before the pointer is lifted, so a press that had merely been paused
        // would click now.
        InputManager.Enable = true;
        stage.Move(1, 0);
        stage.Up();
        Assert.Equal(heard, button.Take());
    });

    [Theory]
    [InlineData("grab", "grab cancel release")]
    [InlineData("down", "grab down cancel release up")]
    [InlineData("release", "grab down release cancel up")]
    [InlineData("click", "grab down release up click cancel")]
    public void A_callback_may_cancel_its_own_press(string cancelAt, string heard) => UiStage.Run(stage =>
    {
        var button = stage.Add<Probe>(Button);
        button.OnHeard = what =>
        {
            // Cancelling from within "cancel" as well shows that a nested call neither recurses
            // nor repeats the notice. The cancellation closes just what is still open: at "grab"
            // there is no "up", because "down" has not come, and at "release" only "up" is left.
            if (what == cancelAt || what == "cancel")
                InputManager.CancelInputPointHandler();
        };

        stage.Click(0, 0);
        Assert.Equal(heard, button.Take());
    });

    [Fact]
    public void A_failing_callback_does_not_spoil_the_next_press() => UiStage.Run(stage =>
    {
        var button = stage.Add<Probe>(Button);
        button.OnHeard = what => _ = what == "release" ? throw new InvalidOperationException() : 0;
        stage.Click(0, 0);
        // The exception is logged once and does not reach the caller.
        Assert.Single(stage.Game.TakeErrors());

        button.OnHeard = null;
        button.Take();
        stage.Click(0, 0);
        Assert.Equal(Click, button.Take());
    });

    [Theory]
    [InlineData("Probe:", Click, "grab down up release wheel")]
    [InlineData("ThroughProbe:", Click, Click + " wheel")]
    [InlineData("Probe: {enabled: false}", "", "grab down up release wheel")]
    [InlineData("SelfishProbe:", Click, "wheel")]
    public void A_list_hears_of_a_press_and_the_wheel_over_its_row_once(string row, string rowHears, string listHears) =>
        UiStage.Run(stage =>
        {
            // The row lies in front of the list, with a container that has no control between
            // them, so the list has to be found further up than the direct parent. A plain row
            // takes the click and the list is pressed but lifted without one. A disabled row hears
            // nothing, yet still keeps the click from the list. The blocker keeps the press from
            // the list, but not the wheel.
            var list = stage.Add<ParentProbe>($$"""
                ParentProbe:
                BoxCollider2D: {size: 10}
                children:
                  Container:
                    children:
                      Row:
                        position: [0, 0, -1]
                        BoxCollider2D: {size: 4}
                        {{row}}
                """);

            stage.Click(0, 0);
            stage.TurnWheel(0, 0, 1);

            Assert.Equal(rowHears, list.Transform.Find("Container/Row")!.RequireComponent<Probe>().Take());
            Assert.Equal(listHears, list.Take());
        });

    [Fact]
    public void Hovering_begins_and_ends_once() => UiStage.Run(stage =>
    {
        var probe = stage.Add<Probe>("HoverProbe:\nBoxCollider2D: {size: 4}");
        // Enters at 0, leaves at 5 and enters again at the last 0; the steps to 1 and 6 change
        // nothing.
        foreach (var x in new[] { 0, 1, 5, 6, 0 })
            stage.Move(x, 0);
        probe.SceneObject.SetActive(false);
        // Deactivation ends the hovering, and the second frame must not end it again.
        stage.Game.Step(2);
        Assert.Equal("enter exit enter exit", probe.Take());
    });
}
