using PellowSdk.Ads;
using PellowSdk.Analytics;
using PellowSdk.Local;
using Quillmar.Engine;

namespace PellowSdk;

/// <summary>The services that the SDK talks to: the host's where it offers them, otherwise the local ones.</summary>
public static class OutsideServices
{
    public static IMediationService Mediation =>
        field ??= Application.FindFacility<IMediationService>() ?? new LocalMediation();

    public static IProductAnalyticsService ProductAnalytics =>
        field ??= Application.FindFacility<IProductAnalyticsService>() ?? new LocalProductAnalytics();

    public static IAttributionService Attribution =>
        field ??= Application.FindFacility<IAttributionService>() ?? new LocalAttribution();
}
