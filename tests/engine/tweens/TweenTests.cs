using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class TweenTests
{
    [Fact]
    public void A_tween_plays_from_its_creation_and_reads_its_start_after_its_delay() => Headless.Run(game =>
    {
        var dial = new Dial();
        var tween = dial.To(20).SetDelay(0.5f).OnStart(() => dial.Value += 6);
        Assert.True(tween.IsPlaying);

        dial.Value = 4;
        Assert.Equal([4, 12.5f, 20], dial.Trace(game, 0.25f, 0.5f, 5));
        Assert.Equal((false, false, true), (tween.IsPlaying, tween.IsActive, tween.IsComplete));
    });

    [Fact]
    public void Tweens_step_between_waits_and_the_late_update_and_one_made_there_waits_a_frame() => Headless.Run(game =>
    {
        var dial = new Dial();
        new SceneObject("Late").AddComponent<Late>().Call = dial.Note("late");
        Tween.DelayedCall(0, dial.Note("tween")).OnComplete(() => Tween.DelayedCall(0, dial.Note("next")));
        GameTask.WaitUntil(() => true).ContinueWith(dial.Note("wait"));

        game.Step(2);
        Assert.Equal("wait tween late next late", dial.TakeNotes());
    });

    [Fact]
    public void From_is_written_at_once_and_relative_adds_to_the_start() => Headless.Run(game =>
    {
        var dial = new Dial();
        dial.To(4).From(10).SetRelative().SetDelay(1);
        Assert.Equal(10, dial.Value);

        dial.Value = 99;
        Assert.Equal([12, 14], dial.Trace(game, 1.5f, 1));
    });

    [Fact]
    public void Large_whole_numbers_are_counted_exactly() => Headless.Run(game =>
    {
        var seen = new List<int>();
        Tween.Count(2_000_000_001, 2_000_000_005, 1, seen.Add);
        game.Leap(0.45f);
        game.Leap(1);
        Assert.Equal([2_000_000_003, 2_000_000_005], seen);
    });

    [Fact]
    public void Loops_restart_mirror_their_ease_or_go_on() => Headless.Run(game =>
    {
        (LoopType Type, float[] Values)[] cases =
        [
            (LoopType.Restart, [1, 16, 1, 4, 16]),
            (LoopType.Yoyo, [1, 16, 9, 4, 0]),
            (LoopType.Incremental, [1, 16, 17, 52, 64]),
        ];
        foreach (var (type, values) in cases)
        {
            var dial = new Dial();
            dial.To(16).SetEase(Ease.InQuad).SetLoops(4, type).OnComplete(dial.Note("done"));
            Assert.Equal(values, dial.Trace(game, 0.25f, 0.75f, 0.25f, 2.25f, 9));
            Assert.Equal("done", dial.TakeNotes());
        }
    });

    [Fact]
    public void Only_real_time_tweens_move_at_time_scale_zero_and_paused_ones_never() => Headless.Run(game =>
    {
        var (scaled, real, paused) = (new Dial(), new Dial(), new Dial());
        scaled.To(4);
        real.To(4).SetRealTime();
        var held = paused.To(4).SetRealTime();
        held.Pause();
        game.Leap(0);
        Assert.Equal((0, 1, 0, false), (scaled.Value, real.Value, paused.Value, held.IsPlaying));

        held.Play();
        Assert.Equal([1], paused.Trace(game, 0));
    });

    [Fact]
    public void However_it_ends_the_kill_callback_runs_once_and_the_wait_ends_normally() => Headless.Run(game =>
    {
        (Action<Tween, SceneObject, CancellationTokenSource> End, float Value, string Notes)[] cases =
        [
            ((_, _, _) => game.Leap(1), 4, "complete kill resume"),
            ((tween, _, _) => tween.Complete(), 4, "complete kill resume"),
            ((_, owner, _) => Tween.KillAll(owner, complete: true), 4, "complete kill resume"),
            ((tween, _, _) => tween.OnUpdate(tween.Complete), 4, "complete kill resume"),
            ((tween, _, _) => tween.Kill(), 1, "kill resume"),
            ((_, owner, _) => Tween.KillAll(owner), 1, "kill resume"),
            ((_, _, source) => source.Cancel(), 1, "kill resume"),
            ((tween, _, _) => tween.OnUpdate(tween.Kill), 2, "kill resume"),
            ((_, owner, _) => owner.Destroy(), 2, "kill resume"),
        ];
        foreach (var (end, value, notes) in cases)
        {
            var (dial, owner) = (new Dial(), new SceneObject("Owner"));
            using var source = new CancellationTokenSource();
            var tween = dial.To(4).SetTarget(owner).OnComplete(dial.Note("complete")).OnKill(dial.Note("kill"));
            var task = tween.ToTask(source.Token);
            task.ContinueWith(dial.Note("resume"));
            owner.SetActive(false);
            game.Leap(0.25f);

            end(tween, owner, source);
            game.Leap(0.25f);
            Assert.False(tween.IsPlaying);

            tween.Kill();
            tween.Complete();
            tween.GoTo(0);
            Assert.Equal((value, notes, GameTaskStatus.Succeeded), (dial.Value, dial.TakeNotes(), task.Status));
            Assert.True(tween.GetAwaiter().IsCompleted);
        }
    });

    [Fact]
    public void A_shortcut_dies_with_its_transform_also_under_another_target() => Headless.Run(game =>
    {
        var thing = new SceneObject("Thing");
        var tween = thing.Transform.TweenScale(2, 1).SetLoops(Tween.Endless).SetTarget("group");
        Tween.KillAll(thing.Transform);
        Assert.True(tween.IsActive);

        thing.Destroy();
        game.Step();
        Assert.False(tween.IsActive);
    });

    [Fact]
    public void A_failing_callback_ends_only_itself_and_a_failing_setter_only_its_tween() => Headless.Run(game =>
    {
        var dial = new Dial();
        var broken = Tween.Value(0, 1, 1, _ => throw new InvalidOperationException("setter"));
        new Sequence().Append(broken).Join(dial.To(4))
            .AppendCallback(() => throw new InvalidOperationException("callback"))
            .OnComplete(() => throw new InvalidOperationException("complete")).OnComplete(dial.Note("done"));

        Assert.Equal([1, 2, 4], dial.Trace(game, 0.25f, 0.25f, 1));
        Assert.Equal(["setter", "callback", "complete"], game.TakeErrors());
        Assert.Equal("done", dial.TakeNotes());
    });

    [Fact]
    public void Running_tweens_allocate_nothing() => Headless.Run(game =>
    {
        using var source = new CancellationTokenSource();
        for (var i = 0; i < 100; i++)
        {
            var sprite = new SceneObject("Thing").AddComponent<SpriteRenderer>();
            var t = sprite.Transform;
            new Sequence()
                .Append(t.TweenPath(Vector3.UnitX, Vector3.UnitY, Vector3.One, 0.1f).OnUpdate(() => { }))
                .Join(t.TweenLocalRotate(Vector3.UnitZ, 0.1f, RotateMode.WorldAxisAdd))
                .AppendCallback(() => { })
                .Append(new Sequence().Append(t.TweenShakePosition(0.1f)).Join(sprite.TweenColor(Color.Clear, 0.1f)))
                .Join(Tween.Count(0, 9, 0.1f, _ => { }))
                .SetLoops(Tween.Endless, (LoopType)(i % 3)).KillOn(source.Token);
        }

        game.StepSeconds(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.StepSeconds(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    private sealed class Late : Component
    {
        public Action? Call { get; set; }

        protected override void OnLateUpdate() => Call!();
    }
}
