/*
 * Writes the booked reminders to the log as one text, first by day and hour, then as a detailed
 * list. The controller calls it only when something was booked and the verbose flag is on. Each
 * Entry sets the booked time beside the one its reminder asks for, to show how far it was moved.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Quillmar.Engine;
using static System.Globalization.CultureInfo;

namespace Vesk.LocalNotifications;

/// <summary>What was booked, for the verbose log.</summary>
internal static class ReminderReport
{
    public static void LogRegisteredNotifications(
        IEnumerable<(BaseLocalNotification Reminder, DateTime FireTime)> booked, DateTime now)
    {
        // Bookings arrive by priority. GroupBy keeps the order of first appearance, so this sort
        // is what puts days and hours in sequence. The list also keeps the entries from being
        // built again on each pass.
        var entries = booked.Select(pair => new Entry(pair.Reminder, pair.FireTime))
            .OrderBy(entry => entry.Time).ToList();
        var text = new StringBuilder("=== NOTIFICATION SCHEDULING REPORT ===\n")
            .Append(InvariantCulture, $"Total notifications scheduled: {entries.Count}\n")
            .Append(InvariantCulture, $"Current time: {now:yyyy-MM-dd HH:mm:ss}\n\n")
            .Append("SCHEDULE BY DAY:\n");
        foreach (var day in entries.GroupBy(entry => entry.Time.Date))
        {
            text.Append(InvariantCulture, $"\n{day.Key:yyyy-MM-dd} ({day.Count()} notifications):\n");
            // Grouped inside one day, so the hour number alone is a sufficient key.
            foreach (var hour in day.GroupBy(entry => entry.Time.Hour))
            {
                text.Append(InvariantCulture, $"  {hour.Key:D2}:00 ({hour.Count()} notifications):\n");
                text.AppendJoin("", hour.Select(entry => entry.Summary));
            }
        }

        text.Append("\nDETAILED NOTIFICATION LIST:\n")
            .AppendJoin("", entries.Select(entry => entry.Details))
            .Append("\n=== END REPORT ===\n");
        Log.Info(text.ToString());
    }

    private sealed class Entry(BaseLocalNotification reminder, DateTime time)
    {
        /// <summary>
        /// Asked for again, so a reminder set relative to the clock gives a slightly later time
        /// than it gave the controller.
        /// </summary>
        private readonly DateTime _original = reminder.GetExecutionTime();
        private readonly string _kind = reminder.GetType().Name;

        public DateTime Time => time;

        public string Summary => string.Create(
            InvariantCulture, $"    {time:HH:mm:ss} - [{_kind}] P:{reminder.Priority} {reminder.Message}{Shift}\n");

        public string Details => string.Create(
            InvariantCulture,
            $"ID: {reminder.Id}, Type: {_kind}, Priority: {reminder.Priority}, "
            + $"Original: {_original:yyyy-MM-dd HH:mm:ss}, Scheduled: {time:yyyy-MM-dd HH:mm:ss}{Shift}\n");

        /// <summary>
        /// A reminder due at 21:30 and booked for 09:00 the next day reads "shifted by 690min".
        /// </summary>
        private string Shift => time > _original
            ? string.Create(InvariantCulture, $" (shifted by {(time - _original).TotalMinutes:F0}min)")
            : " (original time)";
    }
}
