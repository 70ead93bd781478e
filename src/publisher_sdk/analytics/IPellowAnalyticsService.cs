/*
 * What PellowAnalytics needs from a service: it initialises each one, sets consent when onEnd is
 * called, and counts itself ready once every IsInitialized returns true.
 */
using System;
using PellowSdk.Ads;
using PellowSdk.Core;

namespace PellowSdk.Analytics;

/// <summary>Fits one outside service to <see cref="PellowAnalytics"/>.</summary>
public interface IPellowAnalyticsService
{
    /// <summary>
    /// The providers call onEnd just before they report themselves initialised, so consent is set
    /// first.
    /// </summary>
    void Initialize(PellowSdkSettings settings, Action onEnd);

    bool IsInitialized();

    void TrackEvent(string eventName, EventValues values);

    void TrackAdRevenue(double value, string currency, PellowAdFormat adFormat, string adSource);

    void SetConsent(PellowSdkSettings settings);

    void PauseSession();

    void ResumeSession();
}
