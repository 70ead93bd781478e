/*
 * Covers small helpers for tasks, layout and windows, each test on its own. Tests that depend on
 * frames run inside Headless.Run and move the game on themselves with StepUntil or StepSeconds, so
 * a task left pending there advances only when the test steps. The async tests step no frames:
 * their tasks are settled by a callback, a token or a released handle.
 */
using System;
using System.Numerics;
using System.Threading;
using System.Threading.Tasks;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Flow.Tests;

public sealed class UtilityTests
{
    [Fact]
    public void Polling_ends_normally_whatever_stops_it() => Headless.Run(game =>
    {
        using var cancel = new CancellationTokenSource();
        var polls = 0;
        // The condition throws on its third poll, yet the task is expected to complete
        // successfully: an exception ends the polling without faulting the task.
        var throwing = TasksUtils.WaitUntil(() => ++polls == 3 ? throw new FormatException() : false);
        var canceled = TasksUtils.WaitUntil(() => false, cancel.Token);
        // A condition that holds at once gives a task that is already complete when the call
        // returns, before any frame.
        Assert.True(TasksUtils.WaitUntil(() => true).IsCompletedSuccessfully);

        game.StepUntil(() => throwing.IsCompletedSuccessfully);
        Assert.Equal((3, false), (polls, canceled.IsCompleted));

        cancel.Cancel();
        game.StepUntil(() => canceled.IsCompletedSuccessfully);
    });

    [Fact]
    public void A_source_is_cancelled_only_if_it_outlasts_the_delay() => Headless.Run(game =>
    {
        TaskCompletionSource<int> early = new(), late = new();
        early.CancelAfter(TimeSpan.FromSeconds(1));
        late.CancelAfter(TimeSpan.FromSeconds(1));

        game.StepSeconds(0.9f);
        // The result comes at 0.9 s, before the 1 s delay is up. At 1.1 s the pending cancellation
        // must find the task finished and leave it alone, while the untouched source is cancelled.
        early.SetResult(1);
        Assert.False(late.Task.IsCompleted);

        game.StepSeconds(0.2f);
        Assert.True(early.Task.IsCompletedSuccessfully && late.Task.IsCanceled);
    });

    [Fact]
    public async Task A_race_with_a_token_gives_the_first_outcome()
    {
        var canceled = new CancellationToken(canceled: true);

        // The callback answers twice, 1 and then 2, before FromCallback returns. The first answer
        // wins even over a token that is already cancelled, and the second is ignored.
        Assert.Equal(1, await TasksUtils.FromCallback<int>(answer => Array.ForEach([1, 2], answer), canceled));
        // With no answer, the cancelled token ends the wait with the default value of int, 0, and
        // no exception.
        Assert.Equal(0, await TasksUtils.FromCallback<int>(_ => { }, canceled));
        Assert.Equal(9, await new TaskCompletionSource<int>().Task.WithFastCancellationSafe(canceled, 9));
        await Task.FromCanceled(canceled).SkipCancelException();
        // Only cancellation is swallowed: a real failure passes through both wrappers, although
        // the token is cancelled too.
        await Assert.ThrowsAsync<FormatException>(
            () => Task.FromException<int>(new FormatException())
                .WithFastCancellationSafe(canceled).SkipCancelException());
    }

    [Fact]
    public async Task A_semaphores_handle_admits_the_next_caller()
    {
        using var semaphore = new SemaphoreSlim(1);
        var first = await semaphore.WaitAsyncModal();
        var second = semaphore.WaitAsyncModal();
        Assert.False(second.IsCompleted);

        first.Dispose();
        (await second).Dispose();
        // Both handles were disposed, so the single place is free again.
        Assert.Equal(1, semaphore.CurrentCount);
    }

    [Fact]
    public void Rectangles_follow_their_parent_or_keep_their_size() => Headless.Run(game =>
    {
        RectTransform parent = Make(300, 200), stretched = Make(5, 5), resized = Make(5, 5), pinned = Make(5, 5);
        parent.LocalScale = new Vector3(2);
        stretched.SetAndStretchToParentSize(parent);
        resized.SetAndResizeToParentSize(parent);
        pinned.SetAndStretchToParentSize(parent);
        pinned.SetTopAnchor();

        parent.SizeDelta = new Vector2(400, 200);

        // The parent's scale of 2 turns its 300 × 200 into 600 × 400, and the later width of 400
        // into 800. The stretched child follows to 800, while the resized one stays 600 wide and
        // centred, from -300 to 300.
        Assert.Equal(new Rect(-400, -200, 800, 400), stretched.GetWorldRect());
        Assert.Equal(new Rect(-300, -200, 600, 400), resized.GetWorldRect());
        // Anchoring to the top after stretching keeps the width of 600 and the left edge, which
        // moves with the parent from -300 to -400.
        Assert.Equal(new Rect(-400, -200, 600, 400), pinned.GetWorldRect());

        static RectTransform Make(float width, float height)
        {
            var rect = (RectTransform)SceneObject.CreateRect("Rect").Transform;
            rect.SizeDelta = new Vector2(width, height);
            return rect;
        }
    });

    [Fact]
    public void A_ready_made_window_jumps_into_view_and_out_of_it() => Headless.Run(game =>
    {
        var manager = new NotingManager(new SingleStrategy());
        var page = ((Context)manager.OpenView<Page>()).View!.Transform;
        page.Position = new Vector3(3, 4, 5);

        manager.OpenView<Popup>();
        // Opening the popup moves the page away in X and Y, and closing it puts the page at 0, 0
        // rather than back at 3, 4. Z stays 5 throughout.
        Assert.Equal(new Vector3(1000, 1000, 5), page.Position);
        manager.CloseLast();
        Assert.Equal(new Vector3(0, 0, 5), page.Position);
    });
}
