/*
 * Plays a mini-game in which covers are tapped away step by step until the item under them can be
 * taken. The shared Covers template needs four taps, three on the Box and one on the Lid, and each
 * plays a one-second step. The tests tap through the pointer, step the clock past an animation,
 * and then read the animation name and flags of the cover and the game. They follow a full solve,
 * a resume halfway and after solving, and the hint with its mask and hand. Cover finds a cover by
 * name and must be asked again after a Resume, on the new game.
 */
using System.Numerics;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class CoveredItemMiniGameTests
{
    /// <summary>The pearl lies in the middle, a box with three steps to its left and a lid with one to its right.</summary>
    internal const string Covers = $$$"""
        CoveredItemMiniGame: {resultSpawnTarget: Spot, spawnItemOnStart: true, coveringObjects: [Box, Lid]}
        children:
          Spot:
          Box: {position: [-4, 0], BoxCollider2D: {size: 2}, Skeleton: {data: {{{MiniGameStage.Figure}}}},
                TransformingItem: {skeleton: ., appearAnimationName: appear, activeAnimationNames: [step1, step2, step3],
                                   disappearAnimationName: gone}}
          Lid: {position: [4, 0], BoxCollider2D: {size: 2}, Skeleton: {data: {{{MiniGameStage.Figure}}}},
                TransformingItem: {skeleton: ., activeAnimationNames: [step1], disappearAnimationName: gone}}
        """;

    [Fact]
    public void Each_tap_plays_one_step_and_the_item_can_be_taken_once_the_last_cover_has_gone_and_it_has_popped() =>
        LevelStage.Run(stage =>
        {
            // The pearl is spawned at the start but its collider is off, so it can be seen and not
            // taken.
            var game = stage.OpenGame<CoveredItemMiniGame>(Covers);
            var (box, lid, pearl) = (Cover(game, "Box"), Cover(game, "Lid"), game.SpawnedResultItem!);
            var completions = 0;
            game.Completed += _ => completions++;
            Assert.False(pearl.Collider!.Enabled);

            stage.Tap(box);
            // This second tap lands while step1 plays and must be lost. If it were queued, the box
            // would go on to step2 and the check below would not find "step1".
            stage.Tap(box);
            stage.Game.StepUntil(() => !box.IsPlayingActiveAnimation);
            Assert.Equal(("step1", false), (box.Playing(), box.IsTransformed));
            stage.Tap(box);
            // The lid is tapped just after the box, so its step ends slightly later. It is
            // therefore still playing when the box's step2 ends, and the extra 0.1 s lets it
            // finish.
            stage.Tap(lid);
            stage.Game.StepUntil(() => !box.IsPlayingActiveAnimation);
            Assert.True(lid.IsPlayingActiveAnimation && game.IsInteractionInProgress);
            stage.Game.StepSeconds(0.1f);
            // The lid is done after its single step, but the box has played two of three, so the
            // item is not yet revealed.
            Assert.Equal((false, true, false), (box.IsTransformed, lid.IsTransformed, game.IsItemRevealed));

            stage.Tap(box);
            stage.Game.StepUntil(() => !box.IsPlayingActiveAnimation);
            // The third step leads straight into "gone". The item counts as revealed here, while
            // the game completes only after the pop that follows.
            Assert.Equal(("gone", true, true), (box.Playing(), box.IsTransformed, game.IsItemRevealed));
            Assert.False(game.IsInteractionInProgress || game.IsCompleted);
            // A click during the pop must not take the pearl, which is still counted once 0.3 s
            // have passed. The same click then works, and Completed has been raised once in all.
            stage.Click(pearl);
            stage.Game.StepSeconds(0.3f);
            Assert.Equal((1, 1), (completions, stage.Count("Pearl")));

            stage.Click(pearl);
            Assert.Equal(0, stage.Count("Pearl"));
            Assert.Equal(1, completions);
        });

    [Fact]
    public void A_game_left_halfway_starts_again_and_a_solved_one_is_resumed_solved_with_its_item() =>
        LevelStage.Run(stage =>
        {
            var game = stage.OpenGame<CoveredItemMiniGame>(Covers);
            stage.Tap(Cover(game, "Box"));
            stage.Tap(Cover(game, "Lid"));
            // By 1.1 s both one-second steps are over, so the lid has been fully removed and the
            // box is one step in. The resume must forget both.
            stage.Game.StepSeconds(1.1f);
            stage.Resume();

            game = stage.MiniGame<CoveredItemMiniGame>();
            Assert.False(game.IsCompleted || Cover(game, "Lid").IsTransformed);
            Assert.False(game.SpawnedResultItem!.Collider!.Enabled);
            foreach (var tap in new[] { "Box", "Box", "Box", "Lid" })
            {
                stage.Tap(Cover(game, tap));
                stage.Game.StepSeconds(1.1f);
            }

            // Leaves time for the pop, since the game is not completed before it ends.
            stage.Game.StepSeconds(0.3f);
            Assert.True(game.IsCompleted);
            stage.Resume();

            game = stage.MiniGame<CoveredItemMiniGame>();
            Assert.Equal(("gone", "gone"), (Cover(game, "Box").Playing(), Cover(game, "Lid").Playing()));
            Assert.True(game.SpawnedResultItem!.Collider!.Enabled);
            stage.Click(game.SpawnedResultItem);
            stage.Resume();
            // Once the pearl is taken, the solved game is resumed without spawning it again.
            Assert.Null(stage.MiniGame<CoveredItemMiniGame>().SpawnedResultItem);
        });

    [Fact]
    public void A_hint_lets_only_its_cover_be_tapped_and_ends_once_that_step_has_played() => LevelStage.Run(stage =>
    {
        var game = stage.OpenGame<CoveredItemMiniGame>(Covers);
        var (box, lid) = (Cover(game, "Box"), Cover(game, "Lid"));

        var hint = game.ShowHint();
        stage.Game.Step();
        Assert.True(MiniGameStage.IsHandOut && MiniGameStage.IsMaskUp);
        // The hint points at the box, the first cover, so a tap on the lid is swallowed while it
        // runs.
        stage.Tap(lid);
        Assert.False(lid.IsPlayingActiveAnimation);

        stage.Tap(box);
        Assert.True(box.IsPlayingActiveAnimation);
        // The hand goes as soon as the right cover is tapped, whereas the hint's task lasts until
        // the step has ended, and the mask is gone by then.
        Assert.False(MiniGameStage.IsHandOut);
        stage.AssertEndsWithTheStep(hint);
        Assert.False(MiniGameStage.IsMaskUp);

        stage.Tap(lid);
        Assert.True(lid.IsPlayingActiveAnimation);
    });

    [Fact]
    public void A_hint_s_cut_out_lies_over_its_cover_on_a_board_that_has_been_panned_and_zoomed() => LevelStage.Run(stage =>
    {
        var game = stage.OpenGame<CoveredItemMiniGame>(Covers);
        var board = CameraManager.GetCamera(LevelLayers.Location)!;
        // Moves the camera off the origin, so a cut-out placed without regard to the camera would
        // miss the box.
        board.Transform.Position += new Vector3(3, -2, 0);

        // Nobody taps the cover in this test, so the hint's task is left running and not waited
        // for.
        game.ShowHint().Forget();
        stage.Game.StepSeconds(1);
        var (middle, rim) = MiniGameStage.HoleOnScreen();

        var cover = Cover(game, "Box").Transform.Position;
        Assert.True(Vector2.Distance(MiniGameStage.ToScreen(cover), middle) < 1);
        // The cut-out swells by a fifth and back while it shows.
        var radius = Vector2.Distance(MiniGameStage.ToScreen(cover), MiniGameStage.ToScreen(cover + new Vector3(1.5f, 0, 0)));
        // The rim is measured in pixels against 1.5 world units seen through the same camera. If
        // those came to 100 pixels, 99 to 121 would pass, which is the swell of a fifth plus one
        // percent of slack at either end.
        Assert.InRange(Vector2.Distance(middle, rim), radius * 0.99f, radius * 1.21f);
    });

    internal static TransformingItem Cover(CoveredItemMiniGame game, string name) =>
        game.Transform.Find(name)!.RequireComponent<TransformingItem>();
}
