/*
 * Supplies the panel's options for ads, resource amounts, logs, saving and time, where a public
 * member with a category becomes an option. Methods act when their button is clicked, while
 * property setters take the edited value. An open panel reads the getters again every few frames,
 * so they should stay cheap and free of side effects. Several properties check that the services
 * are initialized: before that they read as false or zero and drop what is written. The resource
 * properties leave that check to GetAmount and SetAmount.
 */
using System.ComponentModel;
using PellowSdk;
using PellowSdk.Ads;
using Quillmar.Engine;
using Vesk.Data;
using static Vesk.AdsService;

namespace Vesk.Debug;

// The wallet, advertisements, logging and the clock.
public sealed partial class DebugOptions
{
    [Category(AdsCategory)]
    public void ShowBanner() => Services.Require<AdsService>().ShowBanner(BannerPlacement.Cheats);

    [Category(AdsCategory)]
    public void HideBanner() => Services.Require<AdsService>().HideBanner();

    /// <summary>
    /// Asks the ads manager directly, whereas showing goes through AdsService with the cheats
    /// placement, so loading can be tried apart from showing.
    /// </summary>
    [Category(AdsCategory)]
    public void LoadInterstitial() => AdsManager.Instance.LoadIntestitial();

    /// <summary>
    /// The click handler doesn't wait for the ad: the task is let go with Forget and the panel
    /// carries on.
    /// </summary>
    [Category(AdsCategory)]
    public void ShowInterstitial() => Services.Require<AdsService>().ShowInterstitial(InterstitialPlacement.Cheats).Forget();

    [Category(AdsCategory)]
    public void LoadRewardedVideo() => AdsManager.Instance.LoadReward();

    [Category(AdsCategory)]
    public void ShowRewardedVideo() =>
        Services.Require<AdsService>().ShowRewardedVideo(RewardedVideoPlacement.Cheats).Forget();

    [Category(AdsCategory)]
    public void ShowMediationDebugger() => OutsideServices.Mediation.ShowDebugger();

    /// <summary>
    /// Takes a new total, not an amount to add: with 100 held, setting 250 credits 150, and setting
    /// 100 again credits nothing.
    /// </summary>
    [Category(ResourcesCategory)]
    public int SoftCurrency { get => GetAmount(ResourceType.Bucks); set => SetAmount(ResourceType.Bucks, value); }

    [Category(ResourcesCategory)]
    public int HardCurrency { get => GetAmount(ResourceType.Gems); set => SetAmount(ResourceType.Gems, value); }

    [Category(ResourcesCategory)]
    public int HintBooster
    {
        get => GetAmount(ResourceType.HintBooster);
        set => SetAmount(ResourceType.HintBooster, value);
    }

    [Category(ResourcesCategory)]
    public int PointerBooster
    {
        get => GetAmount(ResourceType.PointerBooster);
        set => SetAmount(ResourceType.PointerBooster, value);
    }

    [Category(ResourcesCategory)]
    public int MagnetBooster
    {
        get => GetAmount(ResourceType.MagnetBooster);
        set => SetAmount(ResourceType.MagnetBooster, value);
    }

    [Category(ResourcesCategory)]
    public int WandBooster
    {
        get => GetAmount(ResourceType.WandBooster);
        set => SetAmount(ResourceType.WandBooster, value);
    }

    [Category(ResourcesCategory)]
    public int Stars { get => GetAmount(ResourceType.Stars); set => SetAmount(ResourceType.Stars, value); }

    [Category(ResourcesCategory)]
    public int WheelOfFortuneCoin
    {
        get => GetAmount(ResourceType.WheelOfFortuneCoin);
        set => SetAmount(ResourceType.WheelOfFortuneCoin, value);
    }

    /// <summary>
    /// The getter and setter both go through Verbose, so without that service the toggle reads off
    /// and a change to it is lost.
    /// </summary>
    [Category(OtherCategory)]
    public bool SpawnerLogs
    {
        get => Verbose?.SpawnerLogsEnabled ?? false;
        set => Verbose?.SpawnerLogsEnabled = value;
    }

    [Category(OtherCategory)]
    public bool MiniGameLogs
    {
        get => Verbose?.MiniGameLogsEnabled ?? false;
        set => Verbose?.MiniGameLogsEnabled = value;
    }

    [Category(OtherCategory)]
    public bool LocalNotificationsLogs
    {
        get => Verbose?.LocalNotificationsLogsEnabled ?? false;
        set => Verbose?.LocalNotificationsLogsEnabled = value;
    }

    /// <summary>
    /// Needs no running services, unlike the options around it. ClearData switches it on as well.
    /// </summary>
    [Category(OtherCategory)]
    public bool IsSaveDisabled { get => Storage.IsSaveDisabled; set => Storage.IsSaveDisabled = value; }

    [Category(OtherCategory)]
    [DisplayName("DateTime Offset (seconds)")]
    public int DateTimeOffset
    {
        get => Services.Initialized ? Services.Require<TimeService>().SecondsOffset : 0;
        set
        {
            if (Services.Initialized)
                Services.Require<TimeService>().SecondsOffset = value;
        }
    }

    /// <summary>
    /// One press of a step button moves the scale by 0.25, so from 1 it goes to 1.25 or 0.75. The
    /// range is only declared here for the panel; the setter itself passes on whatever it gets.
    /// </summary>
    [Category(OtherCategory)]
    [Increment(0.25)]
    [NumberRange(0, 10)]
    public float TimeScale { get => Time.Scale; set => Time.Scale = value; }

    /// <summary>
    /// Deletes the saves and the preferences, and quits. Only the files that the game writes go: a data folder that
    /// was pointed at a place of the player's own keeps everything else.
    /// </summary>
    [Category(OtherCategory)]
    public void ClearData()
    {
        // Saving is disabled right after the deletion and before the quit, so that a save made on
        // the way out doesn't write the deleted progress back.
        Storage.DeleteSaves();
        Storage.IsSaveDisabled = true;
        Preferences.DeleteAll();
        Application.RequestQuit();
    }

    /// <summary>
    /// Null before the services are initialized, and also when no such service is found, so callers
    /// use it with a null check.
    /// </summary>
    private static VerboseModeService? Verbose => Services.Initialized ? Services.Get<VerboseModeService>() : null;
}
