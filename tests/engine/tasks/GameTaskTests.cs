/*
 * Checks the game's own task type: when awaiters resume, which failures reach the log, and how
 * waits, delays, cancellation and a semaphore behave as frames are stepped. Tests start tasks on
 * the main thread, move the game on with Step or Await, then look at a task's status, the Probe
 * notes or the logged errors. Fail supplies a task that breaks after a chosen number of frames.
 * Taking errors empties the list, so each check sees only what came since the last one.
 */
using System;
using System.Runtime.ExceptionServices;
using System.Threading;
using System.Threading.Tasks;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class GameTaskTests
{
    [Fact]
    public void A_completion_source_resumes_every_awaiter_inline_and_in_order_and_later_ones_at_once() => Headless.Run(_ =>
    {
        var source = new CompletionSource<int>();
        foreach (var name in (string[])["a", "b", "c"])
            Listen(name).Forget();
        Assert.Equal("a:waits b:waits c:waits", Probe.Take());

        source.TrySetResult(7);
        // No frame is stepped before this check, so the awaiters must have run inside
        // TrySetResult.
        Assert.Equal("a:7 b:7 c:7", Probe.Take());

        // The first outcome stands: both later attempts must return false, and the 7 is what d
        // still gets.
        Assert.False(source.TrySetResult(8) || source.TrySetCanceled());
        Listen("d").Forget();
        Assert.Equal("d:waits d:7", Probe.Take());

        async GameTask Listen(string name)
        {
            Probe.Note($"{name}:waits");
            Probe.Note($"{name}:{await source.Task}");
        }
    });

    [Fact]
    public void Only_failures_that_nobody_awaits_are_logged() => Headless.Run(game =>
    {
        // Forget declares that nobody will await the task, so its failure can be logged in the
        // same call.
        Fail(new InvalidOperationException("forgotten"), frames: 0).Forget();
        Assert.Equal(["forgotten"], game.TakeErrors());

        // Discarded without Forget, a failed task might still be awaited, as the one passed to
        // Catch below is. Its failure therefore shows up in the log only by the next step.
        _ = Fail(new InvalidOperationException("dropped"), frames: 0);
        _ = Fail(new InvalidOperationException("late"), frames: 1);
        // A cancellation is not a failure, so it is missing from the errors below.
        Fail(new OperationCanceledException(), frames: 1).Forget();
        Catch(Fail(new InvalidOperationException("caught at once"), frames: 0)).Forget();
        Catch(Fail(new InvalidOperationException("caught later"), frames: 1)).Forget();
        game.Step();

        Assert.Equal(["dropped", "late"], game.TakeErrors());
        Assert.Equal("caught at once caught later", Probe.Take());

        static async GameTask Catch(GameTask task)
        {
            try
            {
                await task;
            }
            catch (InvalidOperationException exception)
            {
                Probe.Note(exception.Message);
            }
        }
    });

    [Fact]
    public void Delays_follow_their_own_time_and_end_when_cancelled() => Headless.Run(game =>
    {
        using var cancel = new CancellationTokenSource();
        Time.Scale = 0.5f;
        // At half speed a delay of 1 second takes 120 frames, 59 + 1 + 60 in the steps below,
        // while the real one takes 60.
        var (scaled, real, canceled) = (GameTask.Delay(1), GameTask.DelayReal(1), GameTask.Delay(1, cancel.Token));

        game.Step(59);
        Assert.False(real.IsCompleted);
        cancel.Cancel();
        game.Step();
        Assert.Equal(
            (GameTaskStatus.Pending, GameTaskStatus.Succeeded, GameTaskStatus.Canceled),
            (scaled.Status, real.Status, canceled.Status));

        game.Step(60);
        Assert.True(scaled.IsCompleted);
    });

    [Fact]
    public void A_wait_begun_in_an_update_lasts_into_the_next_frame() => Headless.Run(game =>
    {
        GameTask? wait = null;
        // The condition holds from the start, so only the rule that a wait lasts into the next
        // frame keeps it pending. The ??= starts it in the first frame alone.
        Probe.On("a").During = _ => wait ??= GameTask.WaitUntil(() => true);

        game.Step();
        Assert.False(wait!.IsCompleted);
        game.Step();
        Assert.True(wait.IsCompleted);
    });

    [Fact]
    public void A_condition_that_throws_fails_its_wait() => Headless.Run(game =>
        Assert.Throws<FormatException>(() => game.Await(GameTask.WaitUntil(() => throw new FormatException()))));

    [Fact]
    public void When_all_keeps_the_order_of_results_and_loses_no_failure() => Headless.Run(game =>
    {
        // The second task finishes two frames before the first, yet the results keep the order of
        // the arguments.
        Assert.Equal([3, 1], game.Await(GameTask.WhenAll(After(3), After(1))));

        var all = GameTask.WhenAll(Fail(new FormatException("second"), frames: 2), Fail(new FormatException("first"), frames: 1));
        // The task that fails in frame 1 decides the outcome, though it is the second argument.
        // The other one fails a frame later, when the outcome is already settled, and must turn up
        // in the log.
        Assert.Equal("first", Assert.Throws<FormatException>(() => game.Await(all)).Message);
        game.Step();
        Assert.Equal(["second"], game.TakeErrors());

        static async GameTask<int> After(int frames)
        {
            await GameTask.DelayFrames(frames);
            return frames;
        }
    });

    [Fact]
    public void A_token_cuts_a_wait_short_without_touching_the_task() => Headless.Run(game =>
    {
        using var cancel = new CancellationTokenSource();
        var source = new CompletionSource();
        var waiting = source.Task.WithCancellation(cancel.Token);
        var wasCanceled = waiting.SuppressCancellation();

        // Nothing is thrown on the way, which the frame that cuts it short would pay for.
        var (thread, thrown) = (Environment.CurrentManagedThreadId, 0);
        // The event is raised for the whole process, so exceptions on other threads, such as those
        // of tests running alongside, are left out by thread. It is subscribed only around Cancel
        // to count nothing else.
        void Count(object? sender, FirstChanceExceptionEventArgs e) => thrown += Environment.CurrentManagedThreadId == thread ? 1 : 0;
        AppDomain.CurrentDomain.FirstChanceException += Count;
        cancel.Cancel();
        AppDomain.CurrentDomain.FirstChanceException -= Count;

        Assert.Equal(0, thrown);
        // SuppressCancellation turns the canceled wait into a plain result, true for canceled, and
        // it is there without a frame being stepped.
        Assert.True(wasCanceled.Result);
        Assert.Equal(GameTaskStatus.Canceled, waiting.Status);
        Assert.False(source.Task.IsCompleted);

        // The task's own failure after that is nobody's to see but the log's.
        source.TrySetException(new FormatException("late"));
        game.Step();
        Assert.Equal(["late"], game.TakeErrors());

        // Ended before the token, the task's end passes through.
        using var unused = new CancellationTokenSource();
        Assert.Throws<FormatException>(() => game.Await(Fail(new FormatException(), frames: 1).WithCancellation(unused.Token)));
        var done = new CompletionSource();
        var passed = done.Task.WithCancellation(unused.Token);
        done.TrySetResult();
        Assert.Equal(GameTaskStatus.Succeeded, passed.Status);
        // Only cancellation is turned into a result; other failures still come through.
        Assert.Throws<FormatException>(() => game.Await(Fail(new FormatException(), frames: 1).SuppressCancellation()));
    });

    [Fact]
    public void The_semaphore_serves_in_order_and_passes_over_those_who_gave_up() => Headless.Run(_ =>
    {
        using var cancel = new CancellationTokenSource();
        var semaphore = new AsyncSemaphore();
        // The semaphore starts with one slot. The first turn takes it at once and the other three
        // queue up.
        GameTask[] turns = [semaphore.WaitAsync(), semaphore.WaitAsync(cancel.Token), semaphore.WaitAsync(), semaphore.WaitAsync()];

        cancel.Cancel();
        // The slot skips the canceled second turn and goes straight to the third, so none is free
        // afterwards and the fourth keeps waiting.
        semaphore.Release();

        Assert.Equal(
            [GameTaskStatus.Succeeded, GameTaskStatus.Canceled, GameTaskStatus.Succeeded, GameTaskStatus.Pending],
            Array.ConvertAll(turns, turn => turn.Status));
        Assert.Equal(0, semaphore.FreeSlots);
    });

    [Fact]
    public void Work_on_another_thread_comes_back_to_the_main_one() => Headless.Run(game =>
    {
        var foreign = new TaskCompletionSource();
        var (awaited, switched) = (false, false);
        Await().Forget();

        var worker = new Thread(() =>
        {
            foreign.SetResult();
            _ = Switch();
        });
        worker.Start();
        worker.Join();
        // Join makes sure that the worker is done with both calls, so a continuation run on its
        // thread would have happened by now. It would have stored false for good, which the check
        // after the step would catch.
        Assert.False(awaited || switched);

        game.Step();
        Assert.True(awaited && switched);

        async GameTask Await()
        {
            await foreign.Task;
            awaited = MainThread.IsCurrent;
        }

        // A plain Task rather than a GameTask, which shows that the switch can be awaited from
        // ordinary async code as well.
        async Task Switch()
        {
            await GameTask.SwitchToMainThread();
            switched = MainThread.IsCurrent;
        }
    });

    /// <summary>
    /// With 0 frames it throws before the first await, but as the method is async the exception
    /// ends up in the task and not in the caller.
    /// </summary>
    private static async GameTask Fail(Exception exception, int frames)
    {
        for (var i = 0; i < frames; i++)
            await GameTask.NextFrame();
        throw exception;
    }
}
