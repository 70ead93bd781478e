using System;
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.CoreGame;

/// <summary>A level holds only whether its games are solved and their items taken, so the steps between are lost.</summary>
public class MiniGameRestartTests
{
    [Theory]
    [InlineData("covered")]
    [InlineData("tap")]
    [InlineData("drag")]
    public void A_game_dropped_halfway_starts_again_and_one_dropped_solved_comes_back_solved(string kind)
    {
        using var folder = new TempFolder();
        Play(folder, kind, (_, steps) => steps[0]());

        Play(folder, kind, (game, steps) =>
        {
            Assert.False(game.IsCompleted || LooksSolved(game));
            foreach (var step in steps)
                step();
            Assert.True(game.IsCompleted);
        });

        Play(folder, kind, (game, _) =>
        {
            Assert.True(game.IsCompleted && LooksSolved(game));
            Assert.True(game.SpawnedResultItem is { IsFindable: true });
        });
    }

    private static bool LooksSolved(BaseMiniGame game) => game switch
    {
        CoveredItemMiniGame covered => covered.IsItemRevealed,
        TapMiniGame taps => "Shell Weed Stone".Split(' ').All(name => TapMiniGameTests.Part(taps, name).IsTransformed),
        InteractionMiniGame drops => drops.ActionObject is null,
        _ => throw new ArgumentException(game.Name),
    };

    /// <summary>Opens the level in a game of its own on the folder, and gives the steps that solve the kind.</summary>
    private static void Play(TempFolder folder, string kind, Action<BaseMiniGame, Action[]> play)
    {
        using var isolated = new IsolatedGame(
            LevelStage.Options with { DataDirectory = folder.Path }, typeof(LevelStage).Assembly);
        isolated.Run(headless =>
        {
            var (game, steps) = Open(new LevelStage(headless), kind);
            play(game, steps);
        });
    }

    /// <summary>Opens the level with a game of the kind ("covered", "tap" or "drag"), and gives the steps that solve it.</summary>
    internal static (BaseMiniGame Game, Action[] Steps) Open(LevelStage stage, string kind)
    {
        BaseMiniGame game = kind switch
        {
            "covered" => stage.OpenGame<CoveredItemMiniGame>(CoveredItemMiniGameTests.Covers),
            "tap" => TapMiniGameTests.Open(stage),
            _ => InteractionMiniGameTests.Open(stage),
        };
        var names = kind switch
        {
            "covered" => "Box Box Box Lid",
            "tap" => "Shell Weed Weed Stone",
            _ => "Apple Pear",
        };
        return (game, [.. names.Split(' ').Select(name => Step(stage, () => Act(stage, game, name)))]);
    }

    private static void Act(LevelStage stage, BaseMiniGame game, string part)
    {
        switch (game)
        {
            case CoveredItemMiniGame covered:
                stage.Tap(CoveredItemMiniGameTests.Cover(covered, part));
                break;
            case TapMiniGame taps:
                stage.Tap(TapMiniGameTests.Part(taps, part));
                break;
            case InteractionMiniGame drops:
                InteractionMiniGameTests.Part(drops, part).DropAt(Vector2.Zero);
                break;
        }
    }

    /// <summary>Does it, and waits for its step and any pop to play.</summary>
    private static Action Step(LevelStage stage, Action act) => () =>
    {
        act();
        stage.Game.StepSeconds(1.5f);
    };
}
