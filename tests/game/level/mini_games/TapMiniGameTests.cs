/*
 * Plays a chain of three tappable things inside a whole level and checks what the player sees and
 * what the level counts. Open registers the part template, then opens a level on the Taps layout;
 * Part fetches a thing from the running game by name, and Shown turns things into a row of active
 * flags. Every test alternates a tap with a stretch of simulated time, because the next thing
 * appears only after the tapped one has played out. Resuming the level is followed by fetching the
 * game and its parts again.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class TapMiniGameTests
{
    /// <summary>A shell, then a weed with two steps at the shell's next place, then a stone at the weed's.</summary>
    internal const string Taps = """
        TapMiniGame:
          resultSpawnTarget: Spot
          tapItems:
            - {item: Shell, nextItemPosition: WeedPlace, hintTarget: Shell}
            - {item: Weed, nextItemPosition: StonePlace, hintTarget: WeedTip}
            - {item: Stone, hintTarget: Stone}
        children:
          Spot: {position: [0, -6]}
          WeedPlace: {position: [5, 0]}
          StonePlace: {position: [-5, 3]}
          Shell: {extends: stage/Part, TransformingItem: {activeAnimationNames: [step1]}}
          Weed: {extends: stage/Part, TransformingItem: {activeAnimationNames: [step1, step2]}}
          Stone: {extends: stage/Part, TransformingItem: {activeAnimationNames: [step3]}}
          WeedTip: {position: [9, 9]}
        """;

    /// <summary>
    /// The chain order comes from tapItems: the shell takes one tap, the weed two and the stone
    /// one, so four taps solve the game.
    /// </summary>
    [Fact]
    public void Each_thing_shows_where_the_one_before_went_and_the_last_releases_the_item() => LevelStage.Run(stage =>
    {
        var game = Open(stage);
        var (shell, weed, stone) = (Part(game, "Shell"), Part(game, "Weed"), Part(game, "Stone"));
        Assert.Equal([true, false, false], Shown(shell, weed, stone));

        // The tap only starts the interaction; the 1.1 seconds stepped after it are what let the
        // shell finish and the weed appear at WeedPlace, (5, 0).
        stage.Tap(shell);
        Assert.True(game.IsInteractionInProgress);
        stage.Game.StepSeconds(1.1f);
        Assert.Equal([true, true, false], Shown(shell, weed, stone));
        Assert.Equal(new Vector2(5, 0), weed.Position2D);
        Assert.Equal("gone", shell.Playing());

        // The weed lists two active animations and so needs two taps. The stone is checked at the
        // top of both rounds, so a weed that gave way after its first tap would fail in the
        // second.
        for (var taps = 1; taps <= 2; taps++)
        {
            Assert.False(stone.SceneObject.ActiveSelf);
            stage.Tap(weed);
            stage.Game.StepSeconds(1.1f);
        }

        Assert.Equal(new Vector2(-5, 3), stone.Position2D);
        // No pearl may exist until the last thing is tapped, even though the stone is already
        // showing.
        Assert.Equal(0, stage.Count("Pearl"));
        stage.Tap(stone);
        stage.Game.StepSeconds(1.1f);
        Assert.False(game.IsInteractionInProgress);
        Assert.True(game.IsCompleted);
        // The game already counts as completed here, but the pearl gets another 0.3 seconds before
        // it is clicked. Collecting it brings the pearls on the level back to 0 and leaves one
        // item to find.
        stage.Game.StepSeconds(0.3f);
        stage.Click(game.SpawnedResultItem!);
        Assert.Equal((0, 1), (stage.Count("Pearl"), stage.Targets.ItemsLeft));
    });

    /// <summary>
    /// Progress inside the chain is not kept over a resume, while a solved game is: the first half
    /// leaves after one tap of four, the second after all four.
    /// </summary>
    [Fact]
    public void A_game_left_halfway_starts_from_its_first_thing_and_a_solved_one_is_resumed_transformed() =>
        LevelStage.Run(stage =>
        {
            var game = Open(stage);
            stage.Tap(Part(game, "Shell"));
            stage.Game.StepSeconds(1.1f);
            stage.Resume();

            game = stage.MiniGame<TapMiniGame>();
            Assert.Equal([true, false, false], Shown(Part(game, "Shell"), Part(game, "Weed"), Part(game, "Stone")));
            // The weed stands twice in the list for its two steps.
            foreach (var name in new[] { "Shell", "Weed", "Weed", "Stone" })
            {
                stage.Tap(Part(game, name));
                stage.Game.StepSeconds(1.1f);
            }

            Assert.True(game.IsCompleted);
            stage.Resume();

            game = stage.MiniGame<TapMiniGame>();
            TransformingItem[] parts = [Part(game, "Shell"), Part(game, "Weed"), Part(game, "Stone")];
            Assert.True(game.IsCompleted && parts.All(part => part.IsTransformed));
            // A resumed solved game has to show the end state without any taps, so each part must
            // be on its disappear animation. The single pearl below shows that the resume neither
            // lost the result nor released a second one.
            Assert.Equal(["gone", "gone", "gone"], parts.Select(part => part.Playing()));
            Assert.Equal(1, stage.Count("Pearl"));
        });

    [Fact]
    public void A_hint_on_the_second_thing_lights_its_hint_target_and_lets_only_it_be_tapped() =>
        LevelStage.Run(stage =>
        {
            var game = Open(stage);
            stage.Tap(Part(game, "Shell"));
            stage.Game.StepSeconds(1.1f);
            var weed = Part(game, "Weed");

            // The task is kept so that the end of the hint can be checked after the tap that
            // answers it.
            var hint = game.ShowHint();
            stage.Game.Step();
            // The weed stands at (5, 0) but its hintTarget is WeedTip at (9, 9), so a hole centred
            // on the weed itself would fail here.
            Assert.True(Vector2.Distance(MiniGameStage.ToScreen(new Vector3(9, 9, 0)), MiniGameStage.HoleOnScreen().Middle) < 1);
            Assert.True(MiniGameStage.IsHandOut);
            // A crab outside the hint is clicked to show that the input filter holds: its count
            // stays at 1.
            stage.Click(stage.Items.Single(item => item.ID == "Crab"));
            Assert.Equal(1, stage.Count("Crab"));

            // One tap is enough to end the hint, although the weed still has its second step to
            // go.
            stage.Tap(weed);
            Assert.True(weed.IsPlayingActiveAnimation);
            stage.Game.StepSeconds(1.1f);
            Assert.True(hint.IsCompleted);
            Assert.False(MiniGameStage.IsHandOut || InputManager.HasFilter);
        });

    internal static TapMiniGame Open(LevelStage stage)
    {
        // Shell, Weed and Stone extend stage/Part, so the template has to be registered before the
        // level opens.
        AddPart();
        return stage.OpenGame<TapMiniGame>(Taps);
    }

    /// <summary>The template of each thing, "stage/Part", without its steps.</summary>
    internal static void AddPart() => TestContent.Add("stage/Part.yaml", $$"""
        BoxCollider2D: {size: 2}
        Skeleton: {data: {{MiniGameStage.Figure}}}
        TransformingItem: {skeleton: ., appearAnimationName: appear, disappearAnimationName: gone}
        """);

    /// <summary>
    /// Finds things that are still hidden as well, which the tests rely on when they fetch all
    /// three at the start.
    /// </summary>
    internal static TransformingItem Part(TapMiniGame game, string name) =>
        game.Transform.Find(name)!.RequireComponent<TransformingItem>();

    private static bool[] Shown(params TransformingItem[] parts) => [.. parts.Select(part => part.SceneObject.ActiveSelf)];
}
