namespace PellowSdk.Ads;

/// <summary>One advertisement that was displayed.</summary>
public sealed record ImpressionData(
    double Revenue = 0, PellowAdFormat AdFormat = default, string NetworkName = "", string AdUnitIdentifier = "");
