/*
 * The contract between AdsManager and a source of advertisements: methods ask, events answer.
 * AdsManager subscribes before it calls Initialize and uses the rest of the methods once
 * onInitialized has run, except that load events may already make it ask for another load.
 */
using System;
using PellowSdk.Core;

namespace PellowSdk.Ads;

/// <summary>Fits a source of advertisements to <see cref="AdsManager"/>.</summary>
public interface IAdsService
{
    event Action? OnRewardAvailable;

    event Action<ImpressionData>? OnRewardShow;

    event Action? OnRewardReceived;

    event Action? OnRewardHidden;

    /// <summary>
    /// Leads AdsManager to report the failure and call LoadReward again after a wait, so an adapter
    /// need not retry by itself.
    /// </summary>
    event AdsFailDelegate? OnRewardFailed;

    event AdsFailDelegate? OnRewardDisplayFailed;

    event Action? OnInterstitialAvailable;

    /// <summary>
    /// AdsManager asks for the next interstitial on this event, and PellowAnalytics counts the
    /// revenue it carries.
    /// </summary>
    event Action<ImpressionData>? OnInterstitialShow;

    event Action? OnInterstitialHidden;

    event AdsFailDelegate? OnInterstitialFailed;

    event AdsFailDelegate? OnInterstitialDisplayFailed;

    event Action? OnBannerLoaded;

    event AdsFailDelegate? OnBannerLoadFailed;

    string PlatformName { get; }

    /// <summary>Nothing else may be asked of it before it has called back.</summary>
    void Initialize(PellowSdkSettings settings, Action onInitialized);

    void ShowBanner(string placement);

    void HideBanner();

    void LoadReward();

    bool HasReward();

    void ShowReward(string placement);

    void LoadInterstitial();

    bool HasInterstitial();

    void ShowInterstitial(string placement);
}
