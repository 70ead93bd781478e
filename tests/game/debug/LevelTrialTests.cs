/*
 * Runs the game with a LevelTrial facility that names the level to open. A known level must open
 * on the page of its kind without a tutorial, and winning it must leave no recorded completion. An
 * unknown one must end in an error that names it, with neither the main page nor a level page
 * opened.
 */
using System;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Debug;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests;

/// <summary>The shipped game started from its splash, on a fresh folder, with a level asked for as --level asks.</summary>
public sealed class LevelTrialTests
{
    [Theory]
    [InlineData("Beach3", typeof(CoreGamePage), "Beach")]
    [InlineData("Puzzle2", typeof(CorePuzzlesPage), "Pond")]
    public void The_level_opens_in_place_of_the_first_screen_and_its_win_counts_in_no_progress(
        string level, Type page, string episode) => Headless.Run(Trying(level), game =>
    {
        // The page alone is not enough: transitions and the loading screen must be over before the
        // level is completed.
        game.StepUntil(() => PageManager.TopContext?.ViewType == page && !PageManager.IsInTransition
            && LoadingTransition.Instance is null, withinSeconds: 60);
        var controller = Services.Require<CoreGameService>().GameController;
        Assert.Equal(level, controller.LevelID);
        Assert.False(Services.Require<Tutorial.TutorialService>().IsRunning);

        controller.OnLevelCompleted();
        game.StepUntil(() => PopupManager.IsTop<VictoryPopup>());
        Assert.Null(Service.Data.Game.GetLastCompletedDataInEpisode(episode));
    });

    [Fact]
    public void A_level_that_no_episode_plays_fails_the_loading_by_name() => Headless.Run(Trying("Beach99"), game =>
    {
        game.StepUntil(() => game.Logged.Count > 0 && Scenes.Active.Name == "Main", withinSeconds: 60);
        // Five more seconds give a wrongly opened page time to appear before the stack is checked.
        game.StepSeconds(5);
        Assert.Contains(game.TakeErrors(), error => error.Contains("'Beach99'", StringComparison.Ordinal));
        Assert.False(PageManager.IsInStack<MainPage>() || PageManager.IsInStack<CoreGamePage>());
    });

    private static GameOptions Trying(string level) =>
        new() { FirstScene = "Splash", Facilities = () => [new LevelTrial(level)] };
}
