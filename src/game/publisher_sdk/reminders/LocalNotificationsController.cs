/*
 * Turns reminders into registrations in two passes: the first books a fire time for each valid
 * one, the second hands them to the manager.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.LocalNotifications;

/// <summary>Books the reminders when the game pauses: the most important first, by day only, and not too many.</summary>
internal sealed class LocalNotificationsController : INotificationsController
{
    public void Execute(List<INotificationScheduler> schedulers, INotificationsManager manager)
    {
        var now = BaseLocalNotification.Now;
        var schedule = new ReminderSchedule(Service.Configs.Get<LocalNotificationsConfig>(), now);
        var booked = new List<(BaseLocalNotification Reminder, DateTime FireTime)>();
        // Lower numbers book first, and reminders of equal priority keep their list order because
        // OrderBy is stable.
        foreach (var reminder in schedulers.OfType<BaseLocalNotification>().OrderBy(reminder => reminder.Priority))
        {
            // GetExecutionTime is asked only of valid reminders, and one due exactly now is
            // dropped.
            if (reminder.IsValid() && reminder.GetExecutionTime() is var due && due > now)
                booked.Add((reminder, schedule.Book(due)));
        }

        foreach (var (reminder, fireTime) in booked)
            manager.Register(reminder.Id, reminder.Title, reminder.Message, fireTime);
        if (booked.Count > 0 && Services.Get<VerboseModeService>().LocalNotificationsLogsEnabled)
            Log.Info(ReminderReport.Write(booked, now));
    }
}
