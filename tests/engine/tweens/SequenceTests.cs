using System;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class SequenceTests
{
    [Fact]
    public void Each_way_of_adding_places_the_child_and_adds_its_delay() => Headless.Run(game =>
    {
        var dial = new Dial();
        var sequence = new Sequence()
            .Append(Child("append", 0.5f)).Join(Child("join", 0.25f)).Append(null)
            .AppendInterval(1).Append(Child("last", 0))
            .Insert(0.5f, Child("insert", 0.5f))
            .Prepend(Child("prepend", 0.25f));

        Assert.Equal(4.75f, sequence.Duration);
        game.Leap(0);
        while (sequence.IsActive)
            game.Leap(0.25f);
        Assert.Equal("prepend@0.25 join@1.5 append@1.75 insert@2.25 last@3.75", dial.TakeNotes());
        Assert.Equal(4.75, Time.Elapsed);

        Tween Child(string name, float delay) =>
            dial.To(1).SetDelay(delay).OnStart(() => dial.Note($"{name}@{Time.Elapsed}")());
    });

    [Fact]
    public void Without_a_length_it_completes_at_the_next_step_even_if_endless() => Headless.Run(game =>
    {
        var dial = new Dial();
        var empty = new Sequence().OnComplete(dial.Note("empty"));
        new Sequence().Append(new Sequence().OnComplete(dial.Note("nested"))).Append(dial.To(3, 0))
            .AppendCallback(() => dial.Note($"{dial.Value}")()).PrependCallback(dial.Note("first"))
            .SetLoops(Tween.Endless).OnComplete(dial.Note("endless"));
        Assert.True(empty.IsPlaying);

        game.Step();
        Assert.Equal("empty first nested 3 endless", dial.TakeNotes());
    });

    [Fact]
    public void Callbacks_run_once_in_each_forward_loop_whatever_the_step() => Headless.Run(game =>
    {
        (LoopType Type, string Notes)[] cases =
        [
            (LoopType.Restart, "a b b z a b b z a b b z done"),
            (LoopType.Incremental, "a b b z a b b z a b b z done"),
            (LoopType.Yoyo, "a b b z a b b z done"),
        ];
        foreach (var (type, notes) in cases)
        {
            foreach (var step in new[] { 0.07f, 0.25f, 1, 1.3f, 50 })
            {
                var dial = new Dial();
                var inner = new Sequence().AppendInterval(0.25f).AppendCallback(dial.Note("b")).AppendInterval(0.25f);
                var outer = new Sequence().AppendCallback(dial.Note("a")).Append(inner.SetLoops(2))
                    .AppendCallback(dial.Note("z")).SetLoops(3, type).OnComplete(dial.Note("done"));
                while (outer.IsActive)
                    game.Leap(step);
                Assert.Equal((type, step, notes), (type, step, dial.TakeNotes()));
            }
        }
    });

    [Fact]
    public void Children_that_share_a_value_loop_as_one() => Headless.Run(game =>
    {
        (LoopType Type, float[] Values)[] cases =
        [
            (LoopType.Restart, [6, 0, 1, 6, 10]),
            (LoopType.Yoyo, [6, 6, 2, 1, 0]),
            (LoopType.Incremental, [6, 10, 11, 36, 40]),
        ];
        foreach (var (type, values) in cases)
        {
            // The pause is prepended after the loops were set, and still belongs to each of them.
            var dial = new Dial();
            new Sequence().Append(dial.To(2)).Append(dial.To(10)).SetLoops(4, type).PrependInterval(1);
            float[] steps = type == LoopType.Yoyo ? [2.5f, 1, 0.5f, 6.5f, 9] : [2.5f, 1, 1, 7, 9];
            Assert.Equal(values, dial.Trace(game, steps));
        }
    });

    [Fact]
    public void Its_own_delay_passes_once_and_a_child_at_rest_writes_no_more() => Headless.Run(game =>
    {
        var dial = new Dial();
        new Sequence().Append(dial.To(4)).AppendInterval(1).SetLoops(2).SetDelay(1);
        Assert.Equal([0, 4], dial.Trace(game, 0.5f, 1.5f));

        dial.Value = 7;
        Assert.Equal([7, 2], dial.Trace(game, 0.5f, 1));
    });

    [Fact]
    public void An_ease_that_swings_neither_repeats_callbacks_nor_ends_it_early() => Headless.Run(game =>
    {
        foreach (var ease in new[] { Ease.OutBack, Ease.InBack, Ease.OutElastic, Ease.OutBounce })
        {
            var dial = new Dial { Value = 1 };
            var sequence = new Sequence().AppendCallback(dial.Note("a")).Append(dial.To(2, 0.25f))
                .Append(dial.To(1, 0.25f).OnComplete(dial.Note("b"))).InsertCallback(0.45f, dial.Note("c")).SetEase(ease);
            for (var frame = 0; frame < 30; frame++)
            {
                Assert.True(sequence.IsPlaying);
                game.Step();
                Assert.InRange(dial.Value, 1, 2);
            }

            Assert.Equal((true, 1), (sequence.IsComplete, dial.Value));
            Assert.Matches("^a (c b|b c)$", dial.TakeNotes());
        }
    });

    [Fact]
    public void Going_to_a_time_shows_it_without_callbacks_and_plays_on_from_there() => Headless.Run(game =>
    {
        foreach (var type in Enum.GetValues<LoopType>())
        {
            var (dial, other) = (new Dial(), new Dial());
            var sequence = new Sequence().Append(dial.To(2)).AppendCallback(dial.Note("mid")).Append(dial.To(10))
                .Join(other.To(4)).SetLoops(Tween.Endless, type).SetDelay(5);
            sequence.GoTo(1.5f);
            Assert.Equal((6, 2, ""), (dial.Value, other.Value, dial.TakeNotes()));

            game.Leap(5);
            dial.TakeNotes();
            sequence.GoTo(0);
            Assert.Equal((0, 0, ""), (dial.Value, other.Value, dial.TakeNotes()));

            game.Leap(1.5f);
            Assert.Equal((6, 2, "mid"), (dial.Value, other.Value, dial.TakeNotes()));
            sequence.Kill();
        }
    });

    [Fact]
    public void Sent_past_its_end_it_completes_at_the_next_step() => Headless.Run(game =>
    {
        var dial = new Dial();
        new Sequence().Append(dial.To(2)).OnComplete(dial.Note("done")).GoTo(9);
        Assert.Equal((2, ""), (dial.Value, dial.TakeNotes()));

        game.Step();
        Assert.Equal("done", dial.TakeNotes());
    });

    [Fact]
    public void A_callback_can_kill_complete_or_rewind_its_own_sequence_in_mid_step() => Headless.Run(game =>
    {
        (Action<Sequence> Act, float Value, string Notes)[] cases =
        [
            (sequence => sequence.Kill(), 2, "act child-killed killed"),
            (sequence => sequence.Complete(), 10, "act end done child-killed killed"),
            (sequence => sequence.GoTo(0.5f), 1, "act"),
        ];
        foreach (var (act, value, notes) in cases)
        {
            var (dial, sequence) = (new Dial(), new Sequence());
            sequence.Append(dial.To(2)).AppendCallback(dial.Note("act") + (() => act(sequence)))
                .Append(dial.To(10).OnKill(dial.Note("child-killed"))).AppendCallback(dial.Note("end"))
                .SetLoops(Tween.Endless).OnComplete(dial.Note("done")).OnKill(dial.Note("killed"));

            game.Leap(7);
            Assert.Equal((value, notes), (dial.Value, dial.TakeNotes()));
            sequence.Kill();
        }
    });

    [Fact]
    public void It_keeps_its_timing_when_a_child_dies_and_leaves_that_child_s_value_alone() => Headless.Run(game =>
    {
        var (landed, lost, owner) = (new Dial(), new Dial(), new SceneObject("Owner"));
        var flight = new Sequence().Append(landed.To(4));
        flight.OnComplete(flight.Kill).OnComplete(landed.Note("landed"));
        var show = new Sequence().Join(flight).Join(lost.To(8, 2).SetLink(owner)).SetLoops(2);

        owner.Destroy();
        game.Leap(0.5f);
        game.Leap(3.25f);
        Assert.Equal((4, "landed", 2, true), (landed.Value, landed.TakeNotes(), lost.Value, show.IsPlaying));

        game.Leap(0.25f);
        Assert.True(show.IsComplete);
    });

    [Fact]
    public void A_child_can_be_awaited_on_its_own() => Headless.Run(game =>
    {
        var (first, second) = (new Dial().To(1), new Dial().To(1));
        var sequence = new Sequence().Append(first).Append(second);
        var (firstEnded, secondEnded) = (first.ToTask(), second.ToTask());

        game.Leap(1);
        Assert.Equal((true, false), (firstEnded.IsCompleted, secondEnded.IsCompleted));
        sequence.Kill();
        Assert.True(secondEnded.IsCompleted);
    });

    [Fact]
    public void What_would_break_the_timeline_is_refused() => Headless.Run(game =>
    {
        var (dial, sequence) = (new Dial(), new Sequence());
        var child = dial.To(1);
        sequence.Append(child);

        Assert.Throws<ArgumentException>(() => sequence.Append(dial.To(1).SetLoops(Tween.Endless)));
        Assert.Throws<InvalidOperationException>(() => new Sequence().Append(child));
        Assert.Throws<InvalidOperationException>(() => child.SetLoops(2));
        game.Step();
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1));
    });
}
