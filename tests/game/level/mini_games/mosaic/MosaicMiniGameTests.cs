/*
 * Checks the rules by which mosaic pieces merge into groups and how the finished picture leaves
 * the level. Each test registers a small mosaic through MosaicStage.Add, opens the level, and
 * drops a group at a chosen point, which runs the mosaic's own check for connections. The
 * assertions then read the groups, the positions of the pieces and the number of pearls. Later
 * tests leave and enter the level again, solved or in mid-flight, and have to fetch the mosaic
 * anew.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Core.MiniGames;
using Vesk.Tests.CoreGame;
using Xunit;

namespace Vesk.Tests.MiniGames;

public sealed class MosaicMiniGameTests
{
    /// <summary>
    /// The pieces start 20 apart and belong 2 apart, so nothing merges until a test drops one near
    /// the other.
    /// </summary>
    internal static readonly string[] Pair = ["-10, 0; connectableTargetIds: [1]", "10, 0; connectableTargetIds: [0], targetLocalPosition: [2, 0]"];

    /// <summary>
    /// The limit is inclusive: at a distance of exactly 4 the pieces merge, at 4.01 they stay two
    /// groups.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(4.01f, false)]
    public void A_drop_merges_up_to_the_threshold_and_no_further(float distance, bool merges) => LevelStage.Run(stage =>
    {
        MosaicStage.Add(nameof(MosaicMiniGame), Pair);
        stage.Open(MosaicStage.Level);

        // Piece 1 stays at x = 10, so a distance of 4 puts piece 0 at x = 6.
        stage.Drop(0, 10 - distance, 0);

        Assert.Equal(merges ? 1 : 2, stage.Mosaic().Groups.Count);
    });

    /// <summary>
    /// With no ids a piece accepts any group. With ids, one match in the group is enough, unless
    /// connectOnlyWhenAllIdsExists is set; then [1, 2] refuses the group of piece 1 alone and
    /// accepts it once piece 2 has joined.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 1 }, true)]
    [InlineData("connectableTargetIds: [3]", new[] { 1 }, false)]
    [InlineData("connectableTargetIds: [1, 2]", new[] { 1 }, true)]
    [InlineData("connectableTargetIds: [1, 2], connectOnlyWhenAllIdsExists: true", new[] { 1 }, false)]
    [InlineData("connectableTargetIds: [1, 2], connectOnlyWhenAllIdsExists: true", new[] { 1, 2 }, true)]
    public void A_piece_joins_the_groups_that_its_ids_ask_for(string fields, int[] group, bool joins) =>
        LevelStage.Run(stage =>
        {
            // Piece 3 asks for id 9, which no piece has, so it must refuse in every case.
            MosaicStage.Add(nameof(MosaicMiniGame), [$"-20, 0; {fields}", "0, 0", "20, 0", "40, 0; connectableTargetIds: [9]"]);
            stage.Open(MosaicStage.Level);
            var mosaic = stage.Mosaic();
            // Where two pieces are named, their groups are joined directly; they lie 20 apart, so
            // a drop would be needed otherwise.
            if (group is [_, var second])
                stage.Game.Await(mosaic.ConnectGroups(stage.Group(group[0]), stage.Group(second)));

            Assert.Equal(joins, mosaic.MosaicPieces[0].CanConnectWith(stage.Group(group[0])));
            Assert.False(mosaic.MosaicPieces[3].CanConnectWith(stage.Group(0)));
        });

    [Fact]
    public void The_dropped_group_takes_in_the_other_which_goes_once_its_merge_is_heard() => LevelStage.Run(stage =>
    {
        MosaicStage.Add(nameof(MosaicMiniGame), [
            "-10, 0; connectableTargetIds: [1], targetLocalEulerAngles: [0, 0, 10]",
            "10, 0; connectableTargetIds: [0], targetLocalPosition: [2, 1]",
            "30, 0",
        ]);
        stage.Open(MosaicStage.Level);
        var (mosaic, dropped, other) = (stage.Mosaic(), stage.Group(0), stage.Group(1));
        // This task stays open until the test completes it, which holds the merge at the point
        // where its listeners are awaited.
        var heard = new CompletionSource();
        dropped.MergePerformedAsync += () => heard.Task;
        // Turns the piece away from its target angle of 10, so that the merge has to set it.
        mosaic.MosaicPieces[0].Transform.LocalEulerAngles = new Vector3(0, 0, 45);

        // The drop returns while the listener is still pending, so the connection check does not
        // wait for it.
        stage.Drop(0, 7, 0);

        Assert.Equal([dropped, stage.Group(2)], mosaic.Groups);
        Assert.Same(dropped, stage.Group(1));
        // The emptied group has left the list but must outlive the listeners of the merge; it goes
        // in the step after they finish.
        Assert.True(other.IsAlive());
        heard.TrySetResult();
        stage.Game.Step();
        Assert.False(other.IsAlive());

        var (first, second) = (mosaic.MosaicPieces[0], mosaic.MosaicPieces[1]);
        Near.Equal(new Vector3(2, 1, 0), second.Transform.Position - first.Transform.Position);
        Near.Equal(new Vector3(0, 0, 10), first.Transform.LocalEulerAngles);
        var box = dropped.Collider.Bounds;
        Assert.All([first, second], piece =>
        {
            // Rounding may push a piece's edge just past the collider, hence the slack. Taking the
            // minimum with the box's lower corner and getting that corner back means the piece is
            // not below it on either axis; the maximum does the same for the upper corner.
            var (inside, slack) = (piece.GetBounds(), new Vector2(1e-4f));
            Assert.True(Vector2.Min(inside.Min.XY(), box.Min.XY() - slack) == box.Min.XY() - slack);
            Assert.True(Vector2.Max(inside.Max.XY(), box.Max.XY() + slack) == box.Max.XY() + slack);
        });
        // The group's own position is moved to the middle of its pieces, here halfway between the
        // two.
        Near.Equal((first.Transform.Position + second.Transform.Position) / 2, dropped.Transform.Position);
    });

    [Fact]
    public void A_drop_near_two_groups_merges_only_the_first_in_order() => LevelStage.Run(stage =>
    {
        MosaicStage.Add(nameof(MosaicMiniGame), ["-20, 0", "0, 0", "3, 0"]);
        stage.Open(MosaicStage.Level);

        // The point (1.5, 2) is 2.5 away from both (0, 0) and (3, 0), so distance can't decide and
        // the order of the groups does.
        stage.Drop(0, 1.5f, 2);
        Assert.Equal(2, stage.Mosaic().Groups.Count);
        Assert.Same(stage.Group(0), stage.Group(1));

        // The same drop again takes in the group that was left over, so it was within reach the
        // first time as well.
        stage.Drop(0, 1.5f, 2);
        Assert.Single(stage.Mosaic().Groups);
    });

    [Fact]
    public void The_last_merge_flies_the_picture_off_once_even_if_dropped_again_and_frees_the_pearl() =>
        LevelStage.Run(stage =>
        {
            MosaicStage.Add(nameof(CountedMosaic), Pair, fields: "flyDuration: 1");
            stage.Open(MosaicStage.Level);
            var mosaic = stage.Mosaic<CountedMosaic>();
            var completions = 0;
            mosaic.Completed += _ => completions++;
            stage.Drop(0, 8, 0);
            var group = stage.Group(0);
            var start = group.Transform.Position;
            stage.Game.Step();

            Assert.True(mosaic.IsInteractionInProgress);
            // The picture must not be picked up while it flies.
            Assert.False(group.Collider.Enabled || group.DraggableItem.CanDrag);
            stage.Game.StepSeconds(0.5f);
            var (middle, end) = (group.Transform.Position, new Vector3(20, -10, -1));

            // Off the straight line by up to 3, towards +x since the picture starts to the left of the target.
            var straight = Vector3.Lerp(start, end, 0.5f);
            Assert.InRange(middle.X - straight.X, 1, 3);
            // Checks the same group again halfway through the flight. The mosaic is already
            // finished, so this must not start a second flight or a second completion.
            stage.Game.Await(mosaic.CheckForGroupConnections(group));
            // Together with the 0.5 seconds before, this passes the flight's duration of 1 second.
            stage.Game.StepSeconds(0.6f);

            Assert.Equal((1, 1), (mosaic.Flights, completions));
            Assert.Equal((true, false), (mosaic.IsCompleted, mosaic.IsInteractionInProgress));
            Assert.Empty(mosaic.Groups);
            Assert.False(group.IsAlive());
            Assert.Equal(1, stage.Count("Pearl"));
        });

    [Fact]
    public void A_mosaic_saved_as_solved_comes_back_cleared_with_its_pearl() => LevelStage.Run(stage =>
    {
        MosaicStage.Add(nameof(MosaicMiniGame), Pair);
        stage.Open(MosaicStage.Level);
        stage.Drop(0, 8, 0);
        stage.Settle();
        stage.Leave();

        stage.Enter();

        var mosaic = stage.Mosaic();
        Assert.True(mosaic.IsCompleted);
        Assert.Empty(mosaic.Groups);
        // The saved solution removes the pieces themselves, inactive ones included, while the
        // pearl is still there to collect.
        Assert.Empty(mosaic.GetComponentsInChildren<MosaicPiece>(includeInactive: true));
        Assert.Equal(1, stage.Count("Pearl"));
    });

    [Fact]
    public void A_mosaic_left_in_its_flight_comes_back_whole_and_unsolved_and_frees_one_pearl_when_solved_again() =>
        LevelStage.Run(stage =>
        {
            MosaicStage.Add(nameof(MosaicMiniGame), Pair, fields: "flyDuration: 1");
            stage.Open(MosaicStage.Level);
            var left = stage.Mosaic();
            stage.Drop(0, 8, 0);
            // Stops 0.3 seconds into a flight of 1 second, before the mosaic is completed.
            stage.Game.StepSeconds(0.3f);
            Assert.True(left.IsInteractionInProgress);

            stage.Leave();
            // Long enough for the flight to have ended had it gone on after the level was left;
            // the checks below show that it neither solved the mosaic nor released a pearl.
            stage.Game.StepSeconds(2);
            stage.Enter();

            var mosaic = stage.Mosaic();
            Assert.False(mosaic.IsCompleted);
            // The merge is not kept either: both pieces are separate again, and the second is back
            // at its start.
            Assert.Equal(2, mosaic.Groups.Count);
            Assert.Equal(0, stage.Count("Pearl"));
            Near.Equal(new Vector3(10, 0, 0), stage.Group(1).Transform.Position);
            stage.Drop(0, 8, 0);
            stage.Settle();
            Assert.True(mosaic.IsCompleted);
            Assert.Equal(1, stage.Count("Pearl"));
        });

    /// <summary>
    /// Stands in for the mosaic by its type name in the content, so the level itself creates it.
    /// </summary>
    public sealed class CountedMosaic : MosaicMiniGame
    {
        public int Flights { get; private set; }

        /// <summary>
        /// Counts flights as they start, then lets the base class play them as usual.
        /// </summary>
        protected override GameTask PlayCompletionAnimation(MosaicGroup lastGroup)
        {
            Flights++;
            return base.PlayCompletionAnimation(lastGroup);
        }
    }
}
