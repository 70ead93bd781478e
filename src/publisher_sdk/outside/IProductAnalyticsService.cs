using System;

namespace PellowSdk.Analytics;

/// <summary>Takes every event with its parameters.</summary>
public interface IProductAnalyticsService
{
    void Activate(ProductAnalyticsConfig config, Action onActivated);

    void ReportEvent(string name, string parametersJson);

    void ReportAdRevenue(double value, string currency, AdRevenueType adType, string adNetwork);

    /// <summary>Passes on what the attribution service found.</summary>
    void ReportExternalAttribution(Attribution attribution);

    void PauseSession();

    void ResumeSession();
}

public enum AdRevenueType
{
    Interstitial,
    Rewarded,
}
