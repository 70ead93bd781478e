namespace PellowSdk.Core;

/// <summary>Seconds between two reports.</summary>
public static class PellowEventsTimers
{
    public const float TechCheck = 20;
}
