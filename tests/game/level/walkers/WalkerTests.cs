/*
 * Checks the component that moves an object along a spline: its timing, depth, orientation and
 * behaviour on unusable paths. Mover builds a straight path of 20 units along X with a duration of
 * 4 seconds, so the X position is the distance travelled. Tests either let game time run or set
 * NormalizedTime directly. The last test plays a real location and watches its characters walk and
 * rest.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Core;
using Xunit;
using static Vesk.SplineAnimationZOverride;

namespace Vesk.Tests.CoreGame;

public sealed class WalkerTests
{
    /// <summary>
    /// Looping for 9 seconds makes 2.25 passes, hence x = 5 and two completions. A start offset of
    /// 0.5 shifts the place but not the count: 3 seconds give 0.75 + 0.5, again x = 5, with none
    /// completed. Under LoopEaseInOnce the first pass eases in and ends at 10 units a second; three
    /// more seconds cover 30 units, one whole path and a half, so x = 10. With a top speed of 2 the
    /// eased path takes 20 seconds, and at 10 it is a quarter done.
    /// </summary>
    [Theory]
    [InlineData("loopMode: Once", 5, 20, 1)]
    [InlineData("loopMode: Loop", 9, 5, 2)]
    [InlineData("loopMode: Loop, startOffset: 0.5", 3, 5, 0)]
    [InlineData("loopMode: PingPong", 5, 15, 1)]
    [InlineData("easingMode: EaseOut", 2, 15, 0)]
    [InlineData("easingMode: EaseInOut", 3, 17.5f, 0)]
    [InlineData("loopMode: LoopEaseInOnce, easingMode: EaseIn", 2, 5, 0)]
    [InlineData("loopMode: LoopEaseInOnce, easingMode: EaseIn", 7, 10, 2)]
    [InlineData("method: Speed, maxSpeed: 2", 3, 6, 0)]
    [InlineData("method: Speed, maxSpeed: 2, easingMode: EaseIn", 10, 5, 0)]
    public void A_path_of_20_is_followed_in_4_seconds_or_at_a_speed(string settings, float time, float x, int passes) =>
        Headless.Run(game =>
        {
            var mover = Mover(settings);
            var completed = 0;
            mover.Completed += () => completed++;

            game.StepSeconds(time);

            Assert.Equal(x, mover.Transform.Position.X, 0.2f);
            Assert.Equal(passes, completed);
        });

    [Fact]
    public void A_depth_key_holds_until_the_next_is_passed() => Headless.Run(_ =>
    {
        // The keys are listed out of time order on purpose. The one at 0.2 already applies at 0.1
        // and still holds at exactly 0.6; beyond that the object takes the prop's depth of 5 plus
        // 0.001.
        var mover = Mover("zOverrides: [{time: 0.6, targetObject: Prop}, {time: 0.2, zOffset: 1}]");

        foreach (var (time, z) in new[] { (0.1f, 1), (0.2f, 1), (0.6f, 1), (0.7f, 5.001f) })
        {
            mover.NormalizedTime = time;
            Assert.Equal(z, mover.Transform.Position.Z, 1e-4f);
        }
    });

    [Fact]
    public void The_chosen_axes_face_along_the_path_and_never_share_a_line() => Headless.Run(_ =>
    {
        var mover = Mover("objectForwardAxis: NegativeXAxis");
        // This puts the forward axis on the line of the up axis, so up has to move away. It ends
        // on negative X, the line that forward has left, and stays there when forward turns to
        // positive Y.
        mover.ObjectForwardAxis = AlignAxis.NegativeYAxis;
        mover.ObjectForwardAxis = AlignAxis.YAxis;
        mover.NormalizedTime = 0.5f;

        Near.Equal(Vector3.UnitX, mover.Transform.TransformVector(Vector3.UnitY));
        Near.Equal(Vector3.UnitY, mover.Transform.TransformVector(-Vector3.UnitX));
    });

    [Fact]
    public void A_path_without_length_or_splines_leaves_the_object_standing() => Headless.Run(game =>
    {
        var mover = Mover("method: Speed");
        // Both knots now lie at the origin, so the speed has no length to work with. The position
        // must stay exactly zero, which a NaN would also fail.
        mover.Container!.Splines[0].MoveKnot(1, Vector3.Zero);
        game.Step(3);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);

        mover.Pause();
        mover.Container.Splines.Clear();
        // Playing without splines reports one error and does not start.
        mover.Play();
        Assert.False(mover.IsPlaying);
        Assert.Single(game.TakeErrors());
    });

    [Fact]
    public void The_beachs_walkers_go_there_and_back_facing_their_way_and_rest() => Headless.Run(game =>
    {
        var beach = ContentLibrary.Load<Template>("locations/beach/Location").Instantiate();
        var figures = beach.GetComponentsInChildren<CharacterView>()
            .Select(walker => walker.GetComponentInChildren<Skeleton>()!).ToList();
        var seen = new HashSet<(Skeleton, int)>();
        // One frame runs first, so that the skeletons have animations to read in the loop.
        game.Step();

        for (var frame = 0; frame < 3600; frame++)
        {
            var before = figures.ConvertAll(figure => figure.Transform.Position.X);
            game.Step();
            foreach (var (figure, x) in figures.Zip(before))
            {
                var way = figure.Transform.Position.X.CompareTo(x);
                var (gait, facing) = (figure.GetCurrent()!.Animation.Name, figure.GetCurrent(1)!.Animation.Name);
                // A figure that stood still must be idle; one that moved must walk and face the
                // way it went. Frames where the two disagree are left out, as when an animation is
                // just changing.
                if (way == 0 ? gait == "idle" : gait == "walk" && facing == (way > 0 ? "turnRight" : "turnLeft"))
                    seen.Add((figure, way));
            }
        }

        // Each has rested, and has turned and walked at least one way.
        Assert.Equal(3, figures.Count);
        Assert.All(figures, figure => Assert.True(
            seen.Contains((figure, 0)) && (seen.Contains((figure, 1)) || seen.Contains((figure, -1)))));

        // A rest that ended after this would move what is gone.
        beach.Destroy();
        game.StepSeconds(5);
    });

    /// <summary>
    /// The settings are pasted into the component's own braces after the duration, so they have to
    /// be a comma-separated list of YAML entries.
    /// </summary>
    private static SplineAnimationZOverride Mover(string settings)
    {
        var walk = TestContent.Instantiate($$"""
            SplineContainer: {splines: [{knots: [[0, 0], [20, 0]]}]}
            children:
              Prop: {position: [0, 0, 5]}
              Mover:
                SplineAnimationZOverride: {target: /, duration: 4, {{settings}} }
            """);
        return walk.GetComponentInChildren<SplineAnimationZOverride>()!;
    }
}
