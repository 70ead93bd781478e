/*
 * Shows a bundle as a row of resource tiles and grants their contents on purchase. SetData looks
 * up the loot and the look by item ID, dresses the item, then creates one tile per loot entry and
 * keeps them in a list. That list is what OnPurchased later walks to credit the wallet and what
 * the collector animates, so what is shown and what is paid come from the same tiles. The
 * highlight and the purchase bump share one tween, and OnHideStart removes the highlight effect.
 */
using System.Collections.Generic;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Utility;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI.StoreViews;

/// <summary>Several resources for one price, shown as a row joined by plus signs.</summary>
public sealed class BundleStoreGridPanelItem : BaseStoreGridPanelItem
{
    private const float ShineDelay = 1.5f;

    /// <summary>
    /// Tiles and plus signs are created here and only then parented into the row.
    /// </summary>
    private static readonly Vector3 OffScreen = new(1000, 1000, 0);

    [Authored] private readonly Image _header = null!;
    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly SdfText _name = null!;
    [Authored] private readonly Transform _container = null!;
    [Authored] private readonly AssetReference _itemViewReference = null!;
    [Authored] private readonly AssetReference _plusViewReference = null!;
    [Authored] private readonly Curve _highlightCurve = Curve.Constant(1);
    [Authored] private readonly float _highlightDuration;
    [Authored] private readonly Curve _scaleCurve = Curve.Constant(1);
    [Authored] private readonly float _scaleDuration;

    private readonly List<BundleResourceView> _resourceViews = [];
    private Tween? _scaleTween;
    private ParticleSystem? _shineVfx;
    private BundleViewConfig? _viewConfig;

    public IReadOnlyList<BundleResourceView> ResourceViews => _resourceViews;

    public override async GameTask SetData(
        StoreCategory category, StoreSlotConfig slotConfig, float topSafeZoneHeight, float bottomSafeZoneHeight)
    {
        await base.SetData(category, slotConfig, topSafeZoneHeight, bottomSafeZoneHeight);
        if (Config.GetBundleConfig(slotConfig.ItemID) is not { } bundle)
        {
            // Without a bundle config the item gets no row and no look, and ShowName then does
            // nothing on a locale change.
            Log.Error(slotConfig.ItemID + " config is null");
            return;
        }

        // The look is optional: when it is null the authored icon, header and name stay, and the
        // resource row is still built.
        _viewConfig = Config.GetBundleViewConfig(slotConfig.ItemID);
        SetupView();
        var setUps = new List<GameTask>();
        for (var i = 0; i < bundle.Loot.Length; i++)
        {
            var view = Service.Load.InstantiateLoaded<BundleResourceView>(_itemViewReference, OffScreen, Quaternion.Identity);
            view.SceneObject.SetLayer(Layer);
            // Loading starts here but is awaited after the loop, so the sprites load together and
            // the row keeps the order of the loot whichever finishes first.
            setUps.Add(view.SetData(bundle.Loot[i]));
            view.Transform.SetParent(_container, keepWorldPose: false);
            _resourceViews.Add(view);
            // Plus signs stand only between tiles, so three resources get two.
            if (i == bundle.Loot.Length - 1)
                continue;

            var plus = Service.Load.InstantiateLoaded(_plusViewReference, OffScreen, Quaternion.Identity);
            plus.Transform.SetParent(_container, keepWorldPose: false);
            plus.SetLayer(Layer);
        }

        await GameTask.WhenAll(setUps);
    }

    public override void PlayShine()
    {
        PlayScaleAnimation(_highlightCurve, _highlightDuration, ShineDelay);
        _shineVfx?.Play();
    }

    public override void OnHideStart()
    {
        if (_shineVfx is null)
            return;
        // Clearing the field after the effect is destroyed lets a second call return early and
        // keeps PlayShine away from a dead object.
        _shineVfx.Stop(clear: true);
        _shineVfx.SceneObject.Destroy();
        _shineVfx = null;
    }

    protected override void OnLocaleChanged()
    {
        UpdateBuyButtonState();
        ShowName();
    }

    protected override async GameTask OnPurchased()
    {
        await base.OnPurchased();
        PlayScaleAnimation(_scaleCurve, _scaleDuration);
        foreach (var view in _resourceViews)
        {
            // The whole quantity is credited before the flight is awaited, so the balance does not
            // depend on the animation reaching its end.
            Wallet.Adjust(view.ResourceType, view.Quantity, Source.StoreBundlePurchase, withAnimateEvent: false);
            PlayBuySound(view.ResourceType);
            view.PlayCollectAnimation();
        }

        await ResourcesCollector.Collect(_resourceViews, outlined: false, callback: null, Layer);
    }

    private void SetupView()
    {
        if (_viewConfig is not { } look)
            return;

        _icon.Sprite = Service.Load.Get<Sprite>(look.IconReference);
        _header.Sprite = look.HeaderSprite;
        ShowName();
        if (look.HighlightVfx.IsValid && Service.Load.Instantiate<ParticleSystem>(look.HighlightVfx) is { } effect)
        {
            effect.SceneObject.SetLayer(Layer);
            effect.SetupToParent(_icon, setupParentLayer: false);
            _shineVfx = effect;
        }
    }

    private void ShowName()
    {
        if (_viewConfig is not { } look)
            return;
        _name.Text = look.DisplayName;
        _name.SetOutlineColor(look.TextOutlineColor);
    }

    /// <summary>
    /// Starting a bump kills the one before it, so a purchase within the 1.5 seconds that a
    /// highlight waits replaces that highlight.
    /// </summary>
    private void PlayScaleAnimation(Curve curve, float duration, float delay = 0) =>
        _scaleTween = Bump.Play(_scaleTween, _icon.Transform, curve, duration, delay);
}
