namespace PellowSdk.Analytics;

public enum AttributionEnvironment
{
    Production,
    Sandbox,
}

// Not a record, whose text form would give the token away.
public sealed class AttributionConfig
{
    public required string AppToken { get; init; }

    public required AttributionEnvironment Environment { get; init; }

    public required string ExternalDeviceId { get; init; }

    public bool Logs { get; init; }

    public bool PreinstallTracking { get; init; }
}
