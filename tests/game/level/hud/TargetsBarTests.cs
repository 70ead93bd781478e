/*
 * Tests the bar of targets at the level page: counting, the order of cells, scrolling and the
 * victory bounce. The tests find items on the board, let them fly to the bar and then read it
 * through Bar, which writes the cells as one line from left to right. PeekingShare measures the
 * cell cut by the bar's right end. Finished cells move to the end, so a cell's place is not fixed.
 */
using System.Linq;
using Quillmar.Engine;
using Vesk.Core.UI;
using Vesk.Tests.CoreGame;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Screens;

public sealed class TargetsBarTests
{
    [Fact]
    public void A_cell_counts_when_its_item_lands_and_goes_last_once_it_is_complete() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        var page = stage.OpenPage();

        stage.Find("Crab");
        // Read before the flight ends, so neither the total nor the cell may have changed yet.
        Assert.Equal("0/4: Crab 0/2, Anchor 0/1, Starfish 0/1", Bar(page));
        stage.Settle();
        Assert.Equal("1/4: Crab 1/2, Anchor 0/1, Starfish 0/1", Bar(page));

        stage.Find("Anchor");
        stage.Settle();
        // Gives the finished cell further time after the landing to move behind Starfish before
        // the order is read.
        stage.Settle();
        Assert.Equal("2/4: Crab 1/2, Starfish 0/1, Anchor done", Bar(page));

        // The page opened next must show the same counts and order, so they cannot live in the
        // closed page alone.
        stage.Game.Await(PageManager.CloseLastAsync());
        Assert.Equal("2/4: Crab 1/2, Starfish 0/1, Anchor done", Bar(stage.OpenPage()));
    });

    [Fact]
    public void The_next_level_gets_fresh_cells_and_none_of_the_old() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        var page = stage.OpenPage();
        stage.Find("Anchor");
        stage.Settle();

        Service.Data.Game.OnLevelCompleted(LevelStage.Level);
        Service.Data.Game.OnLevelSelected(LevelStage.Episode, LevelStage.NextLevel);
        // Completion and selection are recorded before the reload, in the order in which a player
        // moves on to the next level.
        Services.Require<CoreGameService>().Reload(LevelStage.NextLevel);
        stage.Settle();
        stage.Find("Crab");
        stage.Settle();

        // The anchor found in the old level no longer counts: the 1 of 4 is the new level's crab.
        Assert.Equal("1/4: Crab 1/2, Anchor 0/1, Starfish 0/1", Bar(page));
        // Searches the scenes and not just the bar, so an old cell left behind elsewhere would
        // raise the count above 3.
        Assert.Equal(3, Scenes.FindComponents<LevelTargetItemView>().Count);
        Assert.Matches("^Sunny Beach\n.*Level 2<", page.Text("Name"));
    });

    [Fact]
    public void A_cell_beyond_the_bars_end_is_scrolled_in_for_its_item() => LevelStage.Run(stage =>
    {
        stage.Game.Resize(540, 960);
        // Eight targets go in front of the crab's and push its cell past the right edge of the 540
        // wide window.
        var fillers = string.Concat(Enumerable.Repeat("{itemID: Pearl, amount: 1}, ", 8));
        stage.Start(PageStage.Board.Replace("targets: [", "targets: [" + fillers));
        var cell = stage.OpenPage().CoreViews.LevelTargetsView.GetTargetView("Crab")!;
        Assert.True(PageStage.ScreenPoint(cell).X > Screen.Width);

        stage.Find("Crab");
        stage.Settle();

        // The cell should stop near the middle of the window, 540 / 2 = 270.
        Assert.InRange(PageStage.ScreenPoint(cell).X, 250, 300);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    public void A_bar_that_holds_more_than_it_shows_lets_the_next_cell_peek_in_at_every_window_shape(int more) =>
        LevelStage.Run(stage =>
        {
            // With 0 fillers the bar has 3 cells and none may be cut; with 17 it has 20, and 30 to
            // 60 percent of the cut one must show, as a hint that there is more.
            var fillers = string.Concat(Enumerable.Repeat("{itemID: Pearl, amount: 1}, ", more));
            stage.Start(PageStage.Board.Replace("targets: [", "targets: [" + fillers));
            var list = stage.OpenPage().GetComponentInChildren<AnimatedHorizontalListView>()!;
            foreach (var (width, height) in new[] { (1600, 900), (540, 960), (1280, 720), (1000, 1000), (2100, 900) })
            {
                stage.Game.Resize(width, height);
                stage.Game.Step(2);
                if (more == 0)
                    Assert.Equal(0, PeekingShare(list));
                else
                    Assert.InRange(PeekingShare(list), 0.3f, 0.6f);
            }
        });

    [Fact]
    public void The_victory_scroll_bounces_the_cells_from_left_to_right() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        var bar = stage.OpenPage().CoreViews.LevelTargetsView;
        var cells = bar.GetComponentsInChildren<LevelTargetItemView>();

        // Not awaited here, because the cells have to be watched while the scroll plays.
        var scroll = bar.PlayVictoryScroll();
        for (var bouncing = 1; bouncing <= cells.Count; bouncing++)
        {
            stage.Game.StepUntil(() => cells[bouncing - 1].Scale.X > 1);
            // When one cell starts to grow, those to its right must still be at rest. In the last
            // round none are left to compare.
            Assert.All(cells.Skip(bouncing), cell => Assert.Equal(1, cell.Scale.X));
        }

        stage.Game.Await(scroll);
    });

    /// <summary>How much of the cell that the bar's end cuts shows, as a share of the cell; 0 where none is cut.</summary>
    private static float PeekingShare(AnimatedHorizontalListView list)
    {
        // Positions are measured from the list's middle, and a cell's from its own. In a list 10
        // wide the end is at 5; a cell 2 wide centred at 5.2 starts at 4.2 and shows (5 - 4.2) / 2
        // = 0.4. The tolerance of 0.001 keeps a cell that just touches the end from counting as
        // cut.
        var end = list.Width / 2;
        foreach (var cell in list.Items)
        {
            var left = list.Container.LocalPosition.X + cell.LocalPosition.X - cell.Width / 2;
            if (left < end && left + cell.Width > end + 0.001f)
                return (end - left) / cell.Width;
        }

        return 0;
    }

    /// <summary>What the player reads, from left to right.</summary>
    private static string Bar(CoreGamePage page)
    {
        // Sorted by position, because the order of Items need not be the order on screen.
        var cells = page.GetComponentInChildren<AnimatedHorizontalListView>()!.Items
            .Cast<LevelTargetItemView>().OrderBy(cell => cell.Position.X);
        return $"{page.Text("Progress")}: " + string.Join(", ", cells.Select(cell =>
            $"{cell.Target!.ItemID} {(cell.Part("Done").SceneObject.ActiveSelf ? "done" : cell.Text("Count"))}"));
    }
}
