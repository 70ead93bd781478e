using System;
using Quillmar.Engine;

namespace Vesk;

/// <summary>Calls back at a time of the game clock. Setting it again replaces what it was set to.</summary>
internal sealed class Alarm
{
    /// <summary>The countdown; null until the alarm is first set.</summary>
    public Timer? Timer { get; private set; }

    private static DateTime Now => Services.Require<TimeService>().Now;

    /// <summary>For a time that has come already, calls back within this call.</summary>
    public void Set(DateTime time, Action callback)
    {
        Timer?.Stop();
        Timer = new Timer(RealTimeFor(time - Now));
        Timer.Elapsed += () =>
        {
            // The countdown runs out early if the time zone has changed in the meantime.
            if (Now < time)
                Set(time, callback);
            else
                callback();
        };
        Timer.Start();
    }

    // The wall clock takes an hour more or less to get as far when the clocks change on the way.
    private static TimeSpan RealTimeFor(TimeSpan onWallClock)
    {
        if (onWallClock <= TimeSpan.Zero || onWallClock.Days > 366)
            return onWallClock;

        var (zone, now) = (Time.Clock.LocalTimeZone, Time.Clock.GetUtcNow());
        var offsetThen = zone.GetUtcOffset(now + onWallClock);
        var real = onWallClock - (offsetThen - zone.GetUtcOffset(now));

        // A reading that the change skips never comes, so there is nothing to correct towards.
        return zone.GetUtcOffset(now + real) == offsetThen ? real : onWallClock;
    }
}
