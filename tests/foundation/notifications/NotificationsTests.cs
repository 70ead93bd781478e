/*
 * Checks that notifications are booked when the game is minimized and cancelled when it returns.
 * The test schedulers register with the manager they are handed, and SystemCalls collects what is
 * logged meanwhile, so the order of the system calls is compared as text.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Foundation.Tests;

public sealed class NotificationsTests
{
    private static readonly DateTime Noon = new(2030, 3, 7, 12, 0, 0);

    [Fact]
    public void A_pause_books_and_a_return_cancels_those_of_earlier_runs_too() => Headless.Run(game =>
    {
        // Stands for the ids an earlier run left behind. The unreadable x is skipped, and 5 and 9
        // are cancelled later on.
        Preferences.SetString("Notifications", "5,x,9,");
        Notifications.Init("Vesk", "Vesk", "small", "large");
        Notifications.Init("Vesk", "Vesk", "small", "large");
        Notifications.Register(new Reminder("Replaced"));
        Notifications.Register(new Reminder("First", "Second"));

        // Both titles use one id, so the second booking cancels the first. The cancelled 1 stays
        // in the stored list all the same.
        Assert.Equal(
            ["1 at 2030-03-07T12:00:00: First - Text", "1 cancelled", "2 at 2030-03-07T12:00:00: Second - Text"],
            SystemCalls(game, game.Minimize));
        Assert.Equal("5,9,1,2,", Preferences.GetString("Notifications"));

        Notifications.Enabled = false;
        Assert.Equal(
            ["All cancelled", "5 cancelled", "9 cancelled", "1 cancelled", "2 cancelled", "Those showing removed"],
            SystemCalls(game, game.Restore));
        // The default differs from the empty text, so this tells an emptied entry from a missing
        // one.
        Assert.Equal("", Preferences.GetString("Notifications", "unset"));
        Assert.Empty(SystemCalls(game, game.Minimize));
    });

    [Fact]
    public void A_controller_books_in_place_of_the_schedulers() => Headless.Run(game =>
    {
        Notifications.Init("Vesk", "Vesk", "small", "large", color: null, new Counter());
        Notifications.Register(new Reminder("Own"));

        // The controller gets the one registered scheduler in its list but does not execute it, so
        // "Own" is not booked.
        Assert.Equal(["1 at 2030-03-07T12:00:00: Schedulers - 1"], SystemCalls(game, game.Minimize));
    });

    private static string[] SystemCalls(HeadlessGame game, Action action)
    {
        // Only messages logged after this point count, so earlier bookings do not show up in the
        // result.
        var before = game.Logged.Count;
        action();
        return [.. game.Logged.Skip(before).Select(entry => entry.Message.Replace("[Notifications] ", ""))];
    }

    private sealed class Reminder(params string[] titles) : INotificationScheduler
    {
        public void Execute(INotificationsManager manager) =>
            Array.ForEach(titles, title => manager.Register("Same id", title, "Text", Noon));
    }

    private sealed class Counter : INotificationsController
    {
        public void Execute(List<INotificationScheduler> schedulers, INotificationsManager manager) =>
            manager.Register("Count", "Schedulers", $"{schedulers.Count}", Noon);
    }
}
