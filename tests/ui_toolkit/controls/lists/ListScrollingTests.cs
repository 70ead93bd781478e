/*
 * Drives list views with a simulated pointer and wheel and checks the offset, speed and row
 * positions that follow. A drag reaches the list when a frame is stepped, so the order of Down,
 * Move, Step and Up matters: a release right after a quick move starts a fling, while a few frames
 * of rest before it do not. Fling prepares a running list for the tests that slow or stop one.
 * Scrolling on raises the offset's y in a vertical list and lowers its x in a horizontal one.
 */
using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class ListScrollingTests
{
    [Fact]
    public void Beyond_an_end_the_content_follows_at_half_speed_and_then_springs_back() => UiStage.Run(stage =>
    {
        var list = stage.AddList<VerticalListView>(20);
        stage.Down(0, 2);
        stage.Move(1, -2);
        Assert.Equal(Vector2.Zero, list.Offset());
        stage.Game.Step();
        // The pointer went 4 units down from the start of the list, and half of that is 2; its
        // sideways unit has no effect.
        Near.Equal(new Vector2(0, -2), list.Offset());

        stage.Up();
        Near.Equal(new Vector2(0, -2 * 5 / 6f), list.Offset());
        stage.Game.StepSeconds(1);
        Near.Equal(Vector2.Zero, list.Offset());
    });

    [Fact]
    public void Rows_that_pop_in_from_nothing_leave_the_list_at_its_start() => UiStage.Run(stage =>
    {
        var list = stage.AddList<VerticalListView>(20, "topIndent: 0.4");
        var places = list.Places();
        foreach (var row in list.Items)
            row.Scale = Vector3.Zero;

        // Grown back over a few frames, as a show animation does; the ends are those of the slots all along.
        for (var step = 1; step <= 4; step++)
        {
            // Frames run while the rows are small, so a list that took its ends from their drawn
            // sizes would see its content shrink and would move.
            stage.Game.Step();
            foreach (var row in list.Items)
                row.Scale = new Vector3(step / 4f);
        }

        stage.Game.StepSeconds(1);
        Assert.Equal(Vector2.Zero, list.Offset());
        Assert.Equal(places, list.Places());
    });

    [Fact]
    public void A_fling_is_limited_and_dies_down_under_a_resting_mouse() => UiStage.Run(stage =>
    {
        var list = Fling(stage);
        // The speed is held to 150 and has lost a thirtieth by the time it is read, which leaves
        // 145.
        Assert.Equal(150 * 29 / 30f, list.Velocity, 0.01);

        stage.Game.StepSeconds(4);

        Assert.Equal(0, list.Velocity);
        // Ten units come from Show, three from the drag and the rest from the glide: at sixty
        // frames a second, a speed of 145 that keeps 29/30 of itself per frame covers 145 / 60 ×
        // 30 = 72.5.
        Assert.Equal(10 + 3 + 72.5, list.Offset().Y, 0.1);
    });

    [Fact]
    public void The_wheel_a_click_and_a_lost_press_each_stop_a_fling() => UiStage.Run(stage =>
    {
        foreach (var stop in new Action[] { () => stage.TurnWheel(0, 0, 1), () => stage.Click(0, 0), PressAndLose })
        {
            var list = Fling(stage);
            stop();
            // Read after the stop, since a wheel notch moves the list itself.
            var stoppedAt = list.Offset();
            stage.Game.Step(5);
            Assert.Equal(stoppedAt, list.Offset());
            list.SceneObject.Destroy();
        }

        void PressAndLose()
        {
            stage.Down(0, 0);
            stage.Move(0, 1);
            stage.Move(0, 2);
            InputFeed.CancelPress();
            stage.Game.Step();
        }
    });

    [Fact]
    public void The_wheel_moves_a_row_along_itself_and_stops_at_the_ends() => UiStage.Run(stage =>
    {
        var list = stage.AddList<HorizontalListView>(10);
        // One notch is three units. The turn at x = 4 misses the list, which ends at 2.5; the one
        // after it would reach -6 but stops at -5, the end for ten rows.
        foreach (var (x, notches, offset) in
            new[] { (0, -1, -3), (4, -1, -3), (0, -1, -5), (0, 0.5f, -3.5f), (0, 9, 0) })
        {
            stage.TurnWheel(x, 0, notches);
            Near.Equal(new Vector2(offset, 0), list.Offset());
        }
    });

    [Fact]
    public void A_drag_while_time_stands_still_leaves_the_list_sound() => UiStage.Run(stage =>
    {
        var list = stage.AddList<VerticalListView>(20);
        list.Show(10, ListView.AnchorPosition.StartListArea);
        Time.Scale = 0;
        stage.Down(0, 0);
        stage.Move(0, 1);
        stage.Game.Step(2);
        stage.Up();
        Time.Scale = 1;
        stage.Game.Step();

        // The drag still moves the list from 10 to 11, but it must not yield a speed: dividing by
        // a frame time of zero would spoil the offset from then on.
        Assert.Equal(0, list.Velocity);
        Near.Equal(new Vector2(0, 11), list.Offset());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rows_button_takes_taps_and_passes_drags_and_the_wheel_on_once(bool isThrough) => UiStage.Run(stage =>
    {
        var list = stage.AddList<VerticalListView>(20);
        var row = list.Items[10].SceneObject;
        row.AddComponent<BoxCollider2D>();
        var button = isThrough ? row.AddComponent<ThroughProbe>() : row.AddComponent<Probe>();
        list.Show(10, ListView.AnchorPosition.Center);

        stage.Click(0, 0);
        Assert.Contains("click", button.Take());

        stage.Down(0, 0);
        stage.Move(0, 1);
        stage.Game.Step(3);
        stage.Up();
        // One unit, as far as the pointer went; a drag that reached the list twice would give 2.
        Assert.Equal(1, list.Places()[10]);
        Assert.DoesNotContain("click", button.Take());

        stage.TurnWheel(0, 1, 1);
        // One notch takes the row from 1 to -2, and a second delivery would take it to -5.
        Assert.Equal(-2, list.Places()[10]);

        // A row that goes in mid-press leaves the drag to the list.
        stage.Down(0, -2);
        list.Remove(10);
        stage.Move(0, -1);
        stage.Game.Step(3);
        stage.Up();
        // Index 10 now holds the next row, which closed up to -2 and then followed the pointer by
        // one unit.
        Assert.Equal(-1, list.Places()[10]);
    });

    [Fact]
    public void A_scroll_bar_fits_follows_and_drives_its_list() => UiStage.Run(stage =>
    {
        var list = stage.AddList<VerticalListView>(3, children: """
            Bar: {position: [2, 0, -2], rotation: 180, BoxCollider2D: {size: [1, 4]}, ScrollBar: {type: Vertical,
                handle: ./Knob}, children: {Knob: {position: [0, 0, -1], BoxCollider2D: , Image: {size: 1},
                Handle: {minDimensions: 0.5}}}}
            """);
        var bar = list.GetComponentInChildren<ScrollBar>(includeInactive: true)!;
        Assert.False(bar.SceneObject.ActiveSelf);

        while (list.Count < 10)
            list.Add(ListStage.Row());
        // With ten rows the handle takes four tenths of the bar's 4 units, which leaves it 2.4 of
        // travel, from 1.2 to -1.2.
        Near.Equal(new Vector2(1, 1.6f), bar.Handle!.Size);
        Near.Equal(new Vector2(2, 1.2f), bar.Handle.Position2D);

        stage.TurnWheel(0, 0, -9);
        Assert.Equal(1, bar.Value);
        Near.Equal(new Vector2(2, -1.2f), bar.Handle.Position2D);

        // The handle goes up by 1.2, half of its travel, so the list stands halfway through its 5
        // units of scroll.
        stage.Drag(new(2, -1.7f), new(2, -0.5f));
        stage.Game.Step(5);
        Near.Equal(new Vector2(0, 2.5f), list.Offset());

        while (list.Count < 100)
            list.Add(ListStage.Row());
        Assert.Equal(0.5f, bar.Handle.Height);
    });

    /// <summary>Three units in one frame, from ten units down a long list.</summary>
    private static VerticalListView Fling(UiStage stage)
    {
        var list = stage.AddList<VerticalListView>(200);
        list.Show(10, ListView.AnchorPosition.StartListArea);
        stage.Down(0, -2);
        stage.Move(0, 1);
        stage.Game.Step();
        stage.Up();
        return list;
    }
}
