/*
 * Drives InputManager through a UiStage and checks its raw events, the limits of the input point,
 * the filter and the absence of allocations. The stage's Down, Move and Up each play a frame
 * themselves, while a further Game.Step plays one with unchanged input. Listen turns the events
 * into words so that their order can be compared as text. InputManager is static, so the tests
 * reach its state directly and not through the stage.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class InputManagerTests
{
    [Theory]
    [InlineData(0, "Detected Down Pressed Updated | Detected Pressed Updated | Detected Up Updated | Updated")]
    [InlineData(5, "Detected | Detected | Detected | Updated")]
    public void Raw_events_depend_on_whether_a_collider_is_hit(float x, string expected) => UiStage.Run(stage =>
    {
        stage.Add("BoxCollider2D: {size: 4}");
        var (before, after) = (Listen(InputManager.BeforeProcessingEvents), Listen(InputManager.AfterProcessingEvents));
        // Closes each frame with a bar, so the four frames below can be told apart in the record.
        Application.BeforeRender += () =>
        {
            before.Add("|");
            after.Add("|");
        };

        // The collider reaches from -2 to 2, so 0 hits it and 5 misses. A miss while pressed
        // yields just Detected, and Updated returns once the press is over.
        stage.Down(x, 0);
        stage.Game.Step();
        stage.Up();
        stage.Game.Step();

        Assert.Equal(expected + " |", string.Join(' ', before));
        Assert.Equal(before, after);
    });

    [Fact]
    public void The_point_stays_inside_the_screen() => UiStage.Run(stage =>
    {
        stage.Down(0, 0);
        stage.Move(-50, 50);
        // The target lies beyond the left and top edges of the 1080 by 1920 screen, and the point
        // stops one pixel short of each. Y counts upwards.
        Assert.Equal(new Vector2(1, 1919), InputManager.InputPoint.Position);
        Assert.Equal(TouchState.None | TouchState.Pressed, InputManager.InputPoint.TouchState);
    });

    [Fact]
    public void Only_what_the_filter_holds_can_be_hit_until_it_is_empty() => UiStage.Run(stage =>
    {
        var left = stage.Add<Probe>("position: [-3, 0]\nProbe:\nBoxCollider2D:");
        var right = stage.Add<Probe>("position: [3, 0]\nProbe:\nBoxCollider2D:");

        InputManager.SetFilter(left, right);
        // The second call adds to the filter and does not count twice. Had it replaced the filter,
        // removing left would have emptied it and both would be hit; had it counted, left would
        // still be hit.
        InputManager.SetFilter(left);
        InputManager.UnSetFilter(left);
        Assert.Equal((false, true), ClickBoth());

        InputManager.UnSetFilter(right);
        Assert.Equal((true, true), ClickBoth());

        (bool, bool) ClickBoth()
        {
            stage.Click(-3, 0);
            stage.Click(3, 0);
            // Take also clears the record, so the next round starts empty.
            return (left.Take() != "", right.Take() != "");
        }
    });

    [Fact]
    public void Hovering_pressing_dragging_and_clicking_allocate_nothing() => UiStage.Run(stage =>
    {
        var list = stage.Add<Quiet>("""
            Quiet:
            BoxCollider2D: {size: 10}
            children:
              Row: {position: [0, 0, -1], Quiet: , BoxCollider2D: {size: 4}}
            """);
        InputManager.SetFilter(list.GetControls());
        // A subscriber makes raising the event part of what is measured.
        InputManager.AfterProcessingEvents.Updated += (in _) => { };
        // The first round lets one-time costs, such as compiling methods and growing buffers,
        // happen before the measurement.
        Play();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One click a round: the drag ends at 9, outside the list's reach of 5, and the last press
        // is cancelled.
        Assert.Equal(2, list.Clicks);

        void Play()
        {
            stage.Click(0, 0);
            stage.Drag(default, new Vector2(9, 0));
            stage.TurnWheel(0, 0, 1);
            stage.Down(0, 0);
            InputManager.CancelInputPointHandler();
            stage.Up();
        }
    });

    private static List<string> Listen(InputManager.InputEvents events)
    {
        var heard = new List<string>();
        events.Detected += (in _) => heard.Add("Detected");
        events.Down += (in _) => heard.Add("Down");
        events.Pressed += (in _) => heard.Add("Pressed");
        events.Up += (in _) => heard.Add("Up");
        events.Updated += (in _) => heard.Add("Updated");
        return heard;
    }

    /// <summary>
    /// Its callbacks do nothing that allocates, unlike those of Probe, which would spoil the
    /// measurement.
    /// </summary>
    private sealed class Quiet : Component, IClickable, IHoverable, IThrough, IChildControlDetectable
    {
        public int Clicks { get; private set; }

        public void OnClick() => Clicks++;

        public void OnHoverEnter(Vector2 position)
        {
        }

        public void OnHoverOver(Vector2 position)
        {
        }

        public void OnHoverExit()
        {
        }
    }
}
