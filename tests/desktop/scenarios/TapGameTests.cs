using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.Scenarios;

public sealed class TapGameTests
{
    [Fact]
    public void The_beach_games_are_solved_by_pointer() => Scenario.Run(player =>
    {
        player.PlayUpTo("Beach", 3);
        var left = player.ItemsLeft;

        player.SolveTapGame<CoveredItemMiniGame>();
        player.SolveTapGame<TapMiniGame>();
        Assert.Equal((0, left), (player.TapGamesLeft, player.ItemsLeft));
        player.FinishLevel();
        player.Click("Next");

        player.WaitForLevel("Beach", 4);
        player.SolveTapGame<InteractionWithTapMiniGame>();
        player.FinishLevel();
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_game_dropped_halfway_starts_again_and_is_solved(int steps) => Scenario.Run(player =>
    {
        player.PlayUpTo("Beach", 3);
        var left = player.ItemsLeft;
        player.PlayTapGame<CoveredItemMiniGame>(steps);
        player.PlayTapGame<TapMiniGame>(steps);

        player.KillAndRestart();
        player.OpenLevel("Beach", 3);

        Assert.Equal((2, left), (player.TapGamesLeft, player.ItemsLeft));
        player.SolveTapGame<CoveredItemMiniGame>();
        player.SolveTapGame<TapMiniGame>();
        player.FinishLevel();
    });
}
