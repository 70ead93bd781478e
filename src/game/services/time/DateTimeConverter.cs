using System;
using System.Globalization;

namespace Vesk.Utility;

public static class DateTimeConverter
{
    /// <summary>As in 01:02:05 or 02:05. What is larger than the first unit is dropped.</summary>
    public static string ToStringTimeFormat(float seconds, bool includeHours) => Clock(seconds, includeHours);

    /// <inheritdoc cref="ToStringTimeFormat(float, bool)"/>
    public static string ToStringTimeFormat(int seconds, bool includeHours) => Clock(seconds, includeHours);

    /// <summary>Days and hours, or hours and minutes, in the player's language; below an hour, as in 59:59.</summary>
    public static string ToStringAdvancedTimeFormat(double seconds, string separateChar = "")
    {
        var span = TimeSpan.FromSeconds(seconds);
        if (span.Days > 0)
            return Unit("Timer/Template/Days", span.Days) + separateChar + Unit("Timer/Template/Hours", span.Hours);
        if (span.Hours > 0)
            return Unit("Timer/Template/Hours", span.Hours) + separateChar + Unit("Timer/Template/Minutes", span.Minutes);
        return Clock(seconds, includeHours: false);
    }

    /// <summary>Unix time in milliseconds. The reading is taken as UTC, whatever its kind.</summary>
    public static long ToTimestamp(this DateTime dateTime) =>
        new DateTimeOffset(dateTime.Ticks, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>The reading that <see cref="ToTimestamp"/> was given.</summary>
    public static DateTime ToDateTime(this long timestamp) => DateTimeOffset.FromUnixTimeMilliseconds(timestamp).DateTime;

    private static string Unit(string key, int amount) => amount > 0 ? Texts.Get(key, amount) : "";

    private static string Clock(double seconds, bool includeHours)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return includeHours
            ? string.Create(CultureInfo.InvariantCulture, $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{span.Minutes:00}:{span.Seconds:00}");
    }
}
