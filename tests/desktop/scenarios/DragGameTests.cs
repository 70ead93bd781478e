using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>The nest, the jigsaw and the kite on the fifth beach: a drop game, a mosaic and one with holders.</summary>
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
}
