using System;
using System.Collections.Generic;
using System.Globalization;
using Quillmar;
using Quillmar.Engine;

namespace Vesk;

/// <summary>Counts down on the wall clock, whatever the time scale, and catches up after a stall.</summary>
public sealed class Timer(TimeSpan duration)
{
    private const float TickSeconds = 0.01f;

    private DateTimeOffset _lastTickTime;
    private Routine? _timerRoutine;

    public Timer(int hours, int minutes, int seconds)
        : this(new TimeSpan(hours, minutes, seconds))
    {
    }

    public Timer(int minutes, int seconds)
        : this(0, minutes, seconds)
    {
    }

    /// <summary>Gives the time left.</summary>
    public event Action<TimeSpan>? Ticked;

    public event Action? Elapsed;

    public event Action? Stopped;

    public TimeSpan Duration { get; } = duration;

    /// <summary>The time left.</summary>
    public TimeSpan CurrentTime { get; private set; } = duration;

    /// <summary>Also true while paused.</summary>
    public bool IsRunning { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>For a timer that starts another when it elapses, which with no time to count would never return.</summary>
    public static Timer NoSoonerThanNextFrame(float seconds) => new(TimeSpan.FromSeconds(Math.Max(seconds, 0.001f)));

    /// <summary>With no time left, as after it has elapsed once, it elapses within this call.</summary>
    public void Start()
    {
        if (IsRunning)
            return;
        IsRunning = true;
        StartTicking();
    }

    public void Pause()
    {
        if (!IsRunning)
            return;
        IsPaused = true;
        MainThreadHelper.StopRoutineFromMainThread(_timerRoutine);
    }

    public void Resume()
    {
        if (IsRunning && IsPaused)
            StartTicking();
    }

    /// <summary>Winds a running timer back to its full duration.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        (IsRunning, IsPaused, CurrentTime) = (false, false, Duration);
        MainThreadHelper.StopRoutineFromMainThread(_timerRoutine);
        Stopped?.Invoke();
    }

    public string GetFormattedTime(string format) => CurrentTime.ToString(format, CultureInfo.InvariantCulture);

    private void StartTicking()
    {
        IsPaused = false;
        _lastTickTime = Time.Clock.GetUtcNow();
        _timerRoutine = MainThreadHelper.StartRoutineFromMainThread(Tick());
    }

    private IEnumerator<Wait> Tick()
    {
        while (CurrentTime > TimeSpan.Zero)
        {
            yield return Wait.RealSeconds(TickSeconds);
            var now = Time.Clock.GetUtcNow();
            var left = CurrentTime - (now - _lastTickTime);
            (_lastTickTime, CurrentTime) = (now, left > TimeSpan.Zero ? left : TimeSpan.Zero);
            Ticked?.Invoke(CurrentTime);
        }

        IsRunning = false;
        Elapsed?.Invoke();
    }
}
