/*
 * Drags a single DraggableItem with the pointer and compares the order of the events it raises and
 * the place where it ends up. The rows cover a permitted drag, a short press and a longer stroke
 * with dragging off. Distances are in world units and are turned into screen points through the
 * camera of the item's layer.
 */
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Core;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class DraggableItemTests
{
    /// <summary>
    /// The 8-unit drag stops at 3, the edge of the bounds. With dragging off the item stays put,
    /// and a stroke of 0.5 still counts as a click while 0.7 does not. The drop and the release are
    /// reported in all three rows, so a listener cannot take "dropped" as proof of a drag.
    /// </summary>
    [Theory]
    [InlineData(true, 8, 3, "drag True, drag False, dropped, up")]
    [InlineData(false, 0.5f, 0, "click, dropped, up")]
    [InlineData(false, 0.7f, 0, "dropped, up")]
    public void It_follows_within_its_bounds_or_only_reports_a_click(
        bool canDrag, float distance, float endX, string expected) => Headless.Run(game =>
    {
        Scenes.Load("Main");
        var item = TestContent.Instantiate("{layer: 7, BoxCollider2D: {size: 2}, DraggableItem: }")
            .RequireComponent<DraggableItem>();
        item.CanDrag = canDrag;
        item.SetBounds(new Bounds(Vector3.Zero, new Vector3(3)));
        List<string> heard = [];
        item.Click += () => heard.Add("click");
        item.DragStateChanged += (_, state) => heard.Add($"drag {state}");
        item.DroppedOver += _ => heard.Add("dropped");
        item.Up += () => heard.Add("up");
        game.Step();

        game.Drag(OnScreen(0), OnScreen(distance));

        Assert.Equal(expected, string.Join(", ", heard));
        Near.Equal(new Vector2(endX, 0), item.Position2D);

        static Vector2 OnScreen(float x) => CameraManager.GetCamera(7)!.WorldToScreenPoint(new Vector3(x, 0, 0)).XY();
    });
}
