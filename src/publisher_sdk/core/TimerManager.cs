/*
 * Keeps a countdown for each recurring event: PellowSdkCore lowers them every frame, checks for
 * one that has run out, and resets it after reporting.
 */
using System.Collections.Generic;
using PellowSdk.Analytics;
using Quillmar.Engine;

namespace PellowSdk.Core;

/// <summary>Countdowns in game time for the events that recur.</summary>
public sealed class TimerManager
{
    /// <summary>
    /// CheckEvent and ResetTimer throw for a name that has no entry here.
    /// </summary>
    private readonly Dictionary<string, EventTime> _timers =
        new() { [PellowEvents.TechCheck] = new EventTime(PellowEventsTimers.TechCheck) };

    public static TimerManager Instance => field ??= new();

    public void Measure()
    {
        foreach (var timer in _timers.Values)
            timer.CurrentTime -= Time.Delta;
    }

    /// <summary>Whether the countdown has run out.</summary>
    public bool CheckEvent(string name) => _timers[name].CurrentTime <= 0;

    /// <summary>
    /// Overshoot is dropped: a countdown at -0.3 restarts at 20, not 19.7.
    /// </summary>
    public void ResetTimer(string name) => _timers[name].CurrentTime = _timers[name].TotalTime;

    private sealed record EventTime(float TotalTime)
    {
        public float CurrentTime { get; set; } = TotalTime;
    }
}
