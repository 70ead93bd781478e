/*
 * Checks how a skeleton plays, mixes, queues and layers animations, and when its entries raise
 * events. Most tests go through Rig.After, which advances the skeleton by hand and compares the
 * hand bone with its place at rest, (3, 1), so the expected numbers are offsets from there. The
 * arm rests at (1, 1), which puts the hand 2 to its right. The rig mixes over 0.2 seconds unless
 * an entry says otherwise, and Listen records what an entry raises.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests.Skeletons;

public class SkeletonTests
{
    /// <summary>
    /// Here right and far move only x and up moves only y, so the two offsets show how much of each
    /// animation is in the pose.
    /// </summary>
    private const string Slides = """
        right: {body: {x: {1: 4 Linear}}, events: {0: start, 0.5: half, 1: finish}},
        up: {body: {y: {1: 2 Linear}}},
        far: {body: {x: 10}}
        """;

    /// <summary>
    /// Without a named easing a key eases in and out: a quarter of the way gives 4 * 0.15625 =
    /// 0.625. A lag of 0.25 at time 0 wraps round to 0.75, hence 3. The row with three keys starts
    /// at a slope of about 1, as its curve runs on from the end into the start; easing from rest
    /// would give only 0.007. Turning the arm by 90 degrees takes the hand from (3, 1) to (1, 3),
    /// an offset of (-2, 2). The last row starts where first ended, at (2, 6).
    /// </summary>
    [Theory]
    [InlineData("body: {x: {1: 4}}", 0.25f, 0.625f, 0)]
    [InlineData("body: {x: {1: 4 InQuad}}", 0.5f, 1, 0)]
    [InlineData("body: {x: {1: 4 Step}}", 0.99f, 0, 0)]
    [InlineData("body: {x: {1: 4 Step}}", 7, 4, 0)]
    [InlineData("body: {move: {0: [1, 1], 1: [3, 5, Linear]}}", 0.5f, 2, 3)]
    [InlineData("body: {x: {1: 4 Linear}, lag: 0.25}", 0, 3, 0)]
    [InlineData("body: {x: {1: 1, 3: -1, 4: 0}}", 0.05f, 0.052f, 0)]
    [InlineData("arm: {rotate: 90}", 0, -2, 2)]
    [InlineData("arm: {rotate: {1: 360 Linear}}", 0.5f, -4, 0)]
    [InlineData("body: {scale: [-1, 2]}, arm: {rotate: 90}", 0, -4, 5)]
    [InlineData("after: first, body: {x: {1: 0 Linear}}", 0.5f, 1, 6)]
    public void Keys_place_the_bones(string animation, float time, float x, float y) => Headless.Run(game =>
    {
        var rig = new Rig($"first: {{body: {{move: {{1: [2, 6]}}}}}}, it: {{{animation}}}");
        rig.Skeleton.Play("it");
        rig.After(time, x, y);
    });

    [Fact]
    public void A_replaced_animation_mixes_out_to_rest_while_other_tracks_hold() => Headless.Run(game =>
    {
        var rig = new Rig(Slides);
        rig.Skeleton.Play("far");
        rig.After(0, 10);
        rig.Skeleton.Play("up");
        // Halfway through the mix, the 10 of far has sunk to 5, and up has reached 0.2, of which
        // half counts.
        rig.After(0.1f, 5, 0.1f);
        rig.After(5, 0, 2);

        rig.Skeleton.Play("right", track: 1);
        rig.After(0.5f, 2, 2);
        rig.Skeleton.Play("far", track: 1).MixDuration = 0;
        rig.After(0, 10, 2);
        rig.Skeleton.PlayEmpty(track: 1);
        rig.After(0.1f, 5, 2);
        rig.After(0.1f, 0, 2);

        rig.Skeleton.ClearTracks();
        // Clearing the tracks leaves the bones where they are. Only the next animation takes y
        // back to rest, and on an empty track it shows in full at once.
        rig.After(1, 0, 2);
        rig.Skeleton.Play("far");
        rig.After(0, 10);
    });

    [Fact]
    public void Interrupting_a_mix_does_not_jump() => Headless.Run(game =>
    {
        var rig = new Rig(Slides);
        rig.Skeleton.Play("far");
        rig.After(1, 10);
        rig.Skeleton.PlayEmpty();
        rig.After(0.1f, 5);
        // This entry is replaced before any time passes. The pose must still start from the 5 that
        // the unfinished mix had reached.
        rig.Skeleton.Play("right");
        rig.Skeleton.Play("up");
        rig.After(0, 5);
    });

    [Fact]
    public void Events_and_completions_come_once_and_in_order_however_long_the_step() => Headless.Run(game =>
    {
        var skeleton = new Rig(Slides).Skeleton;
        var heard = Listen(skeleton.Play("right", loop: true));
        // The steps add up to 2.25 passes. Those of length 0 must not repeat an event, and the
        // last one has to report everything it skips over, in order.
        foreach (var step in (float[])[0, 0, 0.5f, 0.5f, 0, 1.25f])
            skeleton.Advance(step);
        var once = Listen(skeleton.Play("right"));
        // Passes the end at 1 and completes once. The entry then holds its track, and only
        // clearing ends it.
        skeleton.Advance(3);
        skeleton.Advance(3);
        skeleton.ClearTracks();

        Assert.Equal("start half finish completed start half finish completed start ended", string.Join(' ', heard));
        Assert.Equal("start half finish completed ended", string.Join(' ', once));
    });

    [Fact]
    public void A_queued_animation_follows_the_pass_under_way_and_its_delay() => Headless.Run(game =>
    {
        var rig = new Rig(Slides);
        rig.Skeleton.Play("right", loop: true);
        rig.After(1.5f, 2);
        // The pass under way ends at 2, so with its delay up starts at 2.25. At 2.1 and 2.2 the
        // loop still runs, giving 0.4 and 0.8; at 2.5 up is 0.25 in, giving y 0.5.
        rig.Skeleton.Queue("up", delay: 0.25f).MixDuration = 0;
        var dropped = Listen(rig.Skeleton.Queue("far"));
        rig.After(0.6f, 0.4f);
        rig.After(0.1f, 0.8f);
        rig.After(0.3f, 0, 0.5f);

        // Play throws out the queue. The entry for far never started, yet it still hears that it
        // has ended.
        rig.Skeleton.Play("right");
        rig.After(9, 4);
        Assert.Equal(["ended"], dropped);
    });

    [Fact]
    public void Handlers_see_the_new_pose_and_may_play_or_throw() => Headless.Run(game =>
    {
        var rig = new Rig(Slides);
        var entry = rig.Skeleton.Play("right");
        var seenAt = 0f;
        // This exception is logged and must not keep the second handler from running. That one
        // sees the hand at 3 + 4 = 7, the pose of the same advance.
        entry.Completed += _ => throw new InvalidOperationException("Broken");
        entry.Completed += _ =>
        {
            seenAt = rig.Hand.Position.X;
            rig.Skeleton.Play("up", track: 3);
        };

        rig.After(1, 4);
        rig.After(1, 4, 2);
        Assert.Equal(7, seenAt);
        Assert.Equal(["Broken"], game.TakeErrors());
    });

    [Fact]
    public void Frames_move_it_by_both_time_scales_and_only_while_it_is_on() => Headless.Run(game =>
    {
        var rig = new Rig(Slides, "timeScale: 0.5");
        rig.Skeleton.SceneObject.SetActive(false);
        var entry = rig.Skeleton.Play("right");
        game.StepSeconds(1);
        rig.Skeleton.SceneObject.SetActive(true);
        entry.TimeScale = 0.5f;
        game.StepSeconds(1);
        // One active second times 0.5 and 0.5 makes 0.25 of the way to 4. The second spent
        // inactive adds nothing.
        rig.After(0, 1);

        (entry.TimeScale, entry.TrackTime) = (0, 0.75f);
        rig.After(5, 3);
    });

    [Fact]
    public void A_template_starts_its_own_animations_and_binds_their_events() => Headless.Run(game =>
    {
        var rig = new Rig(Slides, "intro: up, animation: right, events: {half: {target: Arm, call: SetActive, with: false}}");
        // The intro takes 1 second, which leaves 0.25 for right, just past the mix. Its event at
        // 0.5 is reached only by the next advance.
        rig.After(1.25f, 1);
        Assert.True(rig.Arm.IsActiveAndEnabled);
        rig.After(1, 1);
        Assert.False(rig.Arm.IsActiveAndEnabled);
    });

    [Fact]
    public void A_transform_can_take_a_bone_over_where_it_is_and_give_it_back() => Headless.Run(game =>
    {
        var rig = new Rig("bend: {body: {scaleX: -1}, arm: {rotate: 90}}");
        rig.Skeleton.Play("bend");
        rig.After(1, -4, 2);

        rig.Arm.DrivesBone = true;
        rig.After(1, -4, 2);
        rig.Arm.Transform.Position = new Vector3(13, 1, 0);
        rig.Arm.Transform.LocalEulerAngles = Vector3.Zero;
        // The body still mirrors x, so the hand lies 2 to the left of the arm's 13, at 11, which
        // is 8 from rest.
        rig.After(1, 8);

        rig.Arm.DrivesBone = false;
        rig.After(0, -4, 2);
    });

    private static List<string> Listen(TrackEntry entry)
    {
        List<string> heard = [];
        entry.EventReached += heard.Add;
        entry.Completed += _ => heard.Add("completed");
        entry.Ended += _ => heard.Add("ended");
        return heard;
    }
}
