/*
 * Reports that the store was opened and from where. The source goes out as its member's name, so
 * renaming one changes the report.
 */
namespace Vesk.Analytics;

public sealed class UI : BaseAnalyticsEventsProvider
{
    public enum StoreOpenSource
    {
        MainHubButton,
        InGameButton,
        ClaimPremiumCollectionButtonInsufficientFunds,
        ResourceIndicatorClick,
        TaskGoButton,
        WheelOfFortuneSpinInsufficientFunds,
    }

    public void StoreOpened(StoreOpenSource source) => Events.ShopOpened(source.ToString(), SmallContext);
}
