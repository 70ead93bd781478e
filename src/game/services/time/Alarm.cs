using System;

namespace Vesk;

/// <summary>Calls back at a time of the game clock. Setting it again replaces what it was set to.</summary>
internal sealed class Alarm
{
    /// <summary>The countdown; null until the alarm is first set.</summary>
    public Timer? Timer { get; private set; }

    private static DateTime Now => Services.Get<TimeService>().Now;

    /// <summary>For a time that has come already, calls back within this call.</summary>
    public void Set(DateTime time, Action callback)
    {
        Timer?.Stop();
        Timer = new Timer(time - Now);
        Timer.Elapsed += () =>
        {
            // The countdown runs out an hour early on the night when the clocks go back.
            if (Now < time)
                Set(time, callback);
            else
                callback();
        };
        Timer.Start();
    }
}
