/*
 * Pins where list and grid views put their elements after they are filled, changed, resized,
 * scrolled or cleared. A test builds a view through ListStage.AddList, or from a written scene,
 * and compares positions with numbers worked out by hand. The stock list is 5 units long around
 * the origin, so a vertical one starts at y = 2.5 and runs down, while a horizontal one starts at
 * x = -2.5 and runs right. Effects that wait for a frame are read after stage.Game.Step.
 */
using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;
using static Quillmar.UI.ListView.AnchorPosition;
using static Quillmar.UI.Tests.ListStage;

namespace Quillmar.UI.Tests;

public sealed class ListLayoutTests
{
    [Fact]
    public void Rows_make_room_and_close_gaps() => UiStage.Run(stage =>
    {
        var list = stage.AddList<VerticalListView>(3, "space: 0.1");
        // Places are centres: the first row spans 2.5 to 1.5, the gap takes 0.1, and the next
        // centre is 1.4 - 0.5 = 0.9.
        Assert.Equal([2, 0.9f, -0.2f], list.Places());
        Assert.Equal(3.2f, list.ContentLength, 1e-4);
        // Content of 3.2 in a list of 5 leaves nothing to scroll, so both ends coincide.
        Assert.Equal((list.ContainerMinPosition, 0), (list.ContainerMaxPosition, list.ContainerNormalizedPosition));

        list.Insert(1, Row(2));
        list.Insert(4, Row());
        Assert.Equal([2, 0.4f, -1.2f, -2.3f, -3.4f], list.Places());

        list.Remove(1);
        // Four rows remain, so index 4 is past the end; like the removal of a row that the list
        // does not hold, it changes nothing and does not throw.
        list.Remove(4);
        list.Remove(Row());
        list.Insert(-1, Row());
        Assert.Equal([2, 0.9f, -0.2f, -1.3f, -2.4f], list.Places());

        var refused = Row();
        Assert.Throws<IndexOutOfRangeException>(() => list.Insert(6, refused));
        stage.Game.Step();
        Assert.False(refused.IsAlive());
    });

    [Fact]
    public void Rows_longer_than_the_room_shrink_to_show_whole_and_grow_back_when_the_list_does() => UiStage.Run(stage =>
    {
        var list = stage.AddList<VerticalListView>(0, "shrinkToFit: true, topIndent: 0.5, bottomIndent: 0.5");
        list.Add(Row(6));
        list.Add(Row(2));
        // The first row is fitted to 4.5, the list's 5 less one indent: 6 × 0.75. It spans 2 to
        // -2.5, and the second row follows at full scale.
        Assert.Equal([-0.25f, -3.5f], list.Places());
        Assert.Equal([0.75f, 1], list.Items.Select(row => row.Scale.Y));

        list.Size = new Vector2(5, 9);
        Assert.Equal([1, -3], list.Places());
        Assert.Equal([1, 1], list.Items.Select(row => row.Scale.Y));
    });

    [Fact]
    public void Rows_that_come_with_the_list_are_measured_by_what_they_draw() => UiStage.Run(stage =>
    {
        var list = stage.Add<HorizontalListView>("""
            BoxCollider2D: {size: [10, 2]}
            HorizontalListView: {container: Rows, leftIndent: 1}
            children:
              Rows:
                position: [7, 7]
                children:
                  Drawn: {ListElement: , Image: {size: [3, 1]}}
                  Other: {}
                  Given: {scale: 2, ListElement: {useAutoSize: false, size: 1}}
            """);

        // Drawn spans -4 to -1 by the width of its image, and Given -1 to 1, its size of 1 doubled
        // by its scale. Other has no ListElement and so takes no slot.
        Assert.Equal([-2.5f, 0], list.Places());
    });

    [Fact]
    public void Cleared_rows_go_back_to_their_pool() => UiStage.Run(stage =>
    {
        var list = stage.AddList<VerticalListView>(9, "releaseElementBehaviour: RecyclerRelease");
        var first = list.FirstElement;
        list.ContainerNormalizedPosition = 1;

        list.Clear();

        Assert.Equal((0, 0, Vector2.Zero), (list.Count, list.Container.ChildCount, list.Offset()));
        Assert.Same(first, Recycler.Get<ListElement>());
    });

    [Fact]
    public void An_element_is_shown_within_the_indents_as_far_as_the_ends_allow() => UiStage.Run(stage =>
    {
        var column = stage.AddList<VerticalListView>(20, "topIndent: 1");
        var row = stage.AddList<HorizontalListView>(20, "leftIndent: 1");
        // The indent narrows the area to 1.5 down to -2.5, hence the middle at -0.5. Elements 0
        // and 19 cannot reach it, because the list stops at its ends.
        foreach (var (index, anchor, y) in
            new[] { (9, StartListArea, 1), (9, Center, -0.5f), (9, EndListArea, -2), (0, Center, 1), (19, Center, -2) })
        {
            column.Show(index, anchor);
            row.Show(index, anchor);
            Assert.Equal((y, -y), (column.Places()[index], row.Places()[index]));
        }

        column.Show(20, Center);
        Assert.Equal((1, 1), (column.ContainerNormalizedPosition, row.ContainerNormalizedPosition));
        // The indent of 1 and 20 rows, less the 5 units in view, leave 16 to scroll.
        Assert.Equal((16, -16), (column.ContainerMaxPosition, row.ContainerMinPosition));
        Assert.Throws<ArgumentOutOfRangeException>("anchorPosition", () => row.Show(0, (ListView.AnchorPosition)3));
    });

    [Fact]
    public void The_floating_element_stays_in_view_and_keeps_its_slot() => UiStage.Run(stage =>
    {
        foreach (var (list, sign) in new (ListView, int)[]
            { (stage.AddList<VerticalListView>(10), -1), (stage.AddList<HorizontalListView>(10), 1) })
        {
            list.AddFloating(Row(2));
            stage.Game.Step();
            // The slot lies beyond the view, so the element is pinned to the far edge: 2.5 less
            // half its length of 2.
            Assert.Equal(1.5f * sign, list.Places()[10]);
            Assert.True(list.Items[10].Position.Z < list.Items[0].Position.Z);

            // Its neighbours go by the slot, wherever the element is pinned.
            for (var i = 0; i < 10; i++)
                list.Add(Row());
            list.Insert(11, Row());
            list.Remove(0);
            list.Show(9, Center);
            stage.Game.Step();
            // The removal has brought the element to index 9. Centred, it spans -1 to 1, so
            // neighbours of length 1 sit 1.5 away.
            Assert.Equal([-1.5f * sign, 0, 1.5f * sign, 2.5f * sign], list.Places()[8..12]);

            list.ContainerNormalizedPosition = 1;
            stage.Game.Step();
            Assert.Equal(-1.5f * sign, list.Places()[9]);
        }
    });

    [Fact]
    public void A_resized_list_keeps_its_start_and_takes_its_masks_along() => UiStage.Run(stage =>
    {
        var list = stage.AddList<VerticalListView>(9, "topMask: Top", "Top: {Mask: }");

        list.Size = new Vector2(5, 3);
        list.RefreshSize();
        stage.Game.StepSeconds(1);

        Assert.Equal((1, 0), (list.Places()[0], list.ContainerNormalizedPosition));
        Assert.Equal(1.5f, list.Transform.Find("Top")!.Position.Y);
    });

    [Fact]
    public void A_grid_fills_its_rows_and_moves_up_after_a_removal() => UiStage.Run(stage =>
    {
        var grid = stage.AddList<VerticalGridView>(5, "columnCount: 3, cellSize: 1, horizontalSpace: 0.5, space: 1");
        var fourth = grid.Items[3];
        Assert.Equal(
            [new(-1.5f, 2), new(0, 2), new(1.5f, 2), new(-1.5f, 0), new(0, 0)],
            grid.Items.Select(cell => cell.Position2D));

        grid.Remove(1);

        // The cell at index 3 moves to index 2, from the start of the second row to the end of the
        // first.
        Assert.Equal((4, new Vector2(1.5f, 2)), (grid.Count, fourth.Position2D));
        Assert.Throws<NotSupportedException>(() => grid.Insert(0, Row()));
        Near.Equal(new Vector2(0, 1), stage.AddList<VerticalGridView>(2, "cellSize: 1").Items[1].Position2D);
    });
}
