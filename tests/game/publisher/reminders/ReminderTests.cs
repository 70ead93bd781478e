/*
 * Checks when reminders are booked, what they say and when the player is asked to allow them.
 * ReminderSchedule is tested alone with a fixed time, while the other tests run a whole game on a
 * Phone that plays the system's notification centre and permission dialog. Minimizing the game
 * books reminders on that Phone and restoring it clears them, so bookings have to be read between
 * the two.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using PellowSdk.Tests;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.LocalNotifications;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests;

public sealed class ReminderTests
{
    private static LocalNotificationsService Reminders => Services.Require<LocalNotificationsService>();

    private static Phone Device => Application.GetFacility<Phone>();

    // It is 06:00 on the 6th.
    [Theory]
    [InlineData(0, 1, 2, "06 10:00, 06 10:00, 06 10:30", "06 10:00, 06 11:00, 07 12:30")]
    [InlineData(0, 9, 9, "06 22:15, 06 07:40, 06 20:59", "07 09:00, 06 09:00, 06 20:59")]
    [InlineData(240, 9, 9, "06 06:10, 06 10:30", "06 10:00, 06 10:30")]
    [InlineData(0, 0, 0, "06 12:00, 06 12:00", "06 12:00, 07 13:00")]
    public void A_reminder_moves_later_until_it_fits(int delay, int perHour, int perDay, string due, string booked) =>
        Headless.Run(game =>
        {
            // In the first row one fits per hour and two per day. The second 10:00 moves to 11:00;
            // 10:30 finds hours 10 and 11 taken, reaches 12:30, and then moves a day on because
            // the 6th is full. In the second row 22:15 goes to 09:00 the next day and 07:40 to
            // 09:00 the same day. A delay of 240 minutes from 06:00 turns 06:10 into 10:00. Limits
            // of 0 still let one through.
            var config = TestContent.Load<LocalNotificationsConfig>($"""
                type: LocalNotificationsConfig
                firstNotificationDelay: {delay}
                notificationsPerHour: {perHour}
                notificationsPerDay: {perDay}
                """);
            var schedule = new ReminderSchedule(config, new DateTime(2030, 3, 6, 6, 0, 0));

            var times = due.Split(", ").Select(time => DateTime.Parse($"2030-03-{time}", CultureInfo.InvariantCulture));

            // Each booking takes up room for those after it, so the times must be booked in the
            // order given.
            Assert.Equal(booked, string.Join(", ", times.Select(time => Clock(schedule.Book(time)))));
        });

    [Fact]
    public void A_pause_books_what_is_unlocked_by_priority_in_the_language_of_the_moment() => OnPhone(game =>
    {
        game.StartGame(FeatureType.DailyRewards, FeatureType.Tasks, FeatureType.WheelOfFortune);
        // Without this the REPORT entry read below is not logged.
        Services.Require<VerboseModeService>().LocalNotificationsLogsEnabled = true;
        // Chosen after the start and before the pause, so the titles show which language was
        // current when the reminders were booked.
        Localization.Select(Localization.FindLocale("de"));

        game.Minimize();

        (string Kind, string Time)[] expected =
        [
            ("DailyRewardAvailable", "07 09:00"), ("NewLocationUnlocked", "06 14:00"),
            ("WheelOfFortuneAvailable", "07 10:00"), ("DailyGiftAvailable", "08 09:00"),
            ("DailyTaskRefreshed", "08 10:00"), ("WeeklyTaskRefreshed", "11 09:00"),
            ("Retention1Day", "09 12:00"), ("Retention3Day", "09 13:00"), ("Retention7Day", "13 12:00"),
        ];
        // Pending keeps the order of sending, which follows priority and not time: the first entry
        // fires on the 7th, the second on the 6th.
        Assert.Equal(
            expected.Select(one => (Texts.Get($"Reminders/{one.Kind}/Title"), one.Time)),
            Device.Pending.Select(one => (one.Title, Clock(one.FireTime))));
        // The shift is counted from the time first wanted: 1980 minutes are 33 hours, so 09:00 on
        // the 8th was due at 00:00 on the 7th.
        Assert.Contains(
            "\n2030-03-08 (2 notifications):\n  09:00 (1 notifications):\n"
            + "    09:00:00 - [DailyGiftAvailableNotification] P:5 "
            + "Hol dir das heutige Gratisgeschenk. (shifted by 1980min)\n",
            game.Logged.Single(entry => entry.Message.Contains("REPORT")).Message);

        game.Restore();
        Assert.Empty(Device.Pending);
    });

    [Theory]
    [InlineData("Confirm", true, true)]
    [InlineData("Confirm", false, false)]
    [InlineData("Cancel", true, false)]
    public void Reminders_come_on_only_if_both_the_player_and_the_system_agree(string button, bool grants, bool on) =>
        OnPhone(game =>
        {
            game.StartGame();
            Device.Grants = grants;
            // The Cancel row asks for the setting to be on beforehand, so its final false shows
            // that declining turns it off. The Confirm rows start from off.
            game.Await(Service.Data.Settings.TrySetNotificationsEnabled(button == "Cancel"));
            // Withdraws the system's permission whatever the call above did to it, so that there
            // is something to ask for.
            Device.IsAllowed = false;
            // This type brings up no prompt: the task is complete at once and the right to ask is
            // not used up.
            Assert.True(Reminders.ShowPermissionRequest(LocalNotificationType.Retention1Day).IsCompleted);
            Assert.True(Reminders.CanShowPermissionRequest);

            var prompt = Reminders.ShowPermissionRequest(LocalNotificationType.DailyGiftAvailable);
            game.StepSeconds(1);
            game.Tap(MessageManager.GetMessage<DialogMessageBox>()!.Part<Button>(button));
            game.Await(prompt);
            game.Minimize();

            Assert.Equal((on, on), (Service.Data.Settings.NotificationsEnabled, Device.Pending.Count > 0));
            Assert.False(Reminders.CanShowPermissionRequest);
            // Having asked blocks another prompt for a while. After 7.1 days it may be shown
            // again, but only if reminders are still off.
            Services.Require<TimeService>().SecondsOffset = (int)TimeSpan.FromDays(7.1).TotalSeconds;
            Assert.Equal(!on, Reminders.CanShowPermissionRequest);
        });

    private static string Clock(DateTime time) => time.ToString("dd HH:mm", CultureInfo.InvariantCulture);

    private static void OnPhone(Action<HeadlessGame> test) =>
        Headless.Run(new GameOptions { Facilities = () => [new Phone()] }, test);

    /// <summary>
    /// Holds the system's side of both interfaces. Grants is the answer the next request will get,
    /// while IsAllowed is the permission as it stands.
    /// </summary>
    private sealed class Phone : INotificationCenter, IRuntimePermissions
    {
        public List<SystemNotification> Pending { get; } = [];

        public bool Grants { get; set; }

        public bool IsAllowed { get; set; }

        public bool IsGranted(string permission) => IsAllowed;

        /// <summary>
        /// Answers within the call, so no step is needed between the request and its result.
        /// </summary>
        public void Request(string permission, Action<bool> onAnswered) => onAnswered(IsAllowed = Grants);

        /// <summary>
        /// Ids are the count after adding, so they start at 1 and start over after CancelAll.
        /// </summary>
        public int Send(SystemNotification notification, string channelId)
        {
            Pending.Add(notification);
            return Pending.Count;
        }

        public void CancelAll() => Pending.Clear();

        public void RegisterChannel(NotificationChannel channel)
        {
        }

        public void CancelScheduled(int id)
        {
        }

        public void Cancel(int id)
        {
        }

        public void RemoveAllShown()
        {
        }
    }
}
