namespace PellowSdk.Ads;

/// <summary>Reported by number.</summary>
public enum PellowAdFormat
{
    Reward = 0,
    Interstitial = 1,
    Banner = 2,
}
