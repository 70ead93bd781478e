using System;

namespace PellowSdk.Analytics;

// Not a record, whose text form would give the key away.
public sealed class ProductAnalyticsConfig
{
    public required string ApiKey { get; init; }

    public required string UserProfileId { get; init; }

    public required TimeSpan SessionTimeout { get; init; }

    public bool Logs { get; init; }

    public bool FirstActivationAsUpdate { get; init; }

    public bool LocationTracking { get; init; }

    public bool DataSending { get; init; }

    public bool CrashReporting { get; init; }

    public bool NativeCrashReporting { get; init; }
}
