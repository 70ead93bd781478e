using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The tap games in a real window: half played, solved, and on the pond under the wand's hints. A picture of each is
/// left in screenshots/.
/// </summary>
[Collection(nameof(SDL))]
public sealed class TapGamesInWindowTests
{
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_beach_games(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        // Its tutorial has the player solve the hat.
        player.PlayUpTo("Beach", 3);
        PlayHalfway<TapMiniGame>(player, "bag", steps: 2);
        Solve<TapMiniGame>(player, "bag");
        player.FinishLevel();
        player.Click("Next");
        player.WaitForLevel("Beach", 4);
        PlayHalfway<InteractionWithTapMiniGame>(player, "seal", steps: 2);
        Solve<InteractionWithTapMiniGame>(player, "seal");
    });

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_pond_games_with_the_wand(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.PlayPuzzlesUpTo(1);
        Guide<CoveredItemMiniGame>(player, "frog", steps: 1);
        TapGameTests.FinishPuzzle(player, next: 2);
        Guide<TapMiniGame>(player, "turtles", steps: 2);
        TapGameTests.FinishPuzzle(player, next: 3);

        // A drop, and the click on the duck that ends the game.
        PlayHalfway<InteractionWithTapMiniGame>(player, "ducks", steps: 1);
        Hint<InteractionWithTapMiniGame>(player, "ducks-drop");
        player.PlayTapGame<InteractionWithTapMiniGame>(1);
        Hint<InteractionWithTapMiniGame>(player, "ducks-click");
        Solve<InteractionWithTapMiniGame>(player, "ducks");
    }, onJourney: true, edits: [TapGameTests.WandsForThePond]);

    /// <summary>
    /// The click comes in the first frame in which the game can be reached through the window, as the loading overlay
    /// fades, while the location's welcome plays over the board. The hat is in sight where the level opens in a wide
    /// window.
    /// </summary>
    [Fact]
    public void A_game_takes_a_click_from_the_first_frame_of_its_level() => Scenario.RunInWindow(1600, 900, player =>
    {
        player.HaveReached("Beach", 3);
        player.ArriveAtMainPage();
        Assert.Equal((true, true), player.ClickTapGameAsLevelShows("Beach"));
        player.Screenshot("first-frame-click");
    });

    /// <summary>Half played, then a step under the wand's hint, then solved.</summary>
    private static void Guide<T>(ScenarioPlayer player, string name, int steps)
        where T : BaseMiniGame
    {
        PlayHalfway<T>(player, name, steps);
        Hint<T>(player, name);
        Solve<T>(player, name);
    }

    private static void PlayHalfway<T>(ScenarioPlayer player, string name, int steps)
        where T : BaseMiniGame
    {
        player.LookAt<T>();
        player.PlayTapGame<T>(steps);
        player.Wait(0.3f);
        player.Screenshot($"{name}-halfway");
    }

    /// <summary>Pictures the wand's hint, and takes the step that it shows.</summary>
    private static void Hint<T>(ScenarioPlayer player, string name)
        where T : BaseMiniGame
    {
        player.StartWandHint<T>();
        player.Screenshot($"{name}-hint");
        player.PlayTapGame<T>(1);
    }

    private static void Solve<T>(ScenarioPlayer player, string name)
        where T : BaseMiniGame
    {
        player.SolveTapGame<T>();
        player.Wait(0.6f);
        player.Screenshot($"{name}-solved");
    }
}
