/*
 * Checks how sliders and progress bars turn a pointer position or an assigned number into a value
 * between 0 and 1. Add builds a slider whose track is 10 × 2 units around the origin, so along x a
 * value v puts the handle at v × 10 - 5. The drags then start from the handle, and the click lands
 * on the bare track.
 */
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class SliderTests
{
    [Fact]
    public void A_value_snaps_to_the_nearest_anchor() => UiStage.Run(stage =>
    {
        var slider = Add(stage, fields: "anchorsCount: 4");
        // Four anchors make steps of a quarter. 0.7 × 4 = 2.8 goes to 3 and is stored as 0.75;
        // 0.625 × 4 = 2.5 is a tie and goes to 2. Values outside 0 to 1 end at the nearer limit.
        foreach (var (given, stored) in new[] { (0.6f, 0.5f), (0.625f, 0.5f), (0.7f, 0.75f), (1.3f, 1), (-1, 0) })
        {
            slider.Value = given;
            Assert.Equal((stored, stored * 10 - 5), (slider.Value, slider.Handle!.Position.X));
        }
    });

    /// <summary>
    /// The pointer's way is divided by the track's length along the axis, starting from 0.5: 2 / 10
    /// adds 0.2, upright 0.5 / 2 adds 0.25, and at double scale 2 / 20 adds 0.1.
    /// </summary>
    [Theory]
    [InlineData("", "Horizontal", 2, 0, 0.7f)]
    [InlineData("", "Vertical", 2, 0.5f, 0.75f)]
    [InlineData("rotation: 90", "Horizontal", 0, -3, 0.2f)]
    [InlineData("scale: 2", "Horizontal", 2, 0, 0.6f)]
    [InlineData("", "Horizontal", 9, 9, 1)]
    public void The_value_follows_the_pointer_along_the_sliders_own_axis(
        string pose, string type, float x, float y, float value) => UiStage.Run(stage =>
    {
        var slider = Add(stage, pose, $"type: {type}, value: 0.5");

        stage.Drag(Vector2.Zero, new(x, y));

        Assert.Equal(value, slider.Value, 1e-3);
    });

    [Fact]
    public void The_handle_does_not_jump_when_grabbed_and_the_track_takes_a_quick_click() => UiStage.Run(stage =>
    {
        var slider = Add(stage);

        // By the half that hangs over the end of the track.
        stage.Drag(new(-5.4f, 0), new(-1.4f, 0));
        // The grab is 0.4 off the handle's centre and stays so: four units of drag take it from -5
        // to -1.
        Near.Equal(new Vector2(-1, 0), slider.Handle!.Position2D);

        InputFeed.PointerDown(stage.ToScreen(new(4, 0)));
        stage.Up();
        Assert.Equal(0.9f, slider.Value, 1e-3);
    });

    [Fact]
    public void A_progress_bar_reports_the_value_that_its_image_limits() => UiStage.Run(stage =>
    {
        var bar = stage.Add<ProgressBar>("Image: {fillAmount: 0}\nProgressBar: {progressSprite: .}");
        var reported = 0f;
        bar.Changed += value => reported = value;

        bar.Value = 2;

        // The event carries the number as it was given, whereas Value reads back what the image
        // kept.
        Assert.Equal((2, 1), (reported, bar.Value));
    });

    private static Slider Add(UiStage stage, string pose = "", string fields = "") => stage.Add<Slider>($$"""
        {{pose}}
        BoxCollider2D: {size: [10, 2]}
        Slider: {handle: Knob, {{fields}}}
        children:
          Knob: {position: [0, 0, -1], BoxCollider2D: , Handle: }
        """);
}
