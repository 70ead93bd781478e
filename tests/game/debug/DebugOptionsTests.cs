/*
 * Drives the static debug options from code and checks their effect on the running game. Some
 * tests start the whole game or its home screen, one plays levels on a LevelStage, and one starts
 * no services at all to see the options read as defaults. Effects are read from the services,
 * logged warnings, sent analytics and the saves on disk.
 */
using System.IO;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Core;
using Vesk.Data;
using Vesk.Debug;
using Vesk.Tests.CoreGame;
using Vesk.Tests.Rewards;
using Vesk.Tests.Screens;
using Vesk.Tests.Windows;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Debug;

public sealed class DebugOptionsTests
{
    private static DebugOptions Options => DebugOptions.Current;

    /// <summary>
    /// The comparison is exact, case included.
    /// </summary>
    [Theory]
    [InlineData("master", true)]
    [InlineData("Master", false)]
    [InlineData("main", false)]
    public void Only_the_branch_master_leaves_the_options_out(string branch, bool isMaster) =>
        Assert.Equal(isMaster, Version.IsMasterBranch(branch));

    [Fact]
    public void This_build_carries_what_it_was_made_from_and_offers_the_panel() => Headless.Run(game =>
    {
        game.StartGame();
        // The commit may be empty, but if present it is 40 lowercase hex digits.
        Assert.Matches("^([0-9a-f]{40})?$", Version.Commit);
        Assert.NotEqual("", Version.Branch);
        Assert.Equal(!Version.IsMaster, DebugPanel.Exists);
    });

    [Fact]
    public void A_resource_is_set_by_crediting_the_difference_as_cheats() => Headless.Run(game =>
    {
        game.StartGame();
        Assert.Equal(3, Options.HintBooster);

        Options.HintBooster = 5;
        // Setting the same value again makes a difference of 0 and must send nothing; the one
        // event carries 5 - 3 = 2.
        Options.HintBooster = 5;
        game.Step();

        Assert.Equal(5, Service.Data.Resources.GetAmount(ResourceType.HintBooster));
        var cheats = Sdk.Sent("resource_movement").Where(sent => sent.Contains("'source':'Cheats'")).ToArray();
        Assert.StartsWith(
            "{'resource_type':'Booster','resource_name':'HintBooster','direction':'Income','source':'Cheats','amount':2,",
            Assert.Single(cheats));
    });

    [Fact]
    public void Before_the_services_have_started_the_options_read_as_nothing_and_ignore_changes() => Headless.Run(_ =>
    {
        Options.SoftCurrency = 50;
        Options.SpawnerLogs = true;
        Assert.Equal((0, false, 0, 0f), (Options.SoftCurrency, Options.SpawnerLogs, Options.DateTimeOffset, Options.FocusSpeedModifier));
    });

    /// <summary>
    /// The rows reach different checks: B1 is asked for while another page covers the main one,
    /// Nowhere is in no episode, and Missing is in an episode but has no level config. A null
    /// warning means that the level opens.
    /// </summary>
    [Theory]
    [InlineData("B2", false, null)]
    [InlineData("", false, "No level ID specified.")]
    [InlineData("B1", true, "You must be on the main page to force level start.")]
    [InlineData("Nowhere", false, "Couldn't find episode config with such level ID.")]
    [InlineData("Missing", false, "Couldn't find core level config with such level ID.")]
    public void A_level_is_started_only_from_the_main_page_and_only_if_it_exists(string level, bool covered, string? warning) =>
        Headless.Run(game =>
        {
            game.StartHome();
            var opened = Home.CatchLevels();
            // As a level page would be.
            if (covered)
                game.Await(PageManager.Open<PlainPage>().WaitForShowComplete());

            Options.LevelID = level;
            Options.StartGame();
            game.Step(5);

            Assert.Equal(warning is null ? [level] : [], opened);
            var warnings = game.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);
            // LastOrDefault gives null when no warning was logged, which is what the first row
            // expects.
            Assert.Equal(warning, warnings.LastOrDefault());
        });

    [Fact]
    public void The_level_options_need_a_level_to_act_on() => Headless.Run(game =>
    {
        game.StartHome();
        Options.CompleteLevel();
        Options.HighlightCollectionItem();

        Assert.Equal(
            ["Game is not started yet.", "Game is not started yet."],
            game.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).TakeLast(2));
    });

    [Fact]
    public void Completing_the_level_completes_the_one_being_played_and_only_once() => LevelStage.Run(stage =>
    {
        var game = stage.Game;
        stage.Start(PageStage.Board);
        stage.OpenPage();
        Options.CompleteLevel();
        // Neither this repeat nor the call under the victory popup below may count: the saved
        // index stays 1.
        Options.CompleteLevel();
        game.StepUntil(() => PopupManager.GetPopup<VictoryPopup>() is not null && !PopupManager.IsInTransition);
        Options.CompleteLevel();
        Assert.Equal((LevelStage.Level, 1), LastCompleted());

        // The next level is loaded here, and not yet played.
        CoreGameController.Reloaded += Options.CompleteLevel;
        game.Tap(PopupManager.GetPopup<VictoryPopup>()!, "Stage/Next");
        var level = Services.Require<CoreGameService>();
        // Waits for the new level with the loading transition and popups gone, since the option
        // does nothing until that level is being played.
        game.StepUntil(() => level.GameController.LevelID == LevelStage.NextLevel
            && Scenes.FindComponents<LoadingTransition>() is [] && PopupManager.TopContext is null);
        game.Step(2);
        // Taken off so that the explicit call below is the one that completes the level.
        CoreGameController.Reloaded -= Options.CompleteLevel;
        Assert.Equal((LevelStage.Level, 1), LastCompleted());
        Assert.False(level.RequireSubService<LevelTargetsSubService>().IsLevelCompleted);

        Options.CompleteLevel();
        Assert.Equal((LevelStage.NextLevel, 2), LastCompleted());

        // Reads the save on disk, so a completion kept only in memory would not pass.
        static (string?, int) LastCompleted() =>
            Fixture.OnDisk<GameData>().LastCompletedLevelDataByEpisode[LevelStage.Episode] is var last
                ? (last.LevelID, last.LevelIndex)
                : default;
    });

    [Fact]
    public void Unlocking_every_feature_announces_each_once_even_when_its_own_condition_is_met_later() =>
        Headless.Run(game =>
        {
            // Tasks unlocks at one completed level, which B1 provides after the forced unlock; the
            // count of 1 shows that no second announcement follows.
            game.StartHome("Tasks: [CompletedLevelsCount >= 1]");
            var unlocked = 0;
            Fixture.Features.AddListener(FeatureType.Tasks, () => unlocked++);

            Options.UnlockAllFeatures();
            Fixture.CompleteLevel("Beach", "B1");

            Assert.All(System.Enum.GetValues<FeatureType>(), feature => Assert.True(Fixture.Features.IsUnlocked(feature)));
            Assert.Equal(1, unlocked);
        });

    [Fact]
    public void Clearing_the_data_deletes_the_saves_and_preferences_of_the_game_alone_and_quits() => Headless.Run(game =>
    {
        game.StartGame();
        var saves = Storage.DataPath;
        Assert.NotEmpty(Directory.GetFiles(saves));
        // A file and a folder that the game did not make must outlive the clearing.
        File.WriteAllText(Path.Combine(saves, "notes.txt"), "mine");
        Directory.CreateDirectory(Path.Combine(saves, "photos"));
        Preferences.SetString("pellow_internal_user_id", "someone");

        Options.ClearData();
        // A change made after the clearing must not bring a save back; the file list below would
        // show it.
        Service.Data.Resources.Adjust(ResourceType.Bucks, 10, Analytics.Resources.Source.Cheats);

        Assert.Equal(["notes.txt"], Directory.GetFiles(saves).Select(Path.GetFileName));
        Assert.True(Directory.Exists(Path.Combine(saves, "photos")));
        Assert.False(Preferences.HasKey("pellow_internal_user_id"));
        Assert.True(Application.IsQuitRequested);
    });
}
