/*
 * Stands in for an attribution service by appending one line to a log file for each call it gets.
 */
using System;
using PellowSdk.Analytics;

namespace PellowSdk.Local;

/// <summary>Keeps what it is told in <c>analytics/attribution.jsonl</c>. It knows of no campaign.</summary>
internal sealed class LocalAttribution : IAttributionService
{
    private readonly JsonLinesFile _file = new("attribution");

    /// <summary>
    /// The callback is never invoked, so no attribution is ever announced, and the app token stays
    /// out of the line.
    /// </summary>
    public void Start(AttributionConfig config, Action<Attribution> onAttributionChanged) => _file.Append(
        "start", new() { ["user"] = config.ExternalDeviceId, ["environment"] = config.Environment.ToString() });

    public void TrackEvent(string token) => _file.Append("event", new() { ["token"] = token });

    public void OnPause() => _file.Append("pause", []);

    public void OnResume() => _file.Append("resume", []);
}
