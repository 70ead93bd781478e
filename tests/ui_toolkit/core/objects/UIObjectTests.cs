/*
 * Checks the geometry that a UIObject derives from its position, size, pivot, scale and rotation,
 * and how it converts a world scale to a local one.
 */
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public sealed class UIObjectTests
{
    [Fact]
    public void Corners_follow_pivot_scale_and_rotation() => Headless.Run(_ =>
    {
        var card = new SceneObject("Card").AddComponent<PivotedCard>();
        (card.Position2D, card.Size, card.Pivot) = (new Vector2(10, 5), new Vector2(2, 2), Vector2.UnitY);
        card.ScaleLocal2D = new Vector2(2, 1);
        // The pivot is the upper left corner, so the card extends right and down from (10, 5), 2 ×
        // 2 wide and 2 × 1 high.
        Assert.Equal(new Corners(new(10, 5, 0), new(14, 5, 0), new(14, 3, 0), new(10, 3, 0)), card.Corners);
        // Measured from the pivot without the scale: the centre is at (1, -1) and half the size is
        // 1.
        Assert.Equal(new Bounds(new(1, -1, 0), new(1, 1, 0)), card.BoundsNormalized);

        card.Transform.EulerAngles = new Vector3(0, 0, 90);
        // A quarter turn about the pivot takes the offset (4, 0) to (0, 4).
        Near.Equal(new Vector3(10, 9, 0), card.Corners.UpperRight);
        // The turned card takes up 2 by 4, and these corners lay that box around the position
        // itself, whatever the pivot: 10 ± 1 and 5 ± 2.
        Near.Equal(new Vector3(9, 7, 0), card.NormalizedCorners.UpperLeft);
        Near.Equal(new Vector3(11, 3, 0), card.NormalizedCorners.BottomRight);
    });

    [Fact]
    public void World_scale_survives_a_flattened_parent() => Headless.Run(_ =>
    {
        var parent = new SceneObject("Parent").Transform.SetLocalScaleXY(4, 0);
        var card = new SceneObject("Card", parent).AddComponent<PivotedCard>();

        card.Scale = new Vector3(2);
        // 2 / 4 gives 0.5, and the axis that the parent flattens gets 0 instead of a division by
        // zero.
        Assert.Equal(new Vector3(0.5f, 0, 2), card.ScaleLocal);
        card.Scale2D = new Vector2(8);
        // Setting two axes leaves Z at 2.
        Assert.Equal(new Vector3(2, 0, 2), card.ScaleLocal);
    });

    private sealed class PivotedCard : UIObject
    {
        public override Vector2 Pivot { get; set; }
    }
}
