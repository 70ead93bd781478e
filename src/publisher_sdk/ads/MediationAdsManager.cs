/*
 * Turns the mediation service's ad units into the events and calls of IAdsService. Initialize
 * starts the service, and in its callback the three Bind methods create the units, attach handlers
 * and, for the two full-screen formats, start the first load; only then is the caller told. After
 * that each load, show and readiness call goes straight to its unit. What the units report comes
 * back through the handlers, with errors and ad details converted to the SDK's own records.
 */
using System;
using PellowSdk.Core;
using Quillmar.Engine;

namespace PellowSdk.Ads;

/// <summary>Binds one ad unit of the mediation service for each format. Placements mean nothing to it.</summary>
internal sealed class MediationAdsManager(IMediationService mediation) : IAdsService
{
    public const string Platform = "mediation";

    /// <summary>
    /// AdsManager sends the label of a failed full-screen load as adFormat in the ad_load_fail
    /// event, so a change to these texts shows in the reports.
    /// </summary>
    private const string InterstitialLabel = "interstitial";
    private const string RewardLabel = "rewarded";
    private const string BannerLabel = "banner";

    /// <summary>
    /// The units are null until the service has called back, and any method that uses one would
    /// throw before then. AdsManager holds the adapter back until onInitialized, which comes after
    /// all three are bound.
    /// </summary>
    private IFullScreenAdUnit _interstitial = null!;
    private IFullScreenAdUnit _reward = null!;
    private IBannerAdUnit _banner = null!;

    public event Action? OnRewardAvailable, OnRewardReceived, OnRewardHidden;

    public event Action? OnInterstitialAvailable, OnInterstitialHidden, OnBannerLoaded;

    public event Action<ImpressionData>? OnRewardShow, OnInterstitialShow;

    public event AdsFailDelegate? OnRewardFailed, OnRewardDisplayFailed;

    public event AdsFailDelegate? OnInterstitialFailed, OnInterstitialDisplayFailed, OnBannerLoadFailed;

    public string PlatformName => Platform;

    public void Initialize(PellowSdkSettings settings, Action onInitialized)
    {
        var ads = settings.AdsSettings;
        Log.Info($"[Pellow SDK] interAdId:{ads.InterAdId}");
        Log.Info($"[Pellow SDK] rewardAdId:{ads.RewardAdId}");
        Log.Info($"[Pellow SDK] bannerAdId:{ads.BannerAdId}");
        mediation.Initialize(ads.MediationSdkKey, () =>
        {
            BindInterstitial(ads.InterAdId);
            BindReward(ads.RewardAdId);
            BindBanner(ads.BannerAdId);
            Log.Info($"[Pellow SDK] HasSupportedCmp:{mediation.HasSupportedCmp}");
            onInitialized();
        });
    }

    public void ShowBanner(string placement) => _banner.Show();

    public void HideBanner() => _banner.Hide();

    public void LoadReward() => _reward.Load();

    public bool HasReward() => _reward.IsReady;

    public void ShowReward(string placement) => _reward.Show();

    public void LoadInterstitial() => _interstitial.Load();

    public bool HasInterstitial() => _interstitial.IsReady;

    public void ShowInterstitial(string placement) => _interstitial.Show();

    /// <summary>
    /// AdditionalInfo is left empty, so a load failure from here is reported with {} as its
    /// additionalInfo.
    /// </summary>
    private static AdsFailInfo FailInfo(MediationError error) => new(error.CodeName, error.Message);

    /// <summary>
    /// The format comes from the unit that was bound, not from the ad's details. PellowAnalytics
    /// uses it to pick which last placement belongs to the impression.
    /// </summary>
    private static ImpressionData Impression(MediationAdInfo ad, PellowAdFormat format) =>
        new(ad.Revenue, format, ad.NetworkName, ad.AdUnitId);

    private void BindInterstitial(string adUnitId)
    {
        _interstitial = mediation.CreateInterstitial(adUnitId);
        _interstitial.Loaded += () => OnInterstitialAvailable?.Invoke();
        _interstitial.LoadFailed += error => OnInterstitialFailed?.Invoke(InterstitialLabel, FailInfo(error));
        _interstitial.Displayed += ad => OnInterstitialShow?.Invoke(Impression(ad, PellowAdFormat.Interstitial));
        _interstitial.Hidden += () => OnInterstitialHidden?.Invoke();
        _interstitial.DisplayFailed += error => OnInterstitialDisplayFailed?.Invoke(InterstitialLabel, FailInfo(error));
        // Loading comes last, so that a result which arrives at once already finds its handlers.
        _interstitial.Load();
    }

    private void BindReward(string adUnitId)
    {
        _reward = mediation.CreateRewarded(adUnitId);
        _reward.Loaded += () => OnRewardAvailable?.Invoke();
        _reward.LoadFailed += error => OnRewardFailed?.Invoke(RewardLabel, FailInfo(error));
        _reward.Displayed += ad => OnRewardShow?.Invoke(Impression(ad, PellowAdFormat.Reward));
        _reward.Hidden += () => OnRewardHidden?.Invoke();
        _reward.DisplayFailed += error => OnRewardDisplayFailed?.Invoke(RewardLabel, FailInfo(error));
        _reward.RewardReceived += () => OnRewardReceived?.Invoke();
        // Asked for before onInitialized, so AdsManager can hear of a loaded reward while its
        // IsInitialized is still false.
        _reward.Load();
    }

    /// <summary>
    /// Unlike the other two, the banner is not asked to load here, and its events carry no
    /// impression.
    /// </summary>
    private void BindBanner(string adUnitId)
    {
        _banner = mediation.CreateBanner(adUnitId, Color.Black);
        _banner.Loaded += () => OnBannerLoaded?.Invoke();
        _banner.LoadFailed += error => OnBannerLoadFailed?.Invoke(BannerLabel, FailInfo(error));
    }
}
