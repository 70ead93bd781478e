using System;
using System.Collections.Generic;
using Vesk.Config;

namespace Vesk.LocalNotifications;

/// <summary>Hands out fire times from 09:00 to 20:59, within the caps for an hour and a day.</summary>
internal sealed class ReminderSchedule(LocalNotificationsConfig config, DateTime now)
{
    private const int FirstHour = 9;
    private const int LastHour = 20;

    private readonly DateTime _earliest = now.AddMinutes(config.FirstNotificationDelay);
    private readonly Dictionary<DateTime, int> _perDay = [];
    private readonly Dictionary<DateTime, int> _perHour = [];

    /// <summary>Takes a free time, which is never before the one asked for.</summary>
    public DateTime Book(DateTime time)
    {
        while (Postpone(time) is { } later)
            time = later;
        _perDay[time.Date] = _perDay.GetValueOrDefault(time.Date) + 1;
        _perHour[HourOf(time)] = _perHour.GetValueOrDefault(HourOf(time)) + 1;
        return time;
    }

    private static DateTime HourOf(DateTime time) => time.Date.AddHours(time.Hour);

    // An empty hour or day takes one whatever the cap, so that the search always ends.
    private static bool IsFull(Dictionary<DateTime, int> counts, DateTime period, int cap) =>
        counts.TryGetValue(period, out var count) && count >= cap;

    /// <summary>Null for a time that will do.</summary>
    private DateTime? Postpone(DateTime time) => time switch
    {
        _ when time < _earliest => _earliest,
        _ when IsFull(_perHour, HourOf(time), config.NotificationsPerHour) => time.AddHours(1),
        _ when IsFull(_perDay, time.Date, config.NotificationsPerDay) => time.AddDays(1),
        { Hour: < FirstHour } => time.Date.AddHours(FirstHour),
        { Hour: > LastHour } => time.Date.AddDays(1).AddHours(FirstHour),
        _ => null,
    };
}
