/*
 * Checks how NotificationsService queues, merges, defers and removes toasts, and how it copes with
 * one that fails. Each test plugs in Show, which records a toast's ID and count in the shared list
 * and then stays busy for two frames, so toasts sent meanwhile have to queue.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Xunit;

namespace Vesk.Tests;

public sealed class NotificationsServiceTests
{
    private static readonly List<string> Shown = [];

    [Fact]
    public void Toasts_play_in_turn_and_merge_while_they_wait() => Headless.Run(game =>
    {
        var toasts = new NotificationsService { Show = Show };

        // a1 starts at once, so a2 has to wait. a3 merges into the waiting a2 and keeps its place
        // ahead of b1.
        foreach (var toast in new Toast[] { new("a", 1), new("a", 2), new("b", 1), new("c", 1), new("a", 3) })
            toasts.Notify(toast);
        // Removal goes by ID: the count of 0 differs from the queued c1, which is dropped all the
        // same.
        toasts.Remove(new Toast("c", 0));
        Assert.Equal(["a1"], Shown);

        game.Step(10);
        Assert.Equal(["a1", "a3", "b1"], Shown);
    });

    [Fact]
    public void Deferred_toasts_wait_until_they_are_asked_for_and_play_once() => Headless.Run(game =>
    {
        var toasts = new NotificationsService { Show = Show };
        toasts.Notify(new Toast("a", 1, NotificationDeferType.OnMainPage));
        toasts.Notify(new Toast("b", 1, NotificationDeferType.OnMainPage));
        // The plain a2 plays without merging into the deferred a1, and the removal below reaches
        // the deferred b1.
        toasts.Notify(new Toast("a", 2));
        toasts.Remove(new Toast("b", 0));
        game.Step(10);
        Assert.Equal(["a2"], Shown);

        toasts.PlayDeferred(NotificationDeferType.OnMainPage);
        toasts.PlayDeferred(NotificationDeferType.OnMainPage);
        game.Step(10);
        Assert.Equal(["a2", "a1"], Shown);
    });

    [Fact]
    public void A_failed_toast_is_logged_and_the_others_still_play() => Headless.Run(game =>
    {
        var toasts = new NotificationsService { Show = Show };

        toasts.Notify(new Toast("broken", 1));
        toasts.Notify(new Toast("a", 1));
        game.Step(10);
        toasts.Notify(new Toast("b", 1));

        Assert.Equal(["broken1", "a1", "b1"], Shown);
        Assert.Single(game.TakeErrors());
    });

    private static async GameTask Show(BaseNotificationData data)
    {
        Shown.Add(data.ID + ((Toast)data).Count);
        await GameTask.DelayFrames(2);
        // Throws only after the wait, so the failure comes while the next toast is already queued.
        if (data.ID == "broken")
            throw new InvalidOperationException();
    }

    private sealed class Toast(string id, int count, NotificationDeferType deferType = NotificationDeferType.None)
        : BaseNotificationData(deferType)
    {
        public override string ID => id;

        public int Count { get; private set; } = count;

        public override void Merge(BaseNotificationData other) => Count = ((Toast)other).Count;
    }
}
