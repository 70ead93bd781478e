/*
 * Passes events with their parameters, ad revenue and session changes to the product analytics
 * service. Initialize activates the service, and the provider counts as ready once that has called
 * back. Errors while sending are caught and logged here, so they do not reach PellowAnalytics or
 * stop the next provider.
 */
using System;
using PellowSdk.Ads;
using PellowSdk.Core;
using Quillmar.Engine;

namespace PellowSdk.Analytics;

internal sealed class ProductAnalyticsProvider : IPellowAnalyticsService
{
    private const string ServiceName = "product analytics";

    private bool _initialized;

    private static IProductAnalyticsService Service => OutsideServices.ProductAnalytics;

    public void Initialize(PellowSdkSettings settings, Action onEnd)
    {
        var config = new ProductAnalyticsConfig
        {
            ApiKey = settings.ProductAnalyticsSettings.AndroidKey,
            UserProfileId = settings.PlayerSettings.UserId,
            SessionTimeout = TimeSpan.FromSeconds(120),
            DataSending = true,
            CrashReporting = true,
            NativeCrashReporting = true,
        };
        Service.Activate(config, () =>
        {
            // Runs first so that consent is set before IsInitialized turns true.
            onEnd();
            _initialized = true;
        });
    }

    public bool IsInitialized() => _initialized;

    public void TrackEvent(string eventName, EventValues values)
    {
        try
        {
            // Serialising is inside the try too, so values that cannot be turned into JSON are
            // logged under the event's name and not thrown.
            Service.ReportEvent(eventName, values.ToJson());
        }
        catch (Exception)
        {
            Log.Error($"[Pellow] Cannot send event {eventName} to {ServiceName}");
        }
    }

    public void TrackAdRevenue(double value, string currency, PellowAdFormat adFormat, string adSource)
    {
        try
        {
            // MediationAdsManager reports impressions as Reward or Interstitial; whatever is not
            // Interstitial is sent as Rewarded.
            var adType = adFormat == PellowAdFormat.Interstitial ? AdRevenueType.Interstitial : AdRevenueType.Rewarded;
            Service.ReportAdRevenue(value, currency, adType, adSource);
        }
        catch (Exception)
        {
            Log.Error($"[Pellow] Cannot send ad revenue to {ServiceName}");
        }
    }

    public void SetConsent(PellowSdkSettings settings)
    {
    }

    public void PauseSession() => Service.PauseSession();

    public void ResumeSession() => Service.ResumeSession();
}
