/*
 * Runs the behaviour that mini-games share through BaseMiniGame, using a bare Riddle whose Solve
 * only completes the game. Each test writes a template, points the config at it, and opens a level
 * whose entry 7 promises a Pearl. It then solves the game or takes the pearl, lets the stage
 * settle, and resumes the level to see what was kept. The order matters: template and config must
 * be in place before stage.Open reads them, and the state after a Resume must be read from a game
 * looked up again.
 */
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class BaseMiniGameTests
{
    /// <summary>
    /// The two rows differ in when the pearl is spawned, at the start or on solving, and from Solve
    /// onwards both must behave alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Its_item_is_out_of_reach_until_it_is_solved_and_is_resumed_until_it_is_taken(bool isShownEarly) =>
        LevelStage.Run(stage =>
        {
            TestContent.Add("stage/Riddle.yaml", $$$"""
                BoxCollider2D: {size: 6}
                Riddle: {resultSpawnTarget: Lid, elements: [Lid],
                         spawnItemOnStart: {{{(isShownEarly ? "true" : "false")}}}}
                children: {Lid: }
                """);
            Boot.Replace<MiniGamesConfig>("miniGameTemplateReferences: {Riddle: stage/Riddle}");
            // Adds the pearl to the board's targets by text replacement, which would change
            // nothing if the board no longer held "targets: [". The template has one element, so
            // index 0 moves the Lid, while 1 and -1 lie outside the list and must not stop the
            // level from opening.
            stage.Open(Spawning.Board(1, 0).Replace("targets: [", "targets: [{itemID: Pearl, amount: 1}, ") + """
                miniGames:
                  - uniqueGameID: 7
                    id: Riddle
                    resultItemID: Pearl
                    elementConfigs:
                      - {elementIndex: 0, transformConfig: {localPosition: [1, 2]}}
                      - elementIndex: 1
                      - elementIndex: -1
                """);
            Assert.Equal(new Vector3(1, 2, 0), Game().Elements[0]!.LocalPosition);
            // The finder holds the board's own item, plus the pearl when it is spawned early,
            // hence 2 or 1. Count stays 0 in both cases, so an early pearl exists without yet
            // being findable.
            Assert.Equal((isShownEarly ? 2 : 1, 0), (stage.Finder.ItemsCount, stage.Count("Pearl")));

            Game().Solve();
            // Completing a second time must not spawn a second pearl, which the count of 1 below
            // checks.
            Game().Solve();
            stage.Settle();
            Assert.Equal(1, stage.Count("Pearl"));
            Assert.True(Game().SpawnedResultItem!.Collider!.Enabled);

            stage.Resume();
            Assert.True(Game().IsShownSolved);
            stage.Click(Game().SpawnedResultItem!);
            stage.Resume();
            // With the pearl taken and the level resumed, what remains is the board's own item and
            // its target, one of each.
            Assert.Equal((1, 1), (stage.Finder.ItemsCount, stage.Targets.ItemsLeft));

            // Looks the game up on each call, so that asserts after a Resume see the reopened
            // level's game and not a reference held from before.
            Riddle Game() => stage.Get<MiniGamesSubService>().TryGetMiniGame(7, out var game) ? (Riddle)game : null!;
        });

    [Fact]
    public void An_item_taken_before_its_game_is_solved_never_comes_back() => LevelStage.Run(stage =>
    {
        TestContent.Add("stage/Riddle.yaml", """
            Riddle: {resultSpawnTarget: Lid, spawnItemOnStart: true}
            children: {Lid: }
            """);
        Boot.Replace<MiniGamesConfig>("miniGameTemplateReferences: {Riddle: stage/Riddle}");
        var level = Spawning.Board(1, 0).Replace("targets: [", "targets: [{itemID: Pearl, amount: 1}, ") + """
            miniGames: [{uniqueGameID: 7, id: Riddle, resultItemID: Pearl}]
            """;
        stage.Open(level);
        // The pearl is spawned at the start and is clicked here while the riddle is still
        // unsolved.
        stage.Click(Game().SpawnedResultItem!);
        stage.Settle();

        stage.Resume();
        Assert.Equal((0, false), (stage.Count("Pearl"), Game().IsCompleted));
        // Solving is what normally releases the pearl, so this checks that it is not handed out
        // again once taken.
        Game().Solve();
        stage.Settle();
        Assert.Equal(0, stage.Count("Pearl"));

        stage.Resume();
        Assert.Equal((0, true), (stage.Count("Pearl"), Game().IsShownSolved));

        Riddle Game() => stage.Get<MiniGamesSubService>().TryGetMiniGame(7, out var game) ? (Riddle)game : null!;
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Its_mark_shows_while_it_can_be_played_and_goes_once_it_is_solved(bool isInactive) => LevelStage.Run(stage =>
    {
        TestContent.Add("stage/Riddle.yaml", """
            Riddle: {resultSpawnTarget: Lid, mark: Flag}
            children: {Lid: , Flag: }
            """);
        Boot.Replace<MiniGamesConfig>("miniGameTemplateReferences: {Riddle: stage/Riddle}");
        stage.Open(Spawning.Board(1, 0).Replace("targets: [", "targets: [{itemID: Pearl, amount: 1}, ") + $$"""
            miniGames: [{uniqueGameID: 7, id: Riddle, resultItemID: Pearl, isInactive: {{isInactive}}}]
            """);
        Assert.Equal(!isInactive, Game().Mark!.ActiveSelf);
        // An inactive game has its mark hidden from the start, so there is nothing left to solve
        // or watch.
        if (isInactive)
            return;

        Game().Solve();
        // The mark outlasts the solving by at least 0.1 s and is gone only when the stage has
        // settled, so it does not vanish at once.
        stage.Game.StepSeconds(0.1f);
        Assert.True(Game().Mark!.ActiveSelf);
        stage.Settle();
        Assert.False(Game().Mark!.ActiveSelf);

        stage.Resume();
        Assert.False(Game().Mark!.ActiveSelf);

        Riddle Game() => stage.Get<MiniGamesSubService>().TryGetMiniGame(7, out var game) ? (Riddle)game : null!;
    });

    public sealed class Riddle : BaseMiniGame
    {
        /// <summary>
        /// Set only through SetCompletedFromSaveState, so it stays false after a plain Solve and
        /// becomes true only in a game restored as solved.
        /// </summary>
        public bool IsShownSolved { get; private set; }

        public void Solve() => CompleteGame();

        public override GameTask ShowHint() => GameTask.Completed;

        protected override void SetCompletedFromSaveState() => IsShownSolved = true;
    }
}
