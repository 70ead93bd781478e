/*
 * Checks the view that pans and zooms the camera of layer 7 over a location. AddView builds and
 * initialises it, Pull and Release play a drag frame by frame, and Under and Zoom read the camera
 * back. Drags stay held between Pull and Release, so a test can look at the view before and after
 * letting go. Expected places are mostly compared as world points under the pointer, which stay
 * the same at different zooms if panning is right.
 */
using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Widgets;

public sealed class ScrollViewNewTests
{
    private static readonly Vector2 Start = new(1000, 500);

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_picture_follows_the_pointer_and_glides_on_at_its_speed(float zoom) => WidgetStage.Run(stage =>
    {
        var view = AddView(zoom);
        var grabbed = Under(stage, Start);

        var end = Pull(stage, Start, new Vector2(-10, 2), frames: 20);
        // The world point grabbed at the start is still under the pointer after 200 pixels of
        // travel.
        Near.Equal(grabbed, Under(stage, end));

        // The view starts at zero, so its distance over 20 frames is the drag's mean speed.
        // Measuring the glide in this unit lets one set of ranges serve both zooms.
        var perFrame = view.CameraPosition.Length() / 20;
        var released = view.CameraPosition;
        Release(stage);
        // The first frame after release keeps 80 to 100 percent of the drag's speed; the whole
        // glide then covers 9 to 12 frames' worth and stops for good.
        Assert.InRange((view.CameraPosition - released).Length() / perFrame, 0.8f, 1);

        stage.Game.StepSeconds(2);
        var rest = view.CameraPosition;
        Assert.InRange((rest - released).X / perFrame, 9, 12);
        stage.Game.StepSeconds(1);
        Near.Equal(rest, view.CameraPosition);
    });

    [Fact]
    public void A_pointer_that_rests_before_letting_go_throws_nothing() => WidgetStage.Run(stage =>
    {
        var view = AddView();
        Pull(stage, Start, new Vector2(-20, 0), frames: 10);
        // The pointer lies still for 0.1 seconds, so its earlier speed must no longer count at
        // release.
        stage.Game.StepSeconds(0.1f);
        var placed = view.CameraPosition;

        Release(stage);
        stage.Game.StepSeconds(1);

        Assert.Equal(placed, view.CameraPosition);
    });

    [Fact]
    public void A_drag_that_starts_on_a_thing_pans_and_does_not_click_it() => WidgetStage.Run(stage =>
    {
        var view = AddView();
        var (thing, clicks) = (AddThing(), 0);
        thing.Click += () => clicks++;

        Pull(stage, WidgetStage.Middle, new Vector2(1, 0), frames: 4);
        Release(stage);
        // Four pixels in all are within the click tolerance: the thing is clicked and the view
        // does not move.
        Assert.Equal((1, Vector2.Zero), (clicks, view.CameraPosition));

        var end = Pull(stage, WidgetStage.Middle, new Vector2(8, 0), frames: 10);
        // The drag began on world zero at the middle of the screen, and that point has followed
        // the pointer.
        Near.Equal(Vector2.Zero, Under(stage, end));
        var released = view.CameraPosition;
        Release(stage);
        stage.Game.StepSeconds(1);
        Assert.Equal(1, clicks);
        Assert.True(view.CameraPosition.X < released.X - 1);

        view.Reset();
        // Once the thing is singled out by AllowInteraction, the same 80-pixel drag on it no
        // longer pans.
        ControlUtility.AllowInteraction(thing);
        Pull(stage, WidgetStage.Middle, new Vector2(8, 0), frames: 10);
        Assert.Equal(Vector2.Zero, view.CameraPosition);
    });

    [Fact]
    public void A_notch_zooms_a_tenth_towards_the_pointer_and_stays() => WidgetStage.Run(stage =>
    {
        var view = AddView();
        var pointer = new Vector2(1300, 700);
        var under = Under(stage, pointer);
        // Puts a control under the pointer, to show that it does not keep the wheel from the view.
        AddThing().Position2D = under;

        stage.Game.TurnWheel(pointer, 1);
        // One notch aims at 1.1 but is eased in, so just after it the zoom is only part of the
        // way.
        Assert.InRange(Zoom(stage), 1.01f, 1.06f);
        stage.Game.TurnWheel(pointer, 2);
        stage.Game.StepSeconds(3);
        // Three notches multiply: 1.1 * 1.1 * 1.1 = 1.331.
        Assert.Equal(1.331f, Zoom(stage), 0.0001f);
        Near.Equal(under, Under(stage, pointer));

        stage.Game.TurnWheel(pointer, -30);
        stage.Game.StepSeconds(3);
        Assert.Equal(view.MaxZoomOut, Zoom(stage));
        // Zoomed out as far as it goes, the view is as wide as the location, 96 units.
        Assert.Equal(96, stage.Camera(7).Rect.Width, 0.2f);
        AssertInsideLocation(stage);
    });

    [Theory]
    [InlineData("popup")]
    [InlineData("blocker")]
    [InlineData("hidden page")]
    [InlineData("switched off")]
    public void The_wheel_does_not_reach_a_covered_level(string cover) => WidgetStage.Run(stage =>
    {
        var view = AddView();
        if (cover == "popup")
            WidgetStage.Add<Collider>("BoxCollider2D: {size: 200}", layer: 9);
        // The scope is not disposed, so the block is still in force when the wheel turns.
        if (cover == "blocker")
            _ = new BlockerScope(7);
        view.SceneObject.Hidden = cover == "hidden page";
        view.IsZoomable = cover != "switched off";

        stage.Game.TurnWheel(Start, 3);
        stage.Game.StepSeconds(1);

        Assert.Equal(1, Zoom(stage));
    });

    [Fact]
    public void The_view_ends_at_the_locations_edges_after_any_zoom_and_resize() => WidgetStage.Run(stage =>
    {
        var view = AddView();
        // Pulls the view 1200 by 600 pixels towards the top right, past the edge. The second pull
        // repeats this at zoom 1.21, where the limits lie elsewhere.
        Pull(stage, new Vector2(1500, 800), new Vector2(-100, -50), frames: 12);
        Release(stage);
        stage.Game.TurnWheel(WidgetStage.Middle, 2);
        stage.Game.StepSeconds(1);
        Pull(stage, new Vector2(1500, 800), new Vector2(-100, -50), frames: 12);
        Release(stage);
        stage.Game.StepSeconds(1);
        Near.Equal(view.TopRight, stage.Camera(7).UpperRightWorldPosition2D);

        // A wider window shows more of the world, so the camera has to move back left to keep the
        // edge in place.
        stage.Game.Resize(2000, 900);
        stage.Game.Step();
        Near.Equal(view.TopRight, stage.Camera(7).UpperRightWorldPosition2D);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_view_wider_than_the_location_rests_at_its_middle(bool hardClamp) => WidgetStage.Run(stage =>
    {
        var view = AddView(settings: $"size: [40, 60], hardClamp: {hardClamp}, outOfBoundsVelocityModifier: 10");
        view.SetData(new Vector3(7, 5, 0), 1);
        stage.Game.StepSeconds(2);

        // Only x is centred; y has room and keeps the 5 it was given. Three frames in a row show
        // that the view does not swing around the middle.
        for (var frame = 0; frame < 3; frame++, stage.Game.Step())
            Near.Equal(new Vector2(0, 5), view.CameraPosition);
    });

    [Fact]
    public void A_marker_lets_the_locations_edge_come_out_from_under_the_interface() => WidgetStage.Run(stage =>
    {
        var view = WidgetStage.Add<ScrollViewNew>("""
            ScrollViewNew: {size: [96, 60], boundsUtility: .}
            ScrollViewCameraBoundsUtility: {bottomViewportPoint: Footer}
            children: {Footer: {position: [0, -12]}}
            """);
        view.Init();

        view.SetData(new Vector3(0, -100, 0), 2);

        // The location is 60 high, so its bottom edge is at -30. It stops at the footer's height
        // on screen instead of the window's bottom. The footer is on layer 8 and the location on
        // layer 7, so they are compared in screen pixels.
        Near.Equal(stage.ToScreen(0, -12), stage.ToScreen(0, -30, layer: 7), 0.1f);
    });

    [Fact]
    public void A_pinch_zooms_without_panning_and_springs_back_into_the_band() => WidgetStage.Run(stage =>
    {
        var view = AddView(settings: "zoomInThreshold: 1.05");
        InputFeed.PointerDown(new Vector2(700, 450));
        InputFeed.PointerDown(new Vector2(900, 450), finger: 1);
        stage.Game.Step();
        // The fingers go from 200 to 325 pixels apart, a factor of 1.625, yet the zoom is held at
        // 1.1 while they are down.
        InputFeed.PointerMove(new Vector2(575, 450));
        stage.Game.Step(30);
        Assert.Equal(1.1f, Zoom(stage), 0.0001f);

        InputFeed.PointerUp(new Vector2(900, 450), finger: 1);
        Release(stage);
        stage.Game.StepSeconds(3);
        // After release the zoom springs back to the threshold of 1.05. The midpoint of the
        // fingers moved, but the camera did not.
        Assert.Equal(1.05f, Zoom(stage), 0.0001f);
        Assert.Equal(Vector2.Zero, view.CameraPosition);
    });

    [Fact]
    public void A_flight_ignores_the_wheel_keeps_to_the_limits_and_ends_an_earlier_one() => WidgetStage.Run(stage =>
    {
        var view = AddView();
        var earlier = view.Focus(new Vector2(-20, 0), duration: 5);
        stage.Game.Step(10);

        var flight = view.Focus(new Vector2(10, 100), 0.5f, zoomFactor: 9);
        stage.Game.TurnWheel(Start, -5);
        // Starting the second flight ends the first, which had most of its 5 seconds left.
        Assert.Equal((false, true), (earlier.IsPlaying, view.IsFocusing));
        stage.Game.Await(flight.ToTask());
        stage.Game.StepSeconds(1);

        // The zoom of 9 and the height of 100 are cut to the view's limits, while x, which is
        // within them, arrives exactly. The wheel turned in flight has no effect.
        Assert.Equal((view.MaxZoomIn, false), (Zoom(stage), view.IsFocusing));
        Near.Equal(new Vector2(10, view.TopBound), view.CameraPosition);
    });

    [Fact]
    public void What_a_flight_showed_stays_in_sight_when_the_window_narrows() => WidgetStage.Run(stage =>
    {
        var view = AddView();
        stage.Game.Await(view.Focus(new Vector2(-40, 0), duration: 0.5f).ToTask());

        stage.Game.Resize(540, 960);
        stage.Game.Step();

        var seen = stage.ToScreen(-40, 0, layer: 7);
        // The focused point must lie at least 50 pixels inside the new 540 by 960 window.
        Assert.True(seen is { X: > 50 and < 490, Y: > 50 and < 910 }, seen.ToString());
    });

    [Fact]
    public void Gliding_and_zooming_allocate_nothing() => WidgetStage.Run(stage =>
    {
        AddView();
        Pull(stage, Start, new Vector2(-10, 0), frames: 10);
        Release(stage);
        stage.Game.TurnWheel(Start, 4);
        // Two frames let the glide and the zoom get going before measuring, so their starting work
        // is not counted.
        stage.Game.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Game.Step(10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    /// <summary>
    /// Init must come before SetData, which places the camera. The settings text is put inside the
    /// component's braces and overrides values of the template it extends.
    /// </summary>
    private static ScrollViewNew AddView(float zoom = 1, string settings = "")
    {
        var view = WidgetStage.Add<ScrollViewNew>($"extends: ui/level/PanView\nScrollViewNew: {{{settings}}}", layer: 7);
        view.Init();
        view.SetData(Vector3.Zero, zoom);
        return view;
    }

    private static BaseButton AddThing() =>
        WidgetStage.Add<BaseButton>("BaseButton:\nBoxCollider2D: {size: 3}", layer: 7);

    private static float Zoom(WidgetStage stage) => stage.Camera(7).ZoomFactor;

    private static Vector2 Under(WidgetStage stage, Vector2 pointer) => stage.Camera(7).ScreenToWorldPoint2D(pointer);

    /// <summary>Presses and moves, and returns where the pointer is, still held.</summary>
    private static Vector2 Pull(WidgetStage stage, Vector2 pointer, Vector2 perFrame, int frames)
    {
        InputFeed.PointerDown(pointer);
        stage.Game.Step();
        // The step is in the loop's iterator, so each move gets a frame of its own, including the
        // last.
        for (var i = 0; i < frames; i++, stage.Game.Step())
            InputFeed.PointerMove(pointer += perFrame);
        return pointer;
    }

    private static void Release(WidgetStage stage)
    {
        // Lets go where the pointer already is, so the release adds no movement to the drag.
        InputFeed.PointerUp(Input.MousePosition);
        stage.Game.Step();
    }

    /// <summary>
    /// The location spans 96 by 60 around zero, hence the limits of 48 and 30 with 0.01 for
    /// rounding.
    /// </summary>
    private static void AssertInsideLocation(WidgetStage stage)
    {
        var seen = stage.Camera(7).Rect;
        Assert.True(seen is { X: > -48.01f, XMax: < 48.01f, Y: > -30.01f, YMax: < 30.01f }, seen.ToString());
    }
}
