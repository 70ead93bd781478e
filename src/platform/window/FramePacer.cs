using System;

namespace Quillmar.Platform;

/// <summary>Works out how long to sleep after each frame to keep a frame rate.</summary>
internal sealed class FramePacer
{
    private TimeSpan _deadline;

    /// <param name="now">Any steady clock's reading, taken once the frame is handed over.</param>
    /// <param name="targetRate">Frames a second; 0 or less never sleeps.</param>
    /// <param name="refreshRate">The display's, or 0 if unknown.</param>
    public TimeSpan SleepAfterFrame(TimeSpan now, int targetRate, float refreshRate)
    {
        if (targetRate <= 0)
            return TimeSpan.Zero;

        // Keeping to 60 on a display of 60.05 would skip one of its refreshes every 20 seconds.
        var rate = refreshRate > targetRate && refreshRate < targetRate * 1.02f ? refreshRate : targetRate;

        // Counted from the last deadline, so that oversleeping does not add up; but lost time is not raced after.
        _deadline += TimeSpan.FromSeconds(1.0 / rate);
        if (_deadline < now)
            _deadline = now;
        return _deadline - now;
    }

    /// <summary>What is left of the last sleep worked out, by a later reading of the same clock.</summary>
    public TimeSpan SleepLeft(TimeSpan now) => _deadline > now ? _deadline - now : TimeSpan.Zero;
}
