using System;
using Cronos;
using Vesk.Utility;

namespace Vesk;

/// <summary>Schedules of five fields, which run on the device's wall clock: its readings are taken as UTC.</summary>
public static class CronHelper
{
    /// <summary>Strictly later than <paramref name="dateTime"/>.</summary>
    public static DateTime GetNextOccurenceDateTime(string schedulePattern, DateTime dateTime) =>
        CronExpression.Parse(schedulePattern).GetNextOccurrence(DateTime.SpecifyKind(dateTime, DateTimeKind.Utc))
        ?? throw new InvalidOperationException("Cant find next occurrence");

    public static DateTime GetNextOccurenceDateTime(string schedulePattern) =>
        GetNextOccurenceDateTime(schedulePattern, Services.Require<TimeService>().Now);

    public static Timestamp GetNextOccurenceTimeStamp(string schedulePattern) =>
        new(new DateTimeOffset(GetNextOccurenceDateTime(schedulePattern)).ToUnixTimeSeconds());
}
