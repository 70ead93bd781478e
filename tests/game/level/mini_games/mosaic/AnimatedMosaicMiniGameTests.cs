/*
 * Runs the mosaic variant that has an animated figure and a box that hands out a piece. Add
 * registers the figure's skeleton and a three-piece mosaic, each test opens the level on it, and
 * MosaicStage.Drop then joins groups by putting one near another. The tests cover the hinted box,
 * the animation for a set of joined pieces, the ending with and without an animation, and the
 * return to a solved mosaic. Content must be registered before the level is opened or entered.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Core.MiniGames;
using Vesk.Tests.CoreGame;
using Vesk.Tests.Screens;
using Xunit;

namespace Vesk.Tests.MiniGames;

public sealed class AnimatedMosaicMiniGameTests
{
    /// <summary>
    /// Shared by the figure and the box. Each animation lasts 0.5 seconds, so stepping 0.6 seconds
    /// outlasts any one of them.
    /// </summary>
    private const string Figure = """
        type: SkeletonData
        bones: {root: }
        animations: {appear: {length: 0.5}, open: {length: 0.5}, gone: {length: 0.5}, joined: {length: 0.5},
                     done: {length: 0.5}}
        """;

    /// <summary>
    /// The ids form a chain, 0 to 1 to 2, so the outer pieces connect only through the middle one.
    /// Solved, the pieces sit 2 apart in a row, at 0, 2 and 4.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "-10, 0; connectableTargetIds: [1]",
        "0, 0; connectableTargetIds: [0, 2], targetLocalPosition: [2, 0]",
        "10, 10; connectableTargetIds: [1], targetLocalPosition: [4, 0]",
    ];

    [Fact]
    public void A_hinted_spawner_opens_once_however_often_it_is_tapped_and_then_frees_the_input() =>
        LevelStage.Run(stage =>
        {
            Add("activeAnimationName: done");
            stage.Open(MosaicStage.Level);
            // The hint takes its hand from the pool, so this has to come before ShowHint.
            MosaicStage.PoolHand();
            var (mosaic, spawner) = (stage.Mosaic<AnimatedMosaicMiniGame>(), Spawner(stage));
            var held = stage.Group(2);
            var clicks = 0;
            spawner.Clicked += () => clicks++;
            // The piece in the box is inactive, yet its group already counts among the three, so
            // the mosaic can't be finished without it.
            Assert.False(held.SceneObject.ActiveSelf);
            Assert.Equal(3, mosaic.Groups.Count);

            var hint = mosaic.ShowHint();
            stage.Game.StepSeconds(0.5f);
            Assert.True(InputManager.HasFilter && MosaicStage.IsHandOut);
            // The second click lands while the box is opening; the count of 1 below shows that it
            // is not passed on.
            stage.Click(spawner);
            stage.Click(spawner);
            Assert.True(spawner.IsPlayingActiveAnimation);
            stage.Game.Await(hint);

            Assert.Equal((1, true, false), (clicks, spawner.IsItemSpawned, spawner.IsPlayingActiveAnimation));
            Assert.True(held.SceneObject.ActiveSelf);
            // The box stands at (20, 10) and its Out child 5 lower, so the piece must end at (20,
            // 5), not at its own start of (10, 10).
            Near.Equal(new Vector3(20, 5, 0), held.Transform.Position);
            Assert.Equal("gone", Playing(spawner.GetComponent<Skeleton>()!));
            Assert.False(InputManager.HasFilter || MosaicStage.IsHandOut);
        });

    /// <summary>
    /// The configured ids are compared as a set: [1, 0] matches the joined pieces 0 and 1 in either
    /// order, [0, 1, 2] asks for one piece too many and [0] leaves one out.
    /// </summary>
    [Theory]
    [InlineData("[1, 0]", true)]
    [InlineData("[0, 1, 2]", false)]
    [InlineData("[0]", false)]
    public void Joined_pieces_turn_into_the_animation_of_exactly_their_set(string ids, bool animates) =>
        LevelStage.Run(stage =>
        {
            Add($"groupAnimationConfigs: [{{groupIDs: {ids}, animationName: joined}}]");
            stage.Open(MosaicStage.Level);
            var mosaic = stage.Mosaic<AnimatedMosaicMiniGame>();
            var figure = mosaic.Transform.Find("Figure")!.RequireComponent<Skeleton>();

            // Puts piece 0 at x = -3, 3 away from piece 1 at x = 0, which is close enough to merge
            // them.
            stage.Drop(0, -3, 0);

            var group = stage.Group(0);
            Assert.Equal(animates ? "joined" : "appear", Playing(figure));
            // On a match the figure moves under the joined group and the piece's own image turns
            // fully transparent, so the animation stands in for it. Otherwise the figure stays
            // with the mosaic and the image stays opaque.
            Assert.Equal(animates ? group.Transform : mosaic.Transform, figure.Transform.Parent);
            Assert.Equal(animates ? 0 : 255, mosaic.MosaicPieces[0].Image.Color.A);
            // Whichever way it went, the groups must be ready to be picked up again once the drop
            // is over.
            Assert.All(mosaic.Groups, other => Assert.True(other.Collider.Enabled));
        });

    [Theory]
    [InlineData("")]
    [InlineData("done")]
    public void The_finished_mosaic_plays_its_animation_if_it_has_one_and_completes(string animation) =>
        LevelStage.Run(stage =>
        {
            // Without the spawner the third piece is free from the start, so two drops can finish
            // the mosaic.
            Add($"activeAnimationName: \"{animation}\"", spawners: false);
            stage.Open(MosaicStage.Level);
            var mosaic = stage.Mosaic<AnimatedMosaicMiniGame>();
            var figure = mosaic.Transform.Find("Figure")!.RequireComponent<Skeleton>();
            stage.Drop(0, -3, 0);
            // Drop places the group by its first piece, so the joined pair moves to (7, 10),
            // within reach of the third piece at (10, 10).
            stage.Drop(0, 7, 10);

            // With no animation the mosaic is complete as soon as the drop is awaited; with one,
            // completion waits for the 0.5 seconds of "done".
            Assert.Equal(animation.Length == 0, mosaic.IsCompleted);
            stage.Game.StepSeconds(0.6f);

            Assert.True(mosaic.IsCompleted);
            Assert.False(figure.SceneObject.ActiveSelf);
            Assert.Equal(animation.Length > 0 ? "done" : "appear", Playing(figure));
            Assert.Empty(mosaic.Groups);
            Assert.Equal(1, stage.Count("Pearl"));
        });

    [Fact]
    public void A_mosaic_saved_as_solved_shows_its_spawners_open_and_plays_its_farewell() => LevelStage.Run(stage =>
    {
        Add("activeAnimationName: \"\"", spawners: false);
        stage.Open(MosaicStage.Level);
        stage.Drop(0, -3, 0);
        stage.Drop(0, 7, 10);
        stage.Settle();
        stage.Leave();
        // The mosaic is solved without a spawner and entered again with one. That box was never
        // tapped, so its open state can only follow from the mosaic being solved.
        Add("activeAnimationName: \"\"");

        stage.Enter();

        var mosaic = stage.Mosaic<AnimatedMosaicMiniGame>();
        var spawner = Spawner(stage);
        Assert.True(spawner.IsItemSpawned);
        Assert.Equal("gone", Playing(spawner.GetComponent<Skeleton>()!));
        Assert.Equal("gone", Playing(mosaic.Transform.Find("Figure")!.RequireComponent<Skeleton>()));
        // Inactive children are searched too, so the pieces must be gone and not merely hidden.
        Assert.Empty(mosaic.GetComponentsInChildren<MosaicPiece>(includeInactive: true));
    });

    /// <summary>A figure, and, unless not wanted, a box at (20, 10) that holds the third piece and lets it out 5 lower.</summary>
    private static void Add(string fields, bool spawners = true)
    {
        TestContent.Add("stage/Figure.skeleton.yaml", Figure);
        // The box is among the children either way; the flag only decides whether the mosaic lists
        // it as a spawner. Without that, piece 2 is not held back.
        MosaicStage.Add(
            nameof(AnimatedMosaicMiniGame),
            Pieces,
            fields: $"skeleton: Figure, appearAnimationName: appear, disappearAnimationName: gone, fadeGroup: Figure, "
                + $"spawners: [{(spawners ? "Box" : "")}], {fields}",
            children: """
                  Figure: {Skeleton: {data: stage/Figure.skeleton}, FadeGroup: }
                  Box:
                    position: [20, 10]
                    BoxCollider2D: {size: 3}
                    Skeleton: {data: stage/Figure.skeleton}
                    MosaicPieceSpawner: {skeleton: ., appearAnimationName: appear, activeAnimationName: open,
                                         disappearAnimationName: gone, targetPosition: ./Out, targetObject: P2}
                    children: {Out: {position: [0, -5]}}
                """);
    }

    /// <summary>
    /// Single also demands that there is exactly one spawner under the mosaic.
    /// </summary>
    private static MosaicPieceSpawner Spawner(LevelStage stage) =>
        stage.Mosaic().GetComponentsInChildren<MosaicPieceSpawner>().Single();

    /// <summary>
    /// Null when the skeleton plays nothing.
    /// </summary>
    private static string? Playing(Skeleton skeleton) => skeleton.GetCurrent()?.Animation.Name;
}
