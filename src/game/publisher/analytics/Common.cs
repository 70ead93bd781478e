/*
 * Reports that the application has loaded, with an empty context while the services are starting.
 */
namespace Vesk.Analytics;

public sealed class Common : BaseAnalyticsEventsProvider
{
    public void AppLoaded() => Events.AppLoaded(SmallContext);
}
