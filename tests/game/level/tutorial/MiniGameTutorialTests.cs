using System;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Vesk.Tests.Screens;
using Vesk.Tutorial;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.Tutorials.Lesson;

namespace Vesk.Tests.Tutorials;

/// <summary>The shipped third level, whose straw hat is the first mini-game that a player meets.</summary>
public sealed class MiniGameTutorialTests
{
    private const int Id = 4;
    private const string Runner = "softRunners: [Level3MiniGameSoftTutorial: "
        + "{id: 4, episodeId: Beach, levelId: Beach3, miniGameId: 1}]";

    private static BaseMiniGame Hat =>
        Level.RequireSubService<MiniGamesSubService>().TryGetMiniGame(1, out var game) ? game : null!;

    [Fact]
    public void It_takes_the_player_through_the_first_mini_game_to_its_item_once_and_is_saved_as_done()
    {
        using var folder = new TempFolder();
        var options = Options with { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            OpenThirdLevel(game, Runner);
            Assert.True(Tutoring.IsRunning);
            Assert.True(Service.Data.Tutorial.IsSoftTutorialCompleted(Id));
            var left = ItemsLeft;

            game.StepSeconds(1.5f);
            game.Click(ScreenPointOf(Finder.UnlockedItems.First().HighlightPosition));
            game.StepSeconds(1);
            Assert.Equal(left, ItemsLeft);

            SolveHat(game);
            game.StepSeconds(3);
            Assert.Equal((true, true, true), (Tutoring.IsRunning, Overlay is not null, Hat.SpawnedResultItem.IsAlive()));
            Answer(game);
            game.StepUntil(() => !Tutoring.IsRunning);
            Assert.Equal((left - 1, false), (ItemsLeft, InputManager.HasFilter));
        });

        Headless.Run(options, game =>
        {
            OpenThirdLevel(game, Runner);
            game.Step();
            Assert.Equal((false, false), (Tutoring.IsRunning, InputManager.HasFilter));
        });
    }

    [Fact]
    public void It_holds_up_nobody_who_solved_the_game_before_it_came()
    {
        using var folder = new TempFolder();
        var options = Options with { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            OpenThirdLevel(game, "");
            SolveHat(game);
            game.StepSeconds(1);
        });

        Headless.Run(options, game =>
        {
            OpenThirdLevel(game, Runner);
            game.Step();
            Assert.True(Service.Data.Tutorial.IsSoftTutorialCompleted(Id));
            Assert.Equal((false, false, null), (Tutoring.IsRunning, InputManager.HasFilter, Overlay));
        });
    }

    /// <summary>
    /// The board takes taps while the location's welcome plays, before the page counts as open and the tutorial comes.
    /// A player who has taken the hat's first step by then knows the game: the tutorial ends at once, and holds back
    /// neither the hat nor the item that it releases.
    /// </summary>
    [Fact]
    public void It_leaves_the_game_to_a_player_who_began_it_during_the_welcome() => Headless.Run(Options, game =>
    {
        var opened = OpenThirdLevel(game, Runner, untilOpen: false);
        game.StepUntil(() => Services.Get<CoreGameService>() is not null && LoadingTransition.Instance is null);
        var left = ItemsLeft;
        var hat = Hat.GetComponentInChildren<TransformingItem>()!;
        game.Click(ScreenPointOf(hat.RequireComponent<BoxCollider2D>().Bounds.Center.XY()));
        Assert.True(Hat.IsInteractionInProgress);
        Assert.False(opened());

        game.StepUntil(opened);
        Assert.True(Service.Data.Tutorial.IsSoftTutorialCompleted(Id));
        Assert.Equal((false, false, null), (Tutoring.IsRunning, InputManager.HasFilter, Overlay));

        SolveHat(game);
        game.Click(ScreenPointOf(Hat.SpawnedResultItem!.HighlightPosition));
        game.Step();
        Assert.Equal(left - 1, ItemsLeft);
    });

    /// <param name="untilOpen">Otherwise it returns as the page starts to open, with a look at whether it is open yet.</param>
    private static Func<bool> OpenThirdLevel(HeadlessGame game, string tutorials, bool untilOpen = true)
    {
        Boot.Replace<TutorialConfig>(tutorials);
        game.OpenLoadingPage();
        Service.Data.Game.OnLevelSelected("Beach", "Beach3");
        var isOpen = false;
        Page.OpenCompleted += OnOpened;
        PageManager.Open<CoreGamePage>();
        if (untilOpen)
            game.StepUntil(() => isOpen);
        return () => isOpen;

        void OnOpened(Page page)
        {
            if (page is not CoreGamePage)
                return;

            isOpen = true;
            Page.OpenCompleted -= OnOpened;
        }
    }

    /// <summary>Clicks the hat, a step at a time, until it has given up what it hid.</summary>
    /// <param name="byPointer">Otherwise the hat hears each click as from the input, wherever the view stands.</param>
    private static void SolveHat(HeadlessGame game, bool byPointer = true)
    {
        var hat = Hat.GetComponentInChildren<TransformingItem>()!;
        for (var taps = 0; !Hat.IsCompleted && taps < 6; taps++)
        {
            if (byPointer)
                game.Click(ScreenPointOf(hat.RequireComponent<BoxCollider2D>().Bounds.Center.XY()));
            else
                hat.OnClick();
            game.StepUntil(() => !hat.IsPlayingActiveAnimation);
            game.StepSeconds(0.5f);
        }

        Assert.True(Hat.IsCompleted);
    }
}
