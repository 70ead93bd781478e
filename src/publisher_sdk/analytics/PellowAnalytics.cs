/*
 * Gathers events and ad revenue in two queues and hands them to the product analytics and
 * attribution providers. Init starts both providers, and IsInitialized tells when both are ready.
 * TrackEvent and TrackAdRevenue only add to a queue; HandleEvents and HandleAdRevenueEvents empty
 * them and have to be called again and again, since nothing here calls them. Impressions arrive
 * from AdsManager, to whose events the constructor subscribes, and become one revenue entry and
 * two events.
 */
using System;
using System.Collections.Generic;
using PellowSdk.Ads;
using PellowSdk.Core;
using Quillmar.Engine;

namespace PellowSdk.Analytics;

/// <summary>Queues every event, and passes them on in order once both analytics services are ready.</summary>
public sealed partial class PellowAnalytics
{
    private const string Currency = "USD";

    /// <summary>
    /// The order matters: product analytics is started first and gets each event first.
    /// </summary>
    private readonly List<IPellowAnalyticsService> _analyticsServices =
        [new ProductAnalyticsProvider(), new AttributionProvider()];

    private readonly Queue<EventModel> _eventQueue = new();
    private readonly Queue<AdRevenueEventModel> _adRevenueEventQueue = new();
    /// <summary>
    /// Changed only by IsInitialized(), so pausing and resuming do nothing until that method has
    /// been called and has found both services ready.
    /// </summary>
    private bool _initialized;

    private PellowAnalytics()
    {
        // The subscription is made when Instance is first used, so impressions shown before that
        // are not counted.
        AdsManager.Instance.OnRewardShownEvent += HandleImpression;
        AdsManager.Instance.OnInterstitialShownEvent += HandleImpression;
    }

    public static PellowAnalytics Instance => field ??= new();

    public void Init(PellowSdkSettings settings)
    {
        // The first event of a shape pays for the serialiser to learn it: the heartbeat's should not land in play.
        _ = new EventValues { ["fps"] = 0f, ["fpsDrops"] = 0 }.ToJson();

        foreach (var service in _analyticsServices)
        {
            // The callback may come during this call, as from the attribution provider, or later,
            // when product analytics has been activated.
            service.Initialize(settings, () =>
            {
                Log.Info($"{service.GetType().FullName} is finished");
                service.SetConsent(settings);
            });
        }
    }

    /// <summary>
    /// Once true it stays true, and the services are not asked again.
    /// </summary>
    public bool IsInitialized() =>
        _initialized = _initialized || _analyticsServices.TrueForAll(static service => service.IsInitialized());

    /// <summary>The values are read when the event is sent, which may be much later: do not change them.</summary>
    public void TrackEvent(string eventName, EventValues values)
    {
        // The time is noted when the event is tracked and not when it is sent, so durations leave
        // out the wait in the queue.
        EventsTimeManager.Instance.TrackEvent(eventName);
        _eventQueue.Enqueue(new EventModel(eventName, values));
    }

    public void TrackAdRevenue(double value, string currency, PellowAdFormat adFormat, string adSource) =>
        _adRevenueEventQueue.Enqueue(new AdRevenueEventModel(value, currency, adFormat, adSource));

    /// <summary>
    /// Sends without looking at _initialized, so the caller decides when sending may begin. An
    /// event leaves the queue before it is sent, so one that fails cannot hold up those behind it.
    /// </summary>
    public void HandleEvents()
    {
        try
        {
            while (_eventQueue.TryDequeue(out var next))
            {
                // Values that cannot be serialised throw here, before either service has seen the
                // event. The providers catch their own sending errors, so a failure in one does
                // not keep the event from the other.
                Log.Info($"[Pellow] Sending event {next.EventName} to analytics...\n{next.Values.ToJson()}");
                foreach (var service in _analyticsServices)
                    service.TrackEvent(next.EventName, next.Values);
            }
        }
        catch (Exception)
        {
            // That event is lost. The rest go in the next frame.
        }
    }

    /// <summary>
    /// This queue is separate from the events', so the order between a revenue entry and an event
    /// is not kept. After an exception the remaining entries wait for the next call.
    /// </summary>
    public void HandleAdRevenueEvents()
    {
        try
        {
            while (_adRevenueEventQueue.TryDequeue(out var next))
            {
                Log.Info("[Pellow] Sending ad revenue event to analytics...");
                foreach (var service in _analyticsServices)
                    service.TrackAdRevenue(next.Value, next.Currency, next.AdFormat, next.AdSource);
            }
        }
        catch (Exception exception)
        {
            Log.Error("[Pellow] Error on sending ad revenue event to analytics...");
            Log.Error($"[Pellow] {exception.Message}");
        }
    }

    /// <summary>
    /// An interstitial with a revenue of 0.02 queues a revenue entry of 0.02 USD, a total_revenue
    /// event of 0.02, and an ad_impression_mediation event with ad_format 1 and the last
    /// interstitial placement. The placement is read now, because a later show would replace it.
    /// </summary>
    public void HandleImpression(ImpressionData impression)
    {
        TrackAdRevenue(impression.Revenue, Currency, impression.AdFormat, impression.NetworkName);
        TrackEvent(PellowEvents.TotalRevenue, new() { ["value"] = impression.Revenue, ["currency"] = Currency });
        TrackEvent(PellowEvents.AdImpressionMediaition, new()
        {
            ["ad_platform"] = MediationAdsManager.Platform,
            ["ad_source"] = impression.NetworkName,
            ["ad_unit_name"] = impression.AdUnitIdentifier,
            ["ad_format"] = (int)impression.AdFormat,
            ["placement"] = impression.AdFormat switch
            {
                PellowAdFormat.Reward => AdsManager.Instance.LastRewardPlacement,
                PellowAdFormat.Interstitial => AdsManager.Instance.LastInterstitialPlacement,
                PellowAdFormat.Banner => AdsManager.Instance.LastBannerPlacement,
                _ => "unknown",
            },
            ["currency"] = Currency,
            ["value"] = impression.Revenue,
        });
    }

    public void PauseSession()
    {
        if (_initialized)
            _analyticsServices.ForEach(static service => service.PauseSession());
    }

    public void ResumeSession()
    {
        if (_initialized)
            _analyticsServices.ForEach(static service => service.ResumeSession());
    }

    private sealed record EventModel(string EventName, EventValues Values);

    private sealed record AdRevenueEventModel(double Value, string Currency, PellowAdFormat AdFormat, string AdSource);
}
