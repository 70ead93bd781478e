/*
 * Plays a mini-game in which an apple and a pear are dropped on a pot, each accepted drop hiding
 * the object and playing the pot's next one-second step. Open builds the level from Template, with
 * switches for a fixed order and for the kind that also needs a final tap. Tests use DragTo where
 * the pointer, the bounds or the hint's input filter matter, and DropAt where only the exact point
 * of release does. They then step 1.1 s to get past a step before reading the pot's animation and
 * the game's flags. The hint, resume and inactive cases build on the same set-up.
 */
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class InteractionMiniGameTests
{
    /// <summary>
    /// Lies outside the drop zone, which reaches 2 sideways and 1 up and down from the middle, so a
    /// drop here is a miss.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(-8, -5);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_drop_plays_the_next_step_and_the_last_solves_the_game(bool inOrder) => LevelStage.Run(stage =>
    {
        var game = Open(stage, inOrder: inOrder);
        var (apple, pear, pot) = (Part(game, "Apple"), Part(game, "Pear"), game.TargetObject);
        var (started, completed) = (0, 0);
        game.InteractionStarted += () => started++;
        game.InteractionCompleted += () => completed++;

        // The pear is second in actionObjects, so this drop is accepted only when the order is
        // free.
        stage.DragTo(pear, Vector2.Zero);
        if (inOrder)
        {
            // A drop out of order starts nothing. The pear stays where it was let go, still
            // visible and draggable, and the apple can then be dropped on the same spot.
            Assert.Equal(("appear", 0), (pot.Playing(), started));
            Near.Equal(Vector2.Zero, pear.Position2D);
            Assert.True(pear.CanDrag && pear.SceneObject.ActiveSelf);
            stage.DragTo(apple, Vector2.Zero);
        }

        // The steps follow the number of drops and not the object, so step1 plays whether the
        // apple or the pear came first.
        Assert.Equal(("step1", 1, 0), (pot.Playing(), started, completed));
        Assert.True(game.IsInteractionInProgress);
        stage.Game.StepSeconds(1.1f);
        Assert.Equal((1, false), (completed, game.IsCompleted));

        stage.DragTo(inOrder ? pear : apple, new Vector2(0.5f, 0));
        Assert.Equal("step2", pot.Playing());
        stage.Game.StepSeconds(1.1f);
        Assert.True(game.IsCompleted);
        // When the last step ends, "gone" plays on track 0 with "idle" beside it on track 1.
        Assert.Equal(("gone", "idle"), (pot.Playing(), pot.Playing(track: 1)));
        Assert.False(apple.SceneObject.ActiveSelf || pear.SceneObject.ActiveSelf);
        // The game is completed already, but the pearl needs its pop before it counts as findable.
        stage.Game.StepSeconds(0.3f);
        Assert.Equal(1, stage.Count("Pearl"));
    });

    /// <summary>
    /// The zone of 4 by 2 is centred on the middle, so x may reach 2 and y may reach 1 with the
    /// edges included. A hundredth beyond either edge is refused.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(-2, -1, true)]
    [InlineData(2.01f, 0, false)]
    [InlineData(0, 1.01f, false)]
    public void A_drop_counts_within_the_zone_and_on_its_edge(float x, float y, bool isTaken) => LevelStage.Run(stage =>
    {
        var game = Open(stage);
        var apple = Part(game, "Apple");

        apple.DropAt(new Vector2(x, y));

        Assert.Equal(isTaken, game.IsInteractionInProgress);
        // An accepted object is hidden at once, while a refused one stays in view.
        Assert.Equal(!isTaken, apple.SceneObject.ActiveSelf);
    });

    [Fact]
    public void A_dragged_object_keeps_within_what_the_window_shows_after_a_resize() => LevelStage.Run(stage =>
    {
        var game = Open(stage);
        var apple = Part(game, "Apple");
        // A new shape of window lays the interface out afresh, and its foot comes higher.
        Services.Require<CoreGameService>().CoreViews.BottomViewPoint!.Position = new Vector3(0, -5, 0);

        stage.DragTo(apple, new Vector2(0, -12));

        // The foot is at -5 and the apple's box is 2 high, so its centre stops at -4, with its
        // lower edge on the foot.
        Near.Equal(new Vector2(0, -4), apple.Position2D);
    });

    [Fact]
    public void A_drop_while_a_step_plays_is_turned_away_and_the_game_can_still_be_solved() => LevelStage.Run(stage =>
    {
        var game = Open(stage);
        var (apple, pear) = (Part(game, "Apple"), Part(game, "Pear"));
        var started = 0;
        game.InteractionStarted += () => started++;

        apple.DropAt(Vector2.Zero);
        // Half of the one-second step has played, so the pear is let go inside the zone while the
        // pot is busy.
        stage.Game.StepSeconds(0.5f);
        pear.DropAt(new Vector2(1, 0));
        Assert.Equal(1, started);
        Assert.True(pear.CanDrag && pear.SceneObject.ActiveSelf);
        stage.Game.StepSeconds(0.6f);
        // With 1.1 s gone the first step is over, and the refused pear is still the object that
        // the game waits for.
        Assert.Equal(pear, game.ActionObject);

        stage.DragTo(pear, Vector2.Zero);
        Assert.Equal("step2", game.TargetObject.Playing());
        stage.Game.StepSeconds(1.1f);
        Assert.True(game.IsCompleted);
    });

    [Fact]
    public void A_hint_lets_only_the_first_object_be_dragged_and_strokes_again_after_a_miss() => LevelStage.Run(stage =>
    {
        var game = Open(stage);
        var (apple, pear) = (Part(game, "Apple"), Part(game, "Pear"));

        var hint = game.ShowHint();
        stage.Game.Step();
        Assert.True(MiniGameStage.IsHandOut && MiniGameStage.IsMaskUp);
        stage.DragTo(pear, Vector2.Zero);
        // The hint is for the apple, so the drag on the pear is filtered out and the pear has not
        // left its starting place.
        Assert.Equal(new Vector2(8, 5), pear.Position2D);

        stage.DragTo(apple, Elsewhere);
        // After the miss the hand comes back to show the stroke again. The mask does not, and the
        // hint's task stays open until a drop succeeds.
        stage.Game.StepSeconds(0.3f);
        Assert.True(MiniGameStage.IsHandOut);
        Assert.False(MiniGameStage.IsMaskUp || hint.IsCompleted);

        stage.DragTo(apple, Vector2.Zero);
        Assert.False(MiniGameStage.IsHandOut);
        stage.AssertEndsWithTheStep(hint);
        // The filter must be lifted with the hint, or the other objects would stay untouchable.
        Assert.False(InputManager.HasFilter);
    });

    [Fact]
    public void The_tap_kind_waits_for_a_tap_after_the_last_drop_and_its_hint_ends_with_the_tap() =>
        LevelStage.Run(stage =>
        {
            var game = (InteractionWithTapMiniGame)Open(stage, withTap: true);
            // A tap before the drops are done must do nothing, so the pot keeps the animation it
            // appeared with.
            stage.Tap(game);
            Assert.Equal("appear", game.TargetObject.Playing());
            Part(game, "Apple").DropAt(Vector2.Zero);
            stage.Game.StepSeconds(1.1f);
            Part(game, "Pear").DropAt(Vector2.Zero);
            stage.Game.StepSeconds(1.1f);
            // Both drops have played out, yet this kind still waits for its tap.
            Assert.False(game.IsCompleted);

            var hint = game.ShowHint();
            stage.Game.Step();
            Assert.True(MiniGameStage.IsHandOut);
            stage.Tap(game);
            Assert.Equal("tap", game.TargetObject.Playing());
            stage.Game.StepSeconds(0.5f);
            // Unlike the hint for a drop, this one is over while its step still plays, halfway
            // through the one-second "tap".
            Assert.True(hint.IsCompleted && game.IsInteractionInProgress);
            Assert.False(MiniGameStage.IsHandOut || game.IsCompleted);

            stage.Game.StepSeconds(0.6f);
            Assert.True(game.IsCompleted);
            Assert.Equal("gone", game.TargetObject.Playing());
            // A tap on the solved game must not start the tap animation again.
            stage.Tap(game);
            Assert.Equal("gone", game.TargetObject.Playing());
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_left_halfway_starts_again_and_a_solved_one_is_resumed_solved(bool withTap) =>
        LevelStage.Run(stage =>
        {
            var game = Open(stage, withTap: withTap);
            Part(game, "Apple").DropAt(Vector2.Zero);
            stage.Game.StepSeconds(1.1f);
            stage.Resume();

            game = stage.MiniGame<InteractionMiniGame>();
            // Only the apple had been dropped, and after the resume the game waits for it again,
            // as at the very start.
            Assert.Equal(Part(game, "Apple"), game.ActionObject);
            Assert.True(Part(game, "Apple").SceneObject.ActiveSelf && Part(game, "Apple").CanDrag);
            foreach (var name in new[] { "Apple", "Pear" })
            {
                Part(game, name).DropAt(Vector2.Zero);
                stage.Game.StepSeconds(1.1f);
            }

            // The tap kind is not solved by the two drops alone, so it needs one more step here.
            if (withTap)
            {
                stage.Tap(game);
                stage.Game.StepSeconds(1.1f);
            }

            Assert.True(game.IsCompleted);
            stage.Resume();

            game = stage.MiniGame<InteractionMiniGame>();
            AssertSolvedLook(game);
            Assert.Equal(1, stage.Count("Pearl"));
        });

    [Fact]
    public void An_inactive_game_looks_solved_and_cannot_be_touched() => LevelStage.Run(stage =>
    {
        var game = Open(stage, withTap: true, entry: "isInactive: true");

        AssertSolvedLook(game);
        // The collider is off, so the tap below finds nothing to hit. The game shows its solved
        // look without counting as completed.
        Assert.False(game.RequireComponent<BoxCollider2D>().Enabled);
        stage.Tap(game);
        Assert.Equal("gone", game.TargetObject.Playing());
        Assert.False(game.IsCompleted);
    });

    /// <summary>
    /// Holds for restored and inactive games alike: no object is awaited, both objects are hidden,
    /// and the pot has "gone" and "idle" on its two tracks.
    /// </summary>
    private static void AssertSolvedLook(InteractionMiniGame game)
    {
        Assert.Null(game.ActionObject);
        Assert.False(Part(game, "Apple").SceneObject.ActiveSelf || Part(game, "Pear").SceneObject.ActiveSelf);
        Assert.Equal(("gone", "idle"), (game.TargetObject.Playing(), game.TargetObject.Playing(track: 1)));
    }

    /// <summary>An apple and a pear to drop on a pot in the middle, whose drop zone is 4 by 2.</summary>
    internal static InteractionMiniGame Open(LevelStage stage, bool inOrder = false, bool withTap = false, string entry = "") =>
        stage.OpenGame<InteractionMiniGame>(Template(inOrder, withTap), entry);

    /// <inheritdoc cref="Open"/>
    internal static string Template(bool inOrder = false, bool withTap = false)
    {
        var kind = withTap ? "InteractionWithTapMiniGame" : "InteractionMiniGame";
        // Values go in double braces, so single ones stay plain YAML. The spaces after the
        // figure's name keep its closing braces from running into those of the mapping, which
        // would not compile.
        return $$"""
            BoxCollider2D: {size: [4, 2]}
            {{kind}}:
              resultSpawnTarget: Spot
              targetObject: Pot
              useExactItemsOrder: {{(inOrder ? "true" : "false")}}
              actionObjects: [Apple, Pear]
              interactionSize: [4, 2]
              skeleton: Pot
              appearAnimationName: appear
              activeAnimationNames: [step1, step2]
              disappearAnimationName: gone
              idleAnimationName: idle
              {{(withTap ? "tapAnimationName: tap" : "")}}
            children:
              Spot: {position: [0, -6]}
              Pot: {Skeleton: {data: {{MiniGameStage.Figure}} } }
              Apple: {position: [-8, 5], BoxCollider2D: {size: 2}, DraggableItem: }
              Pear: {position: [8, 5], BoxCollider2D: {size: 2}, DraggableItem: }
            """;
    }

    internal static DraggableItem Part(InteractionMiniGame game, string name) =>
        game.Transform.Find(name)!.RequireComponent<DraggableItem>();
}
