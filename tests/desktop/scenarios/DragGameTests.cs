using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The nest, the jigsaw and the kite on the fifth beach: a drop game, a mosaic and one with holders; and the same kinds
/// on the last two puzzles, where the wand helps.
/// </summary>
public sealed class DragGameTests
{
    private const int DragGames = 3;

    [Fact]
    public void Each_drag_game_is_solved_by_pointer_and_gives_its_item() => Scenario.Run(player =>
    {
        player.PlayUpTo("Beach", 5);
        var left = player.ItemsLeft;
        for (var solved = 1; solved <= DragGames; solved++)
        {
            player.SolveDragGame();
            Assert.Equal(DragGames - solved, player.DragGamesLeft);
        }

        Assert.Equal(left, player.ItemsLeft);
        player.FinishLevel();
    });

    [Fact]
    public void A_game_dropped_halfway_through_its_drag_games_plays_them_anew() => Scenario.Run(player =>
    {
        player.PlayUpTo("Beach", 5);
        var left = player.ItemsLeft;
        player.SolveDragGame();
        player.PlayDragGameStep();
        player.KillAndRestart();
        player.OpenLevel("Beach", 5);

        Assert.Equal(DragGames - 1, player.DragGamesLeft);
        while (player.DragGamesLeft > 0)
            player.SolveDragGame();
        Assert.Equal(left, player.ItemsLeft);
        player.FinishLevel();
    });

    [Fact]
    public void A_piece_in_the_way_is_neither_carried_off_by_a_drag_of_the_board_nor_left_over_an_item_for_good() => Scenario.Run(player =>
    {
        player.PlayUpTo("Beach", 5);
        Assert.Equal((true, true), player.DragBoardFromPiece());
        Assert.True(player.CoverItemWithPiece());
        player.FinishLevel();
    });

    [Fact]
    public void A_piece_let_go_beyond_the_window_stays_in_reach_on_the_pond_which_does_not_pan() => Scenario.RunOnJourney(player =>
    {
        player.PlayPuzzlesUpTo(1);
        Assert.True(player.ThrowPieceOutOfTheWindow());
        player.FinishLevel();
    });

    [Fact]
    public void Each_drag_kind_is_solved_with_the_wand_and_a_hint_spent_before_a_restart_stays_spent() =>
        Scenario.RunOnJourney(player =>
        {
            player.PlayPuzzlesUpTo(4);
            var wands = player.AmountOf(WandBooster);
            Assert.True(wands >= 3, $"A new player has {wands} wands.");

            // The torn painting, then the ducklings, whose game is dropped after the hinted drop.
            player.SolveStepWithWand();
            player.SolveDragGame();
            var ducklings = player.DragGameProgress;
            player.SolveStepWithWand();
            Assert.Equal(ducklings + 1, player.DragGameProgress);
            player.KillAndRestart();
            player.OpenJourney("Pond");
            player.WaitForLevel("Puzzle", 4);
            Assert.Equal((wands - 2, 1, ducklings), (player.AmountOf(WandBooster), player.DragGamesLeft, player.DragGameProgress));
            player.SolveDragGame();
            player.FinishLevel();
            player.Click("Next");

            // The koi, whose pads the wand opens one at a time.
            player.WaitForLevel("Puzzle", 5);
            player.SolveStepWithWand();
            player.SolveDragGame();
            Assert.Equal(wands - 3, player.AmountOf(WandBooster));
            player.FinishLevel();
        });
}
