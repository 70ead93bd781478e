/*
 * Checks how a dragged element reports to the targets beneath it and what it remembers of a move.
 * Grab builds a piece with three targets and presses on the piece, so each test begins in the
 * middle of a drag and only has to move, release or lose the press. The piece and the targets
 * write what happens to them into the shared list Heard, whose order the tests compare.
 */
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class DragElementTests
{
    /// <summary>
    /// Static because the template creates the pieces and targets, which leaves no place to hand
    /// them a list.
    /// </summary>
    private static readonly List<string> Heard = [];

    [Fact]
    public void Targets_on_its_own_layer_are_entered_left_and_dropped_on() => UiStage.Run(stage =>
    {
        var piece = Grab(stage);
        // Passes over Foreign, which is on layer 9 while the piece is on 8, so nothing is heard.
        stage.Move(0, 4);
        stage.Move(4, 0);
        stage.Move(6, 0);
        stage.Up();

        // The old target is left before the new one is entered, and the exit from B comes only
        // after the drop.
        Assert.Equal(["enter A", "over A", "exit A", "enter B", "over B", "drop B", "exit B"], Heard);
        Near.Equal(new Vector3(6, 0, -1), piece.Position);
    });

    [Fact]
    public void Nothing_is_dropped_on_a_target_after_a_lost_press() => UiStage.Run(stage =>
    {
        var piece = Grab(stage);
        stage.Move(4, 0);
        InputFeed.CancelPress();
        stage.Game.Step();

        // Losing the press still ends the drag: the target is left first, then the drop is
        // reported with no target.
        Assert.Equal(["enter A", "over A", "exit A", "drop nowhere"], Heard);
        Assert.False(piece.IsPressed);
    });

    [Fact]
    public void A_target_that_is_destroyed_hears_no_more() => UiStage.Run(stage =>
    {
        var piece = Grab(stage);
        stage.Move(4, 0);
        piece.Parent!.Find("A")!.SceneObject.Destroy();
        // The piece stays at 4 from here on while its TouchPosition follows the pointer to 6. It
        // therefore never enters B.
        piece.Lock();
        stage.Move(6, 0);
        stage.Up();

        Assert.Equal(["enter A", "over A", "drop nowhere"], Heard);
        Near.Equal(new Vector2(6, 0), piece.TouchPosition);
        Near.Equal(new Vector2(4, 0), piece.Position2D);
    });

    [Fact]
    public void A_move_beyond_a_threshold_is_remembered_until_the_next_press() => UiStage.Run(stage =>
    {
        var piece = Grab(stage);
        stage.Move(1.01f, 1.99f);
        stage.Move(0, 0);
        // The thresholds are 1 across and 2 up: 1.01 passes the first and 1.99 falls short of the
        // second. Moving back to the start clears nothing.
        Assert.Equal((true, true, false, false), Flags());

        // Grabbed off its centre, it jumps to the pointer, which itself stands still.
        stage.Up();
        stage.Down(1.2f, 0);
        // The piece jumped by 1.2, over its threshold of 1, so it counts as moved. The touch
        // travelled 0, so the flag left from the last press is cleared.
        Assert.Equal((true, false, false, false), Flags());

        (bool, bool, bool, bool) Flags() => (
            piece.IsHorizontalMoved, piece.IsHorizontalTouchDragged,
            piece.IsVerticalMoved, piece.IsVerticalTouchDragged);
    });

    private static Piece Grab(UiStage stage)
    {
        var piece = stage.Add<Piece>("""
            children:
              Piece:
                position: [0, 0, -1]
                BoxCollider2D: {size: 3}
                Piece: {horizontalDragDetectionOffset: 1, verticalDragDetectionOffset: 2}
              A: {position: [4, 0], BoxCollider2D: , DropTarget: }
              B: {position: [6, 0], BoxCollider2D: , DropTarget: }
              Foreign: {position: [0, 4], layer: 9, BoxCollider2D: , DropTarget: }
            """);
        stage.Down(0, 0);
        return piece;
    }

    private sealed class Piece : DragElement
    {
        public void Lock() => IsSelected = false;

        protected override void OnDroppedOver(IDragItemHoverable? target) =>
            Heard.Add($"drop {(target as Component)?.Name ?? "nowhere"}");
    }

    private sealed class DropTarget : Component, IDragItemHoverable
    {
        public void OnHoverEnter() => Heard.Add($"enter {Name}");

        public void OnHoverOver() => Heard.Add($"over {Name}");

        public void OnHoverExit() => Heard.Add($"exit {Name}");
    }
}
