/*
 * Draws one collection as a card and keeps it current while it is loaded. SetData looks up the
 * view config, loads the character's picture and subscribes to the language, reward and wallet
 * events; UpdateState then picks the locked, in-progress or collected look. The handlers redraw
 * only what their event can change. Unload gives back the picture and the subscriptions, guided by
 * two flags that record how far SetData came. HasClaimableReward is static so that the tab's dot
 * can apply the same test as the card's.
 */
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;

namespace Vesk.UI;

/// <summary>A collection's card on the collections tab. A click opens the collection, or says how to unlock it.</summary>
public sealed class CollectionView : ListElement, IClickable
{
    /// <summary>How grey a locked collection's character is drawn.</summary>
    internal const float LockedGrayscale = 0.25f;

    private static readonly int Grayscale = MaterialProperty.Grayscale;

    [Authored] private readonly CollectionViewHeaderView _headerView = null!;
    [Authored] private readonly Image _characterImage = null!;
    [Authored] private readonly SdfText _nameText = null!;
    [Authored] private readonly SdfText _progressText = null!;
    [Authored] private readonly ProgressBar _progressBar = null!;
    [Authored] private readonly SceneObject _notificationView = null!;
    [Authored] private readonly StateHandler _lockedState = null!;
    [Authored] private readonly StateHandler _inProgressState = null!;
    [Authored] private readonly StateHandler _collectedState = null!;
    [Authored] private readonly StateHandler _clickAnimation = null!;

    private string _id = "";
    /// <summary>
    /// Null until SetData finds it, and UpdateState does nothing while it is null.
    /// </summary>
    private CollectionViewConfig? _viewConfig;
    /// <summary>
    /// Kept apart from _isLoaded because SetData can stop between the two steps: the picture may be
    /// loaded while no event is subscribed yet.
    /// </summary>
    private bool _isSubscribed;
    private bool _isLoaded;

    public string ID => _id;

    private static Collections Collections => Service.Data.Collections;

    private static CollectionsConfig Config => Service.Configs.Require<CollectionsConfig>();

    public async GameTask SetData(string id)
    {
        _id = id;
        _viewConfig = Config.GetViewConfig(id);
        // The card then stays without picture or subscriptions. UpdateState and Unload both allow
        // for that.
        if (_viewConfig is null)
        {
            Log.Error("Can't find view config for " + id + " collection");
            return;
        }

        _headerView.SetData(_viewConfig.Header);
        _nameText.Text = _viewConfig.DisplayName;
        // A request of its own, which the unload gives back: the hub may show the same picture.
        await Service.Load.Preload(_viewConfig.CharacterSpriteReference);
        _isLoaded = true;
        // The card may have been destroyed during the wait. It must not subscribe then, as the
        // events would keep a dead card and go on calling it.
        if (!this.IsAlive())
            return;

        _characterImage.Sprite = Service.Load.Get<Sprite>(_viewConfig.CharacterSpriteReference);
        Localization.LocaleChanged += OnLocaleChanged;
        Collections.CollectionFreeRewardClaimed += OnRewardClaimed;
        Collections.CollectionPremiumRewardClaimed += OnRewardClaimed;
        // The wallet matters because the premium reward counts as claimable only while its price
        // can be paid.
        Service.Data.Resources.Changed += OnWalletChanged;
        _isSubscribed = true;
        UpdateState();
    }

    public void UpdateState()
    {
        if (_viewConfig is null)
            return;

        UpdateProgress();
        UpdateNotification();
        _headerView.SetData(_viewConfig.Header);
        if (Collections.IsCollectionUnlocked(_id))
        {
            // Takes back the grey that an earlier call may have set while the collection was
            // locked.
            _characterImage.RenderMaterial.SetFloat(Grayscale, 0);
            (Collections.IsAllRewardsClaimed(_id) ? _collectedState : _inProgressState).ApplyInstantly();
        }
        else
        {
            _lockedState.ApplyInstantly();
            _characterImage.RenderMaterial.SetFloat(Grayscale, LockedGrayscale);
        }
    }

    public void OnClick()
    {
        _clickAnimation.PlayApplyAnimation();
        // The lock is asked for at the moment of the click, so the answer doesn't depend on how
        // the card was last drawn.
        if (Collections.IsCollectionUnlocked(_id))
            PopupManager.Open<CollectionPopup, CollectionPopup.Data>(new CollectionPopup.Data { CollectionID = _id });
        else
            FloatingMessage.Show(Collections.GetUnlockText(_id), LayerManager.Page);
    }

    public void Unload()
    {
        // The image lets go of the sprite before the request for it is given back.
        _characterImage.Sprite = null;
        if (_isLoaded && _viewConfig is not null)
            Service.Load.Unload(_viewConfig.CharacterSpriteReference);
        // Both flags are cleared as they are used, so a second Unload gives nothing back twice.
        _isLoaded = false;
        if (!_isSubscribed)
            return;

        Localization.LocaleChanged -= OnLocaleChanged;
        Collections.CollectionFreeRewardClaimed -= OnRewardClaimed;
        Collections.CollectionPremiumRewardClaimed -= OnRewardClaimed;
        Service.Data.Resources.Changed -= OnWalletChanged;
        _isSubscribed = false;
    }

    /// <summary>Whether a complete collection has a reward that the player can claim now.</summary>
    internal static bool HasClaimableReward(string id)
    {
        // An incomplete collection has nothing to claim, whatever its flags say.
        if (Collections.GetProgress(id) is not { } progress || !Collections.IsCollectionCompleted(id))
            return false;

        // An unclaimed free reward is enough by itself. Otherwise the premium reward must be both
        // unclaimed and affordable: with the free one taken and a price of 50, a wallet of 20
        // gives false and one of 80 gives true.
        return !progress.FreeRewardClaimed
            || (Config.GetCollectionConfig(id) is { } config
                && !progress.PremiumRewardClaimed
                && Service.Data.Resources.IsEnough(config.PremiumRewardPrice));
    }

    private void UpdateProgress()
    {
        // Without a record or a config, the bar and the text keep what they showed before.
        if (Collections.GetProgress(_id) is not { } progress || Config.GetCollectionConfig(_id) is not { } config)
            return;

        var claimed = progress.ClaimedItems.Count;
        var target = config.TargetItems.Length;
        _progressBar.Value = target == 0 ? 1 : (float)claimed / target;
        // With 5 targets, 3 claimed items show "3/5" and a bar at 0.6. From 5 on, the localized
        // done text takes over and gets the claimed count for both of its values.
        _progressText.Text = claimed >= target
            ? Texts.Get("CollectionView/ProgressDone", claimed, claimed)
            : $"{claimed}/{target}";
    }

    private void UpdateNotification() => _notificationView.SetActive(HasClaimableReward(_id));

    /// <summary>
    /// The name was set as finished text, so it has to be read again in the new language.
    /// </summary>
    private void OnLocaleChanged(Locale locale) => _nameText.Text = _viewConfig?.DisplayName ?? "";

    private void OnRewardClaimed(string id)
    {
        // The event reaches the cards of all collections, so each one picks out its own id.
        if (id == _id)
            UpdateState();
    }

    private void OnWalletChanged(ResourceType type, int before, int after) => UpdateNotification();
}
