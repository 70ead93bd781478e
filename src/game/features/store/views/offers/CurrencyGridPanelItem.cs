/*
 * Sells a fixed amount of one resource and, for refreshable slots, keeps a counter of claims in
 * step with the store. SetData resolves the resource first, then the amount text, the picture and
 * effects, and lastly the refresh setup; the two virtual setup steps let derived items change the
 * text and layout. Refreshable slots listen to the store's reset and category events until Unload
 * removes the handlers. A purchase bumps the icon, updates the counter, credits the wallet and
 * then waits for the resource to fly off.
 */
using System;
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Utility;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI.StoreViews;

/// <summary>A pack of one resource: the amount, its picture and, for a slot that sells out, what is left of it.</summary>
public class CurrencyGridPanelItem : BaseStoreGridPanelItem
{
    private const float ShineDelay = 1;
    private const float ResetBumpStretch = 1.5f;

    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly SdfText _amountText = null!;
    [Authored] private readonly ResourceCollectButton _collectButton = null!;
    [Authored] private readonly SdfText _purchasesLeftText = null!;
    [Authored] private readonly Image? _shine;
    [Authored] private readonly Curve _highlightCurve = Curve.Constant(1);
    [Authored] private readonly float _highlightDuration;
    [Authored] private readonly Curve _scaleCurve = Curve.Constant(1);
    [Authored] private readonly float _scaleDuration;
    [Authored] private readonly ParticleSystem? _collectVfx;

    private Tween? _scaleTween;
    private ParticleSystem? _sparks;
    private ParticleSystem? _shineVfx;
    private StoreCurrencyViewConfig? _viewConfig;

    /// <summary>What a grant gives.</summary>
    public ResourceAdjustment AdjustmentConfig { get; private set; } = null!;

    protected Image Icon => _icon;

    protected Image? Shine => _shine;

    public override async GameTask SetData(
        StoreCategory category, StoreSlotConfig slotConfig, float topSafeZoneHeight, float bottomSafeZoneHeight)
    {
        await base.SetData(category, slotConfig, topSafeZoneHeight, bottomSafeZoneHeight);
        // A missing currency config stops the setup with an exception, since the amount text, the
        // collect button and the grant all read AdjustmentConfig.
        AdjustmentConfig = Config.GetCurrencyConfig(slotConfig.ItemID)
            ?? throw new KeyNotFoundException($"The store has no currency '{slotConfig.ItemID}'.");
        _collectButton.SetData(AdjustmentConfig);
        SetupAmountText();
        _viewConfig = Config.GetCurrencyViewConfig(slotConfig.ItemID);
        // A configured look supplies its own picture and effects; otherwise the resource's own
        // sprite is loaded and both effects stay null.
        if (_viewConfig is { } look)
        {
            _shineVfx = AttachEffect(look.HighlightVfx);
            _sparks = AttachEffect(look.SparksVfx);
            _icon.Sprite = Service.Load.Get<Sprite>(look.PreviewSpriteReference);
        }
        else
            _icon.Sprite = await AdjustmentConfig.Resource.LoadSprite(outlined: false);

        // The sweep of light takes the outline of the picture; without one it would light the whole square.
        _shine?.Sprite = _icon.Sprite;

        // Runs last, so that overrides find the config and the icon's sprite already in place.
        SetupRefresh();
    }

    public override void Unload()
    {
        // Removing a handler that was never added does nothing, so slots that do not refresh can
        // pass through here too.
        Store.StoreResetCompleted -= OnOwnStoreResetCompleted;
        Store.CategoryRefreshed -= OnOwnCategoryRefreshed;
        base.Unload();
    }

    public override void PlayShine()
    {
        // The bump waits one second, while the highlight effect below starts at once.
        PlayScaleAnimation(_highlightCurve, _highlightDuration, ShineDelay);
        _shineVfx?.Play();
    }

    public override void OnHideStart()
    {
        // Both effects are destroyed and their fields cleared, so a repeated call finds nothing to
        // do and a later PlayShine skips the effect.
        foreach (var effect in (ParticleSystem?[])[_shineVfx, _sparks])
        {
            if (effect is null)
                continue;
            effect.Stop(clear: true);
            effect.SceneObject.Destroy();
        }

        (_shineVfx, _sparks) = (null, null);
    }

    protected virtual void SetupAmountText() =>
        _amountText.Text = FormattableString.Invariant($"{AdjustmentConfig.Amount}");

    protected virtual void SetupRefresh()
    {
        _purchasesLeftText.SceneObject.SetActive(SlotConfig.IsRefreshable);
        // A slot that does not refresh has its counter hidden and never subscribes to the store.
        if (!SlotConfig.IsRefreshable)
            return;

        Store.StoreResetCompleted += OnOwnStoreResetCompleted;
        Store.CategoryRefreshed += OnOwnCategoryRefreshed;
        UpdatePurchasesLeftText();
    }

    protected SdfText AmountText => _amountText;

    protected override async GameTask OnPurchased()
    {
        // The effect needs one of the two booster categories and a slot without video claims; the
        // test reads the slot's setting, not how this particular purchase was paid.
        if (Category is StoreCategory.WandBooster or StoreCategory.MixedBoosters && !SlotConfig.ADClaimAvailable)
            _collectVfx?.Play();
        PlayScaleAnimation(_scaleCurve, _scaleDuration);
        await base.OnPurchased();
        if (SlotConfig.IsRefreshable)
            UpdatePurchasesLeftText();
        // The grant comes before the flight is awaited, so an interrupted animation does not hold
        // back the resource.
        Wallet.Adjust(AdjustmentConfig, Source.StoreCurrencyPurchase, withAnimateEvent: false);
        PlayBuySound(AdjustmentConfig.Resource);
        await ResourcesCollector.Collect(_collectButton, outlined: false, callback: null, Layer);
    }

    /// <summary>Shows the claims or purchases of the kind now in use: free, then videos, then the price.</summary>
    protected void UpdatePurchasesLeftText()
    {
        var slot = SlotConfig;
        var used = Store.GetPurchasesAmount(slot);
        // One running total is split across the stages by subtracting those already passed. With 1
        // free claim, 2 videos and 3 purchases, all available, a total of 0 shows 0/1, 2 shows 1/2
        // and 4 shows 1/3.
        var (done, of) =
            slot.FreeClaimAvailable && used < slot.FreeClaimAmount ? (used, slot.FreeClaimAmount)
            : slot.ADClaimAvailable && used < slot.FreeClaimAmount + slot.ADClaimAmount
                ? (used - slot.FreeClaimAmount, slot.ADClaimAmount)
            : (used - slot.FreeClaimAmount - slot.ADClaimAmount, slot.PurchasesPerRefreshByInGameCurrency);
        _purchasesLeftText.Text = FormattableString.Invariant($"{done}/{of}");
    }

    /// <summary>
    /// All bumps of the icon go through one tween, so a new one cancels whatever is running or
    /// still waiting.
    /// </summary>
    protected void PlayScaleAnimation(Curve curve, float duration, float delay = 0) =>
        _scaleTween = Bump.Play(_scaleTween, _icon.Transform, curve, duration, delay);

    /// <summary>
    /// Returns null for an unset reference or a failed instantiation, which callers treat as having
    /// no effect.
    /// </summary>
    private ParticleSystem? AttachEffect(AssetReference reference)
    {
        if (!reference.IsValid || Service.Load.Instantiate<ParticleSystem>(reference) is not { } effect)
            return null;
        effect.SceneObject.SetLayer(Layer);
        effect.SetupToParent(_icon, setupParentLayer: false);
        return effect;
    }

    private void OnOwnStoreResetCompleted()
    {
        // The bump after a reset lasts one and a half times as long as the one after a purchase,
        // for example 0.6 seconds instead of 0.4.
        PlayScaleAnimation(_scaleCurve, ResetBumpStretch * _scaleDuration);
        UpdatePurchasesLeftText();
        UpdateBuyButtonState();
    }

    private void OnOwnCategoryRefreshed(StoreCategory category)
    {
        // The event carries the category that was refreshed, and other categories leave this item
        // untouched.
        if (category == Category)
            OnOwnStoreResetCompleted();
    }
}
