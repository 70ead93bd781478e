using System;
using PellowSdk.Analytics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Utility;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI.StoreViews;

/// <summary>
/// One offer of the store: it shows the one way in which the player can take it now, and grants it at a tap.
/// The kinds say what is shown and granted.
/// </summary>
public abstract class BaseStoreGridPanelItem : ListElement, IUnloadable
{
    [Authored] private readonly Button _defaultBuyButton = null!;
    [Authored] private readonly Button _adsButton = null!;
    [Authored] private readonly SerializedDictionary<ResourceType, AssetReference> _buySound = [];
    [Authored] private readonly ParticleSystem? _idleVfx;
    [Authored] private readonly SdfText _defaultButtonPriceText = null!;
    [Authored] private readonly StateHandler _defaultButtonState = null!;
    [Authored] private readonly StateHandler _adsButtonState = null!;
    [Authored] private readonly SdfText _adsText = null!;
    [Authored] private readonly LocalizedString _availableAdsText = new("");

    private Button? _activeButton;
    private float _topSafeZoneHeight;
    private float _bottomSafeZoneHeight;
    private Timer? _adCooldownTimer;
    private bool _unloaded;

    /// <summary>Raised by a tap on an offer whose price the wallet cannot pay.</summary>
    public event Action<BaseStoreGridPanelItem>? NotEnoughResources;

    public StoreCategory Category { get; private set; }

    public StoreSlotConfig SlotConfig { get; private set; } = null!;

    protected static Store Store => Service.Data.Store;

    protected static Resources Wallet => Service.Data.Resources;

    protected static StoreConfig Config => Service.Configs.Require<StoreConfig>();

    /// <summary>The label of the default button, which shows the claim or the price.</summary>
    protected SdfText PriceText => _defaultButtonPriceText;

    protected int Layer => SceneObject.Layer;

    /// <summary>Whether a tap would be ignored there: the bands are covered by the store's header and footer.</summary>
    internal bool IsInSafeBand
    {
        get
        {
            if (CameraManager.GetCamera(Layer, byObjectLayer: false) is not { } camera)
                return false;
            var (view, y) = (camera.ViewRect(), Position.Y);
            return Math.Abs(y - (view.Y + view.Height)) < _topSafeZoneHeight
                || Math.Abs(y - view.Y) < _bottomSafeZoneHeight;
        }
    }

    /// <param name="topSafeZoneHeight">Taps that near the top of the view are ignored; the booster box gives 0.</param>
    public virtual GameTask SetData(
        StoreCategory category, StoreSlotConfig slotConfig, float topSafeZoneHeight, float bottomSafeZoneHeight)
    {
        Localization.LocaleChanged += OnLocaleChanged;
        _unloaded = false;
        (_topSafeZoneHeight, _bottomSafeZoneHeight) = (topSafeZoneHeight, bottomSafeZoneHeight);
        (Category, SlotConfig) = (category, slotConfig);
        Wallet.Changed += OnResourcesChanged;
        UpdateBuyButtonState();
        Store.CategoryRefreshed += OnCategoryRefreshed;
        Store.StoreResetCompleted += OnStoreResetCompleted;
        Services.Require<TimeService>().OffsetChanged += OnTimeOffsetChanged;
        return GameTask.Completed;
    }

    /// <summary>What is left to take until the next reset or refresh of the category.</summary>
    public int GetPurchasesLeft() => SlotConfig.GlobalPurchasesPerRefresh - Store.GetPurchasesAmount(SlotConfig);

    public virtual void Unload()
    {
        _unloaded = true;
        Wallet.Changed -= OnResourcesChanged;
        _activeButton?.Click -= OnBuyClicked;
        Localization.LocaleChanged -= OnLocaleChanged;
        Services.Require<TimeService>().OffsetChanged -= OnTimeOffsetChanged;
        Store.CategoryRefreshed -= OnCategoryRefreshed;
        Store.StoreResetCompleted -= OnStoreResetCompleted;
        FollowCooldown(null);
    }

    /// <summary>Called by the store's shine loop, now and then.</summary>
    public virtual void PlayShine()
    {
    }

    public virtual void OnHideStart()
    {
    }

    protected virtual void OnLocaleChanged() => UpdateBuyButtonState();

    /// <summary>Shows the first of price, video and claim, for a button that cannot be used.</summary>
    protected virtual void SetUnavailableState()
    {
        if (SlotConfig.CanBePurchasedByInGameCurrency)
            SetInGameCurrencyState();
        else if (SlotConfig.ADClaimAvailable)
            SetAdsState();
        else if (SlotConfig.FreeClaimAvailable)
            SetFreeState();
    }

    protected virtual void SetFreeState()
    {
        SetDefaultButton();
        _defaultButtonPriceText.Text = Texts.Get("Common/Claim");
    }

    protected virtual void OnNotEnoughResources() =>
        FloatingMessage.Show(Texts.Get("FloatingMessage/NotEnoughResources"), Layer);

    /// <summary>Grants the offer. This counts the grant; the kinds add what they give.</summary>
    protected virtual GameTask OnPurchased()
    {
        Store.OnPurchaseCompleted(SlotConfig, Category);
        UpdateBuyButtonState();
        return GameTask.Completed;
    }

    /// <summary>
    /// Takes what the offer costs and grants it in one save: a kind's own first step (a gift box holding its rewards)
    /// runs before the grant's first wait, and so joins it. If the disk does not take it, all of it is undone.
    /// </summary>
    private GameTask Grant(Action pay)
    {
        var (kept, amounts, lastGift) = (Store.Keep(SlotConfig), Wallet.Snapshot(), Service.Data.UnclaimedRewards.LastId);
        GameTask granted;
        using (Storage.Together())
        {
            pay();
            granted = OnPurchased();
        }

        if (!Storage.IsBehind)
            return granted;

        // A purchase that a restart could lose is not made at all; what follows of the grant only shows it.
        using (Storage.Together())
        {
            Store.PutBack(SlotConfig, kept);
            Service.Data.UnclaimedRewards.DropAfter(lastGift);
            Wallet.Restore(amounts, Source.StorePurchasePrice);
        }

        FloatingMessage.Show(Texts.Get("FloatingMessage/PurchaseNotSaved"), LayerManager.MessageBox);
        UpdateBuyButtonState();
        return granted;
    }

    protected void PlayBuySound(ResourceType type)
    {
        if (_buySound.TryGetValue(type, out var sound))
            SoundManager.PlayRemoteSound(sound);
    }

    protected void SetIdleEffect(bool on)
    {
        if (_idleVfx is null)
            return;
        if (on)
            _idleVfx.Play();
        else
            _idleVfx.Stop();
    }

    protected void UpdateBuyButtonState()
    {
        if (_unloaded)
            return;

        _activeButton?.Click -= OnBuyClicked;
        var slot = SlotConfig;
        var charges = !slot.IsRefreshable || GetPurchasesLeft() > 0;
        if (slot.FreeClaimAvailable && Store.CanClaimFree(slot, Category))
        {
            SetFreeState();
            Activate();
        }
        else if (slot.ADClaimAvailable && Store.IsSlotOnCooldown(slot.ItemID))
        {
            SetADTimerState();
            Deactivate();
        }
        else if (slot.ADClaimAvailable && Store.CanClaimForAds(slot, Category))
        {
            SetAdsState();
            Activate();
        }
        else if (charges && slot.CanBePurchasedByInGameCurrency && Wallet.IsEnough(slot.InGamePrice))
        {
            SetInGameCurrencyState();
            Activate();
        }
        else
        {
            SetUnavailableState();
            Deactivate();

            // It still takes a tap, only to say that the wallet is short or the charges are used up.
            if (slot.CanBePurchasedByInGameCurrency)
                _activeButton?.Click += OnBuyClicked;
        }
    }

    private void Activate()
    {
        _activeButton?.SetState(Button.State.Active);
        _activeButton?.Click += OnBuyClicked;
        SetIdleEffect(true);
    }

    private void Deactivate()
    {
        _activeButton?.SetState(Button.State.Inactive);
        SetIdleEffect(false);
    }

    private void SetDefaultButton()
    {
        _activeButton = _defaultBuyButton;
        _defaultButtonState.ApplyInstantly();
    }

    private void SetAdsButton()
    {
        _activeButton = _adsButton;
        _adsButtonState.ApplyInstantly();
        _adsText.Text = _availableAdsText.Get();
    }

    private void SetAdsState()
    {
        Service.Analytics.Ads.AdsOffer(SlotConfig.ItemID, PellowAdsOfferTypes.Button, PellowOfferStates.Shown);
        SetAdsButton();
    }

    private void SetADTimerState()
    {
        SetAdsButton();
        FollowCooldown(Store.GetSlotCooldownTimer(SlotConfig.ItemID));
        if (_adCooldownTimer is { } timer)
            OnCooldownTimerTicked(timer.CurrentTime);
    }

    private void SetInGameCurrencyState()
    {
        SetDefaultButton();
        var price = SlotConfig.InGamePrice;
        _defaultButtonPriceText.Text = FormattableString.Invariant($"<sprite name={price.Resource}> {price.Amount}");
    }

    private void FollowCooldown(Timer? timer)
    {
        if (_adCooldownTimer is { } followed)
        {
            followed.Ticked -= OnCooldownTimerTicked;
            followed.Elapsed -= OnCooldownTimerElapsed;
        }

        _adCooldownTimer = timer;
        if (timer is null)
            return;
        timer.Ticked += OnCooldownTimerTicked;
        timer.Elapsed += OnCooldownTimerElapsed;
    }

    private void OnCooldownTimerTicked(TimeSpan remaining) =>
        _adsText.Text = DateTimeConverter.ToStringAdvancedTimeFormat(remaining.TotalSeconds, " ");

    private void OnCooldownTimerElapsed()
    {
        FollowCooldown(null);
        UpdateBuyButtonState();
    }

    private void OnBuyClicked() => Buy().Forget();

    private async GameTask Buy()
    {
        if (IsInSafeBand)
            return;

        using var blocker = new BlockerScope(Layer);
        var slot = SlotConfig;
        if (slot.IsRefreshable && GetPurchasesLeft() <= 0)
            FloatingMessage.Show(Texts.Get("FloatingMessage/NoChargesLeft"), Layer);
        else if (slot.FreeClaimAvailable && Store.CanClaimFree(slot, Category))
        {
            await Grant(() => Store.ClaimFree(slot, Category));
        }
        else if (slot.ADClaimAvailable && Store.CanClaimForAds(slot, Category))
            await ClaimForAds(slot);
        else if (slot.CanBePurchasedByInGameCurrency)
        {
            if (Wallet.IsEnough(slot.InGamePrice))
            {
                await Grant(() => Wallet.Spend(slot.InGamePrice, Source.StorePurchasePrice));
            }
            else
            {
                NotEnoughResources?.Invoke(this);
                OnNotEnoughResources();
            }
        }

        UpdateBuyButtonState();
    }

    private async GameTask ClaimForAds(StoreSlotConfig slot)
    {
        var ads = Service.Analytics.Ads;
        ads.AdsOffer(slot.ItemID, PellowAdsOfferTypes.Button, PellowOfferStates.Accepted);
        var result = await Services.Require<AdsService>().ShowRewardedVideo(AdsService.RewardedVideoPlacement.StoreAdsPurchase);
        ads.AdsOffer(slot.ItemID, PellowAdsOfferTypes.Button, PellowOfferStates.Completed);
        switch (result)
        {
            case AdsService.RewardedVideoShowResult.RewardReceived:
                await Grant(() => Store.ClaimAds(slot, Category));
                break;
            case AdsService.RewardedVideoShowResult.ShowFailed or AdsService.RewardedVideoShowResult.RewardNotReceived:
                FloatingMessage.Show(Texts.Get("FloatingMessage/SomethingWentWrong"), LayerManager.MessageBox);
                break;
            default:
                throw new InvalidOperationException($"An advertisement ended as {result}.");
        }
    }

    private void OnResourcesChanged(ResourceType type, int before, int after)
    {
        if (SlotConfig.CanBePurchasedByInGameCurrency && type == SlotConfig.InGamePrice.Resource)
            UpdateBuyButtonState();
    }

    private void OnCategoryRefreshed(StoreCategory category)
    {
        if (category == Category)
            UpdateBuyButtonState();
    }

    private void OnStoreResetCompleted() => UpdateBuyButtonState();

    private void OnTimeOffsetChanged() => UpdateBuyButtonState();

    private void OnLocaleChanged(Locale locale) => OnLocaleChanged();
}
