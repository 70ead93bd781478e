using System.Collections.Generic;
using Quillmar.Engine;

namespace PellowSdk.Core;

/// <summary>Knows how much game time has passed since each event was last tracked.</summary>
public sealed class EventsTimeManager
{
    private readonly Dictionary<string, double> _trackedAt = [];
    private double _now;

    public static EventsTimeManager Instance => field ??= new();

    public void Measure() => _now += Time.Delta;

    public void TrackEvent(string name) => _trackedAt[name] = _now;

    /// <summary>In seconds; -1 if it never was.</summary>
    public float GetTimeSinceLastEvent(string name) =>
        _trackedAt.TryGetValue(name, out var at) ? (float)(_now - at) : -1;
}
