/*
 * Gives the event groups the SDK instance and the state they send. SmallContext is built anew on
 * each read, so it has the values of the moment; with 4 levels completed its level number is 5.
 */
using PellowSdk.Analytics;

namespace Vesk.Analytics;

/// <summary>A group of events, which it reports with the player's state.</summary>
public abstract class BaseAnalyticsEventsProvider
{
    protected static PellowAnalytics Events => PellowAnalytics.Instance;

    /// <summary>Empty while the services are starting.</summary>
    protected static SmallContext SmallContext => Services.Initialized
        ? new SmallContext(
            SoftCurrency: Service.Data.Resources.GetAmount(ResourceType.Bucks),
            HardCurrency: Service.Data.Resources.GetAmount(ResourceType.Gems),
            LevelNumber: Service.Data.Game.TotalCompletedLevels + 1,
            LevelName: SelectedLevel,
            ActiveTime: (float)Service.Data.Common.LifetimeDuration.TotalSeconds)
        : new SmallContext();

    /// <summary>
    /// Empty rather than null while no level is selected.
    /// </summary>
    protected static string SelectedLevel => Service.Data.Game.SelectedLevelID ?? "";

    /// <summary>
    /// Made once for each group, so what is put in stays for its later events.
    /// </summary>
    protected EventValues BigContext { get; } = [];
}
