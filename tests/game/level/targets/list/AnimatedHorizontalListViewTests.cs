/*
 * Checks how a horizontal list view sorts, slides, scrolls, inserts and removes its cells. Row
 * builds a list from test content and fills it with cells of chosen priorities. A test then starts
 * an operation, steps or awaits the headless game until the animation is partway or over, and
 * compares positions. Cells lie 3 apart from x = -3, the figure behind the expected places.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Core.UI;
using Xunit;

namespace Vesk.Tests.CoreGame;

public sealed class AnimatedHorizontalListViewTests
{
    [Fact]
    public void Sorting_is_stable_and_slides_the_cells_without_shifting_the_row() => Headless.Run(game =>
    {
        var list = Row(0, 0.5f, 0, 0.5f);
        // Taken before the sort, so these indexes keep naming the cells in the order they were
        // added.
        var cells = list.AnimatedElements;
        var events = new List<string>();
        list.UpdateStateStarted += () => events.Add("started");
        list.MoveFinished += () => events.Add("moved");
        list.UpdateStateFinished += () => events.Add("finished");

        var sorting = list.UpdateElements(withAnimation: true);
        // The new order holds as soon as the sort starts, before the cells arrive. Higher priority
        // comes first and ties keep their order.
        Assert.Equal([cells[1], cells[3], cells[0], cells[2]], list.AnimatedElements);
        game.StepSeconds(0.3f);
        // Midway, a cell moving back has shrunk and one moving forward has grown and has the
        // smaller Z, which keeps them apart as they cross.
        Assert.Equal((0.9f, 1.1f), (cells[0].Scale.X, cells[1].Scale.X));
        Assert.True(cells[1].Position.Z < cells[0].Position.Z);
        Assert.Equal(0, list.Container.LocalPosition.X);

        game.Await(sorting);
        Assert.Equal(["started", "moved", "finished"], events);
        AssertAtRest(list, -3, 0, 3, 6);
    });

    [Fact]
    public void A_second_sort_takes_over_from_wherever_the_cells_are() => Headless.Run(game =>
    {
        var list = Row(0, 0.5f, 0.5f);
        var first = list.UpdateElements(withAnimation: true);
        game.StepSeconds(0.35f);

        ((Cell)list.Items[0]).Rank = 0;
        game.Await(list.UpdateElements(withAnimation: true));

        // The sort that was overtaken must complete too, or whoever awaits it would hang.
        Assert.True(first.IsCompleted);
        AssertAtRest(list, -3, 0, 3);
    });

    /// <summary>
    /// Six cells with gaps and indents are 19 wide in a view of 10, so the container moves between
    /// 0 and -9. Cell 3 lies at 6 and is centred by -6; cell 5 lies at 12 and is held at -9; cell 0
    /// would need +3 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, -6)]
    [InlineData(5, -9)]
    public void Scrolling_centres_a_cell_as_far_as_the_ends_allow(int index, float expected) => Headless.Run(game =>
    {
        var list = Row(0, 0, 0, 0, 0, 0);
        // Starts in the middle so that scrolling to the first cell has a distance to cover.
        list.ContainerNormalizedPosition = 0.5f;

        game.Await(list.ScrollTo(list.AnimatedElements[index]));
        game.StepSeconds(1);

        Assert.Equal(expected, list.Container.LocalPosition.X, 0.01f);
        Assert.False(list.ScrollInProgress);
    });

    [Fact]
    public void Cells_make_room_for_an_inserted_one_and_close_up_after_a_removed_one() => Headless.Run(game =>
    {
        var list = Row(0, 0);

        list.Insert(0, NewCell(0), recalculatePositions: true);
        list.InsertAnimated(1, NewCell(0), animated: true, duration: 0.2f);
        game.StepSeconds(0.3f);
        Assert.Equal([-3, 0, 3, 6], list.Items.Select(cell => cell.LocalPosition.X));

        list.Remove(list.AnimatedElements[0], move: true);
        game.StepSeconds(1);
        AssertAtRest(list, -3, 0, 3);

        var (released, spared) = (NewCell(0), NewCell(0));
        // With three cells left, index 4 is out of range for both calls. Insert still releases the
        // cell it rejects, which this row's settings turn into a destroy, while InsertAnimated
        // leaves it alive with the caller.
        Assert.Throws<IndexOutOfRangeException>(() => list.Insert(4, released, recalculatePositions: true));
        Assert.Throws<IndexOutOfRangeException>(() => list.InsertAnimated(4, spared, animated: false, duration: 0));
        game.Step();
        Assert.Equal((false, true), (released.IsAlive(), spared.IsAlive()));
    });

    /// <summary>10 wide with indents of 1, so that three cells of 2 fit.</summary>
    private static AnimatedHorizontalListView Row(params float[] priorities)
    {
        var list = TestContent.Instantiate("""
            BoxCollider2D: {size: [10, 3]}
            AnimatedHorizontalListView:
              {container: Cells, space: 1, leftIndent: 1, rightIndent: 1, releaseElementBehaviour: Destroy}
            children: {Cells: }
            """).RequireComponent<AnimatedHorizontalListView>();
        // Adding without an update leaves the cells unsorted, so a test's own sort has something
        // to do.
        foreach (var priority in priorities)
            list.Add(NewCell(priority), withAnimation: false, update: false);
        return list;
    }

    private static Cell NewCell(float priority)
    {
        var cell = new SceneObject("Cell").AddComponent<Cell>();
        (cell.Size, cell.Rank) = (new Vector2(2), priority);
        return cell;
    }

    private static void AssertAtRest(AnimatedHorizontalListView list, params float[] places)
    {
        // Zip stops at the shorter sequence, so a missing or extra cell would otherwise go
        // unnoticed.
        Assert.Equal(places.Length, list.Count);
        foreach (var (cell, x) in list.Items.Zip(places))
        {
            Near.Equal(new Vector3(x, 0, -0.1f), cell.LocalPosition);
            Assert.Equal(Vector3.One, cell.Scale);
        }
    }

    private sealed class Cell : AnimatedListElement
    {
        public float Rank { get; set; }

        public override float Priority => Rank;
    }
}
