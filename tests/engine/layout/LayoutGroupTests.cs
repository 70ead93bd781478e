using System;
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class LayoutGroupTests
{
    [Theory]
    [InlineData(TextAnchor.UpperLeft, false, -3, 1, 0.5f, 0)]
    [InlineData(TextAnchor.MiddleCenter, false, -1.5f, -0.5f, 2, -0.5f)]
    [InlineData(TextAnchor.LowerRight, false, 0, -2, 3.5f, -1)]
    [InlineData(TextAnchor.UpperLeft, true, -2.25f, 1, 2.75f, 0)]
    public void A_row_aligns_its_children_inside_its_padding(
        TextAnchor alignment, bool spread, float x0, float y0, float x1, float y1) => Headless.Run(_ =>
    {
        var row = Box(null, 10, 6).SceneObject.AddComponent<RowLayout>();
        (row.Padding, row.Spacing, row.Alignment, row.Spread) = (new Insets(1, 0, 0, 1), 1, alignment, spread);
        var (first, second) = (Box(row.Transform, 2, 2), Box(row.Transform, 3, 4));
        var background = new SceneObject("Background", row.Transform);

        LayoutGroup.Rebuild(row.Transform);

        Assert.Equal(new Vector3(x0, y0, 0), first.LocalPosition);
        Assert.Equal(new Vector3(x1, y1, 0), second.LocalPosition);
        Assert.Equal(Vector3.Zero, background.Transform.LocalPosition);
    });

    [Fact]
    public void Nested_groups_fit_their_content_at_once_even_while_inactive() => Headless.Run(_ =>
    {
        var outer = Box(null, 1, 1);
        outer.SceneObject.SetActive(false);
        var column = outer.SceneObject.AddComponent<ColumnLayout>();
        (column.FitWidth, column.FitHeight, column.Padding) = (true, true, new Insets(1, 0, 1, 0));
        var stretched = Box(outer, 0, 2);
        (stretched.AnchorMin, stretched.AnchorMax, stretched.Pivot) = (Vector2.Zero, Vector2.UnitX, Vector2.Zero);
        var inner = Box(outer, 0, 3);
        inner.SceneObject.AddComponent<RowLayout>().FitWidth = true;
        Box(inner, 2, 1);
        Box(inner, 4, 1);

        LayoutGroup.Rebuild(outer);
        LayoutGroup.Rebuild(outer);

        Assert.Equal(new Vector2(8, 5), outer.Size);
        Assert.Equal(new Vector3(-0.5f, 0.5f, 0), stretched.Position);
        Assert.Equal(new Vector3(1, -1, 0), inner.GetChild(1).Position);
    });

    [Fact]
    public void A_group_follows_changes_within_the_frame_and_otherwise_leaves_its_children_be() => Headless.Run(game =>
    {
        var box = Box(null, 0, 1);
        var row = box.SceneObject.AddComponent<RowLayout>();
        (row.FitWidth, row.UseChildScale) = (true, true);
        var (a, b) = (Box(box, 2, 1), Box(box, 4, 1));
        (Action Change, float Width, float X)[] steps =
        [
            (() => { }, 6, -2),
            (() => a.LocalPosition = new Vector3(9, 0, 0), 6, 9),
            (() => b.SiblingIndex = 0, 6, 2),
            (() => b.Size = new Vector2(6, 1), 8, 3),
            (() => b.LocalScale = new Vector3(0.5f), 5, 1.5f),
            (() => row.Spacing = 1, 6, 2),
            (() => b.SceneObject.SetActive(false), 2, 0),
            (() => Box(box, 1, 1), 4, -1),
            (() => box.GetChild(2).SceneObject.Destroy(), 2, 0),
        ];

        foreach (var (change, width, x) in steps)
        {
            change();
            game.Step();
            Assert.Equal((width, x), (box.Size.X, a.LocalPosition.X));
        }
    });

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit_and_aligns_its_last_row() => Headless.Run(game =>
    {
        var box = Box(null, 8, 0);
        var grid = box.SceneObject.AddComponent<GridLayout>();
        (grid.CellSize, grid.Spacing, grid.FitHeight) = (new Vector2(2, 3), Vector2.One, true);
        var cells = Enumerable.Range(0, 4).Select(_ => Box(box, 9, 9)).ToArray();

        game.Step();
        Assert.Equal([new(-3, 2), new(0, 2), new(3, 2), new(0, -2)], cells.Select(cell => cell.LocalPosition.XY()));
        Assert.Equal((new Vector2(2, 3), 7), (cells[0].Size, box.Size.Y));

        box.Size = new Vector2(1, 7);
        game.Step();
        Assert.Equal(15, box.Size.Y);

        grid.Columns = 4;
        game.Step();
        Assert.Equal(3, box.Size.Y);
    });

    private static RectTransform Box(Transform? parent, float width, float height)
    {
        var box = (RectTransform)SceneObject.CreateRect("Box", parent).Transform;
        box.Size = new Vector2(width, height);
        return box;
    }
}
