/*
 * Binds the settings toggles to the saved settings and opens the language box, the legal box and
 * the social pages. OnCreate wires the handlers once, and OnOpenStart copies the saved values into
 * the controls at each opening. Notifications take a longer path, because the request may not be
 * granted: the toggle is set again from the saved value afterwards. The first click on each social
 * button also pays gems, guarded by a claimed flag in the settings.
 */
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI;

/// <summary>The player's switches, each saved at once, and the ways to the language and the studio's pages.</summary>
public sealed class SettingsPopup : Popup
{
    /// <summary>
    /// Paid once for each of the two social pages, so 4 gems in all.
    /// </summary>
    private const int RewardQuantity = 2;
    private const float RewardIconSize = 2;

    [Authored] private readonly Button[] _closeButtons = [];
    [Authored] private readonly Toggle _soundToggle = null!;
    [Authored] private readonly Toggle _musicToggle = null!;
    [Authored] private readonly Toggle _vibrationToggle = null!;
    [Authored] private readonly Toggle _notificationsToggle = null!;
    [Authored] private readonly Button _languageButton = null!;
    [Authored] private readonly Button _privacyPolicyButton = null!;
    [Authored] private readonly Button _facebookButton = null!;
    [Authored] private readonly Button _instagramButton = null!;
    [Authored] private readonly AssetReference _collectGemsSound = null!;
    [Authored] private readonly StateHandler _facebookUnclaimedState = null!;
    [Authored] private readonly StateHandler _facebookClaimedState = null!;
    [Authored] private readonly StateHandler _instagramUnclaimedState = null!;
    [Authored] private readonly StateHandler _instagramClaimedState = null!;

    private static Vesk.Data.Settings Settings => Service.Data.Settings;

    private static WebAddressesConfig Addresses => Service.Configs.Require<WebAddressesConfig>();

    public override GameTask OnCreate()
    {
        foreach (var button in _closeButtons)
            button.Click += PopupManager.CloseLast;
        // The assignment yields isOn, so one expression both saves the choice and applies it to
        // the sound.
        _soundToggle.Changed += isOn => SoundManager.SetSoundOn(Settings.SoundEnabled = isOn);
        _musicToggle.Changed += isOn => SoundManager.SetMusicOn(Settings.MusicEnabled = isOn);
        _vibrationToggle.Changed += isOn => Settings.VibrationEnabled = isOn;
        // A named method rather than a lambda, because ShowNotificationsSetting has to detach this
        // same handler.
        _notificationsToggle.Changed += OnNotificationsToggled;
        _languageButton.Click += () => MessageManager.Open<LanguageMessageBox>();
        _privacyPolicyButton.Click += () => MessageManager.Open<AppInfoMessageBox>();
        _facebookButton.Click += OnFacebookClicked;
        _instagramButton.Click += OnInstagramClicked;

        // Where nothing vibrates the switch would do nothing; the choice stays saved for a device that does.
        _vibrationToggle.Transform.Parent!.SceneObject.SetActive(Vibrator.IsAvailable);
        // A button whose address is empty is hidden, as it would have no page to open.
        _privacyPolicyButton.SetVisible(Addresses.Legal != "");
        _facebookButton.SetVisible(Addresses.Facebook != "");
        _instagramButton.SetVisible(Addresses.Instagram != "");
        return GameTask.Completed;
    }

    protected override GameTask OnOpenStart()
    {
        _soundToggle.Value = Settings.SoundEnabled;
        _musicToggle.Value = Settings.MusicEnabled;
        _vibrationToggle.Value = Settings.VibrationEnabled;
        ShowNotificationsSetting();
        (Settings.FacebookRewardClaimed ? _facebookClaimedState : _facebookUnclaimedState).ApplyInstantly();
        (Settings.InstagramRewardClaimed ? _instagramClaimedState : _instagramUnclaimedState).ApplyInstantly();
        return GameTask.Completed;
    }

    /// <summary>Without the handler, which would ask for the permission.</summary>
    private void ShowNotificationsSetting()
    {
        // Detach, set, attach, in this order: attaching again without detaching would run the
        // handler twice for each change.
        _notificationsToggle.Changed -= OnNotificationsToggled;
        _notificationsToggle.Value = Settings.NotificationsEnabled;
        _notificationsToggle.Changed += OnNotificationsToggled;
    }

    private void OnNotificationsToggled(bool isOn) => SetNotifications(isOn).Forget();

    private async GameTask SetNotifications(bool isOn)
    {
        using var blocker = new BlockerScope(LayerManager.Popup);
        // The setting may come out different from isOn, so the toggle is then redrawn from what
        // was saved. If the player switches on and the setting stays off, the toggle goes back to
        // off.
        await Settings.TrySetNotificationsEnabled(isOn);
        ShowNotificationsSetting();
    }

    private void OnFacebookClicked()
    {
        // Comes before the claimed check, so the page still opens on later clicks, when there is
        // nothing left to pay.
        Links.Open(Addresses.Facebook);
        if (Settings.FacebookRewardClaimed)
            return;

        // Not awaited: the flag below is set while the gems are still flying, so another click
        // finds the reward claimed and pays nothing.
        CollectReward(_facebookButton, Source.SettingsFacebookSubscriptionReward).Forget();
        Settings.FacebookRewardClaimed = true;
        _facebookClaimedState.PlayApplyAnimation();
    }

    private void OnInstagramClicked()
    {
        Links.Open(Addresses.Instagram);
        if (Settings.InstagramRewardClaimed)
            return;

        // The same order as for the other page, with a flag and an analytics source of its own.
        CollectReward(_instagramButton, Source.SettingsInstagramSubscriptionReward).Forget();
        Settings.InstagramRewardClaimed = true;
        _instagramClaimedState.PlayApplyAnimation();
    }

    private async GameTask CollectReward(Button origin, Source source)
    {
        // Held until the method ends, by return or by exception, and so through the whole flight
        // of the gems.
        using var blocker = new BlockerScope(LayerManager.Popup);
        // Decided once and kept, so that the bar is hidden at the end exactly when it was shown
        // here, even if the top page changes during the await.
        var needsTopBar = !PageManager.IsTop<MainPage>();
        if (needsTopBar)
            TopBarPanel.Show(LayerManager.Popup, TopBarContext.CountersOnly);

        var reward = new BaseCollectableReward(
            ResourceType.Gems, RewardQuantity, new Vector2(RewardIconSize), origin.Transform);
        // The gems are credited before the flight starts, so the balance does not depend on the
        // animation finishing.
        Service.Data.Resources.Adjust(reward.ResourceType, reward.Quantity, source, withAnimateEvent: false);
        SoundManager.PlayRemoteSound(_collectGemsSound);
        await ResourcesCollector.Collect(reward, outlined: false, callback: null, LayerManager.Popup);
        if (needsTopBar)
            TopBarPanel.Hide();
    }
}
