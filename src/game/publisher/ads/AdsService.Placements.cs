/*
 * Lists the spots where advertisements are shown and the ways a rewarded video can end;
 * ShowRewardedVideo passes a placement's name to the SDK, so renaming a member changes what it
 * receives.
 */
namespace Vesk;

// Placements are reported by name.
public sealed partial class AdsService
{
    public enum BannerPlacement
    {
        Cheats,
        Default,
    }

    public enum InterstitialPlacement
    {
        Cheats,
        GameplayInterstitial,
        FocusInterstitial,
    }

    public enum RewardedVideoPlacement
    {
        Cheats,
        GameplayCurrencyCollect,
        DoubleReward,
        StoreAdsPurchase,
        VictoryDoubleReward,
        RefreshStore,
    }

    public enum RewardedVideoShowResult
    {
        ShowFailed,
        RewardReceived,
        RewardNotReceived,
    }
}
