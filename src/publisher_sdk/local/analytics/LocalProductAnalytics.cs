/*
 * Stands in for a product analytics service: each call becomes one line in a log file, and
 * activation succeeds at once.
 */
using System;
using System.Text.Json;
using PellowSdk.Analytics;

namespace PellowSdk.Local;

/// <summary>Keeps what it is told in <c>analytics/product.jsonl</c>.</summary>
internal sealed class LocalProductAnalytics : IProductAnalyticsService
{
    private readonly JsonLinesFile _file = new("product");

    public void Activate(ProductAnalyticsConfig config, Action onActivated)
    {
        _file.Append("start", new() { ["user"] = config.UserProfileId });
        // Called before Activate returns, and after the start line is given, so whatever the
        // callback reports lands below that line.
        onActivated();
    }

    /// <summary>
    /// The parameters are parsed so that they nest as JSON rather than as an escaped string;
    /// malformed text throws here, in the caller.
    /// </summary>
    public void ReportEvent(string name, string parametersJson) =>
        _file.Append("event", new() { ["name"] = name, ["parameters"] = JsonElement.Parse(parametersJson) });

    public void ReportAdRevenue(double value, string currency, AdRevenueType adType, string adNetwork) => _file.Append(
        "ad_revenue",
        new() { ["value"] = value, ["currency"] = currency, ["type"] = adType.ToString(), ["network"] = adNetwork });

    public void ReportExternalAttribution(Attribution attribution) =>
        _file.Append("attribution", new() { ["attribution"] = attribution });

    public void PauseSession() => _file.Append("pause", []);

    public void ResumeSession() => _file.Append("resume", []);
}
