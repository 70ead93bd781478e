/*
 * Chooses which reminders to book and when: it drops the invalid ones, sorts the rest by priority,
 * lets ReminderSchedule find each a time, and registers the results with the manager.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Vesk.Config;

namespace Vesk.LocalNotifications;

/// <summary>Books the reminders when the game pauses. The most important get the first pick of the times.</summary>
internal sealed class LocalNotificationsController : INotificationsController
{
    public void Execute(List<INotificationScheduler> schedulers, INotificationsManager manager)
    {
        // Read once, so that the filter, the schedule and the report share one moment.
        var now = BaseLocalNotification.Now;
        var booked = ScheduleNotifications(
            schedulers.OfType<BaseLocalNotification>().Where(one => one.IsValid()).OrderBy(one => one.Priority), now);
        foreach (var (reminder, fireTime) in booked)
            manager.Register(reminder.Id, reminder.Title, reminder.Message, fireTime);
        if (booked.Count > 0 && Services.Require<VerboseModeService>().LocalNotificationsLogsEnabled)
            ReminderReport.LogRegisteredNotifications(booked, now);
    }

    private static List<(BaseLocalNotification Reminder, DateTime FireTime)> ScheduleNotifications(
        IEnumerable<BaseLocalNotification> reminders, DateTime now)
    {
        // Made anew for each pass, so the counts for hours and days start from nothing.
        var schedule = new ReminderSchedule(Service.Configs.Require<LocalNotificationsConfig>(), now);
        // Built as a list at once, since Book changes the counts and must run once for each
        // reminder, in priority order. A minimum time fails the test and takes no slot. With one
        // allowed an hour, reminders due at 10:15 and 10:40 get 10:15 and 11:40.
        return
        [
            .. from reminder in reminders
               let due = reminder.GetExecutionTime()
               where due > now
               select (reminder, schedule.Book(due)),
        ];
    }
}
