/*
 * Supplies the reason that ResourceChanged sends with a wallet change, as the text of the member's
 * name. Renaming a member therefore changes the reported value, while reordering does not.
 */
namespace Vesk.Analytics;

public sealed partial class Resources
{
    /// <summary>Why an amount in the wallet changed.</summary>
    public enum Source
    {
        InitialResource,
        WelcomeBackGift,
        StorePurchasePrice,
        StoreBundlePurchase,
        StoreCurrencyPurchase,
        StoreDailyGift,
        GameplayCurrencyCollectPrice,
        GameplayCurrencyCollect,
        CollectionPremiumClaimPrice,
        CollectionClaimReward,
        DailyReward,
        PiggyBankReward,
        SettingsFacebookSubscriptionReward,
        SettingsInstagramSubscriptionReward,
        TasksChestReward,
        DailyRewardsChestReward,
        LevelCompletionReward,
        WheelOfFortuneReward,
        WheelOfFortuneSpinPrice,
        BoosterUse,
        Cheats,
        FreeTutorialHint,
        /// <summary>
        /// Passed by FocusInterstitialMessageBox when it pays its gift.
        /// </summary>
        InterstitialReward,
    }
}
