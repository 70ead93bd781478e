/*
 * Stands in for a real source of advertisements by answering at once and loading nothing.
 * Initialize calls back before it returns, so AdsManager is ready straight away. The two
 * full-screen show methods raise their show event with an empty impression, while loads and banner
 * calls do nothing.
 */
using System;
using PellowSdk.Core;

namespace PellowSdk.Ads;

/// <summary>Never has an advertisement.</summary>
public sealed class DummyAdsManager : IAdsService
{
    public event Action<ImpressionData>? OnRewardShow;

    public event Action<ImpressionData>? OnInterstitialShow;

#pragma warning disable CS0067 // Nothing happens that would raise these.
    public event Action? OnRewardAvailable, OnRewardReceived, OnRewardHidden;

    public event Action? OnInterstitialAvailable, OnInterstitialHidden, OnBannerLoaded;

    public event AdsFailDelegate? OnRewardFailed, OnRewardDisplayFailed;

    public event AdsFailDelegate? OnInterstitialFailed, OnInterstitialDisplayFailed, OnBannerLoadFailed;
#pragma warning restore CS0067

    public string PlatformName => "Dummy";

    public void Initialize(PellowSdkSettings settings, Action onInitialized) => onInitialized();

    public bool HasReward() => false;

    public bool HasInterstitial() => false;

    /// <summary>
    /// The impression is raised inside the call, with zero revenue. AdsManager answers it with
    /// LoadReward, which is empty here, so nothing repeats. OnRewardReceived does not follow, so
    /// the action given to AdsManager.ShowReward is not run.
    /// </summary>
    public void ShowReward(string placement) => OnRewardShow?.Invoke(new ImpressionData());

    public void ShowInterstitial(string placement) => OnInterstitialShow?.Invoke(new ImpressionData());

    public void ShowBanner(string placement)
    {
    }

    public void HideBanner()
    {
    }

    public void LoadReward()
    {
    }

    public void LoadInterstitial()
    {
    }
}
