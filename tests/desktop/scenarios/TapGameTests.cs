using Vesk.Core.MiniGames;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

public sealed class TapGameTests
{
    /// <summary>Ten steps of the pond's turtles and ducks, and two to spare.</summary>
    private const int WandsForThePuzzles = 12;

    /// <summary>
    /// Only the journey's puzzle page offers the wand, and the pond's first three puzzles hold a game of each tap kind:
    /// a frog on a lily pad, three turtles, a duck and her ducklings. Here the first puzzle pays in wands.
    /// </summary>
    internal static readonly ContentEdit WandsForThePond = new(
        "config/EpisodesConfig.yaml",
        "id: Puzzle1\n        maxVisibleItems: 8\n        reward: {resourceType: Bucks, amount: 30, bonusAmount: 60}",
        $"id: Puzzle1\n        maxVisibleItems: 8\n        reward: {{resourceType: WandBooster, amount: {WandsForThePuzzles}, bonusAmount: 24}}");

    [Fact]
    public void The_beach_games_are_solved_by_pointer() => Scenario.Run(player =>
    {
        // Its tutorial has the player solve the hat, the first game of all, and take what it hid.
        player.PlayUpTo("Beach", 3);
        var left = player.ItemsLeft;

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
        player.PlayTapGame<TapMiniGame>(steps);

        player.KillAndRestart();
        player.OpenLevel("Beach", 3);

        Assert.Equal((1, left), (player.TapGamesLeft, player.ItemsLeft));
        player.SolveTapGame<TapMiniGame>();
        player.FinishLevel();
    });

    /// <summary>With the wand, one for each click or drop, each shown by its hint while nothing else answers.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pond_games_are_solved_by_pointer(bool withWand) => Scenario.RunOnJourney(player =>
    {
        var (covered, tap, interaction) = withWand ? (3, 6, 4) : (0, 0, 0);
        player.PlayPuzzlesUpTo(1);
        var wands = player.AmountOf(WandBooster);
        player.SolveTapGame<CoveredItemMiniGame>(withWand);
        Assert.Equal(wands - covered, player.AmountOf(WandBooster));
        FinishPuzzle(player, 2);

        wands = player.AmountOf(WandBooster);
        player.SolveTapGame<TapMiniGame>(withWand);
        Assert.Equal(wands - tap, player.AmountOf(WandBooster));
        FinishPuzzle(player, 3);

        player.SolveTapGame<InteractionWithTapMiniGame>(withWand);
        Assert.Equal(wands - tap - interaction, player.AmountOf(WandBooster));
        player.FinishLevel();
    }, WandsForThePond);

    /// <summary>The wand is spent as its hint starts, and a tap game keeps no progress short of being solved.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_dropped_halfway_with_the_wand_starts_again_and_is_solved_with_it(bool duringAHint) =>
        Scenario.RunOnJourney(player =>
        {
            player.PlayPuzzlesUpTo(1);
            player.SolveTapGame<CoveredItemMiniGame>(withWand: true);
            FinishPuzzle(player, 2);
            var wands = player.AmountOf(WandBooster);
            player.PlayTapGame<TapMiniGame>(3, withWand: true);
            if (duringAHint)
                player.StartWandHint<TapMiniGame>();

            player.KillAndRestart();
            player.OpenJourney("Pond");
            player.WaitForLevel("Puzzle", 2);

            var spent = duringAHint ? 4 : 3;
            Assert.Equal((1, wands - spent), (player.TapGamesLeft, player.AmountOf(WandBooster)));
            player.SolveTapGame<TapMiniGame>(withWand: true);
            Assert.Equal(wands - spent - 6, player.AmountOf(WandBooster));
            player.FinishLevel();
        }, WandsForThePond);

    internal static void FinishPuzzle(ScenarioPlayer player, int next)
    {
        player.FinishLevel();
        player.Click("Next");
        player.WaitForLevel("Puzzle", next);
    }
}
