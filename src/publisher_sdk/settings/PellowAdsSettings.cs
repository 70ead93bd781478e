using Quillmar.Engine;

namespace PellowSdk.Core;

[Authored]
public sealed class PellowAdsSettings : Record
{
    public string AndroidAppKey { get; } = "";

    public string IosAppKey { get; } = "";

    public string BannerAdId { get; } = "";

    public string InterAdId { get; } = "";

    public string RewardAdId { get; } = "";

    /// <summary>Identifies the publisher's account. Keep it out of the log.</summary>
    public string MediationSdkKey { get; } = "";
}
