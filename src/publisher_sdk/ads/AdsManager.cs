/*
 * Wraps one IAdsService and keeps its interstitial and rewarded advertisements stocked. Initialize
 * first subscribes to the adapter's events, then starts it, and the adapter is stored in
 * _adsService only when it calls back; until then the load and show methods do nothing and the
 * loaded properties are false. The adapter's events come in through ListenToInterstitials and
 * ListenToRewards, which ask for reloads and pass the news on through this class's own events.
 * Failed loads go through ReportAndReload, which tracks the failure and tries again after a
 * growing wait. The last placements are kept for PellowAnalytics, which reads them when an
 * impression arrives.
 */
using System;
using System.Text.Json;
using PellowSdk.Analytics;
using PellowSdk.Core;
using Quillmar.Engine;

namespace PellowSdk.Ads;

/// <summary>Keeps an advertisement of each format loaded. Until it is initialised, every call is dropped.</summary>
public sealed class AdsManager
{
    /// <summary>The wait before a reload doubles with each failure in a row, up to this many times.</summary>
    private const int MaxBackOffExponent = 8;

    /// <summary>Null until it is ready.</summary>
    private IAdsService? _adsService;

    private Action? _rewardAction;
    /// <summary>
    /// Failures in a row, set back to zero when a load succeeds. Each format has its own count, so
    /// failing interstitials do not slow the reloads of rewards.
    /// </summary>
    private int _rewardRetryAttempt;
    private int _interRetryAttempt;

    /// <summary>After an offline start, this comes while the game is running.</summary>
    public event Action? OnInitialized;

    public event Action? OnInterstitialLoadedEvent;

    public event Action<AdsFailInfo>? OnInterstitialLoadFailedEvent;

    public event Action<AdsFailInfo>? OnInterstitialDisplayFailedEvent;

    public event Action<ImpressionData>? OnInterstitialShownEvent;

    public event Action? OnInterstitialHidden;

    public event Action? OnRewardLoadedEvent;

    public event Action<AdsFailInfo>? OnRewardLoadFailedEvent;

    public event Action<AdsFailInfo>? OnRewardDisplayFailedEvent;

    public event Action<ImpressionData>? OnRewardShownEvent;

    public event Action? OnRewardReceived;

    public event Action? OnRewardHidden;

    public static AdsManager Instance => field ??= new();

    public bool IsInitialized => _adsService is not null;

    public bool IsInterstitialLoaded => _adsService?.HasInterstitial() ?? false;

    public bool IsRewardedLoaded => _adsService?.HasReward() ?? false;

    public string? LastRewardPlacement { get; private set; }

    public string? LastInterstitialPlacement { get; private set; }

    public string? LastBannerPlacement { get; private set; }

    public void Initialize(PellowSdkSettings settings, Action onInitialized) =>
        Initialize(new MediationAdsManager(OutsideServices.Mediation), settings, onInitialized);

    /// <summary>
    /// Each call adds handlers to its adapter and nothing takes them off, so the same adapter
    /// passed twice would have its events handled twice.
    /// </summary>
    public void Initialize(IAdsService adapter, PellowSdkSettings settings, Action onInitialized)
    {
        // Listening comes before starting, because an adapter may begin loading before it calls
        // back, as MediationAdsManager does, and early results would otherwise be missed.
        ListenToInterstitials(adapter);
        ListenToRewards(adapter);
        adapter.Initialize(settings, () =>
        {
            // Stored before the callbacks run, so that code called from them can already load and
            // show.
            _adsService = adapter;
            onInitialized();
            OnInitialized?.Invoke();
        });
    }

    public void LoadIntestitial() => _adsService?.LoadInterstitial();

    public void ShowInterstitial(string placement)
    {
        if (_adsService is null)
            return;

        LastInterstitialPlacement = placement;
        _adsService.ShowInterstitial(placement);
    }

    public void LoadReward() => _adsService?.LoadReward();

    /// <param name="onReward">Kept until the next call.</param>
    public void ShowReward(string placement, Action? onReward)
    {
        if (_adsService is null)
            return;

        // Set before showing, as the adapter may report the impression from inside the call, and
        // PellowAnalytics takes its placement from here.
        LastRewardPlacement = placement;
        _rewardAction = onReward;
        _adsService.ShowReward(placement);
    }

    public void ShowBanner(string placement)
    {
        if (_adsService is null)
            return;

        LastBannerPlacement = placement;
        PellowAnalytics.Instance.TrackEvent(PellowEvents.ShowBanner, new() { ["placement"] = placement });
        _adsService.ShowBanner(placement);
    }

    public void DestroyBanner() => _adsService?.HideBanner();

    private static async GameTask ReportAndReload(string format, AdsFailInfo info, int attempt, Action reload)
    {
        PellowAnalytics.Instance.TrackEvent(PellowEvents.AdLoadFail, new()
        {
            ["adFormat"] = format,
            ["message"] = info.Message,
            ["code"] = info.Code,
            ["additionalInfo"] = JsonSerializer.Serialize(info.AdditionalInfo),
        });
        // The count has already been raised for this failure, so the waits run 2, 4, 8 and so on
        // up to 256 at the eighth failure, and stay there. Without the cap the shift would turn
        // negative at 31 and be back at 1 at 32.
        await GameTask.DelayReal(1 << Math.Min(attempt, MaxBackOffExponent));
        reload();
    }

    private void ListenToInterstitials(IAdsService adapter)
    {
        adapter.OnInterstitialAvailable += () =>
        {
            _interRetryAttempt = 0;
            OnInterstitialLoadedEvent?.Invoke();
        };
        adapter.OnInterstitialFailed += (format, info) =>
        {
            // Reloads through the adapter itself and not LoadIntestitial, which would do nothing
            // while _adsService is still null. Forget lets the handler go on without waiting for
            // the delay.
            ReportAndReload(format, info, ++_interRetryAttempt, adapter.LoadInterstitial).Forget();
            OnInterstitialLoadFailedEvent?.Invoke(info);
        };
        adapter.OnInterstitialShow += impression =>
        {
            adapter.LoadInterstitial();
            OnInterstitialShownEvent?.Invoke(impression);
        };
        adapter.OnInterstitialDisplayFailed += (_, info) => OnInterstitialDisplayFailedEvent?.Invoke(info);
        adapter.OnInterstitialHidden += () =>
        {
            adapter.LoadInterstitial();
            OnInterstitialHidden?.Invoke();
        };
    }

    private void ListenToRewards(IAdsService adapter)
    {
        adapter.OnRewardAvailable += () =>
        {
            _rewardRetryAttempt = 0;
            OnRewardLoadedEvent?.Invoke();
        };
        adapter.OnRewardFailed += (format, info) =>
        {
            ReportAndReload(format, info, ++_rewardRetryAttempt, adapter.LoadReward).Forget();
            OnRewardLoadFailedEvent?.Invoke(info);
        };
        adapter.OnRewardShow += impression =>
        {
            adapter.LoadReward();
            OnRewardShownEvent?.Invoke(impression);
        };
        adapter.OnRewardDisplayFailed += (_, info) => OnRewardDisplayFailedEvent?.Invoke(info);
        adapter.OnRewardReceived += () =>
        {
            // Listeners hear of the reward first, then the action given to the latest ShowReward,
            // which may be null.
            OnRewardReceived?.Invoke();
            _rewardAction?.Invoke();
        };
        adapter.OnRewardHidden += () => OnRewardHidden?.Invoke();
    }
}
