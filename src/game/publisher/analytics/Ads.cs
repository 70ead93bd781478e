/*
 * Reports each state of a video offer together with the player's balances and level from the base
 * class.
 */
using PellowSdk.Analytics;
using Vesk.Analytics;

namespace Vesk;

/// <summary>Reports the life of an offer to watch a video.</summary>
public sealed class Ads : BaseAnalyticsEventsProvider
{
    public enum Placement
    {
        DoubleReward,
        DoubleCoreCurrency,
        DoubleVictoryReward,
        RefreshStore,
    }

    public void AdsOffer(Placement placement, PellowAdsOfferTypes type, PellowOfferStates state) =>
        AdsOffer(placement.ToString(), type, state);

    /// <summary>
    /// The enum overload ends here with the member's name as text, so renaming a member changes the
    /// report.
    /// </summary>
    public void AdsOffer(string placement, PellowAdsOfferTypes type, PellowOfferStates state) =>
        Events.AdsOffer(placement, type, state, SmallContext);
}
