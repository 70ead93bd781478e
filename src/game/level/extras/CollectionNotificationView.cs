/*
 * Shows the level's collection item as an icon with a tooltip that the player opens and closes by
 * tapping. Init fills in the picture and header, then subscribes to locale changes and pointer
 * releases; Unload drops both subscriptions, so the two calls belong in pairs. In between,
 * OnRelease decides from the pointer's position what the tooltip does, and PlayTooltipState plays
 * it.
 */
using System.Collections.Generic;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>Shows the level's collection item, names it in a tooltip, and catches it once it is found.</summary>
public sealed class CollectionNotificationView : Component, ILevelTargetable
{
    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly StateHandler _tooltipActive = null!;
    [Authored] private readonly StateHandler _tooltipInactive = null!;
    [Authored] private readonly StateHandler _clickAnimation = null!;
    [Authored] private readonly StateHandler _collectAnimation = null!;
    [Authored] private readonly StateHandler _initState = null!;
    [Authored] private readonly SdfText _headerText = null!;
    [Authored] private readonly LocalizedString _headerPattern = null!;
    [Authored] private readonly BoxCollider2D _collider = null!;

    private Camera _layerCamera = null!;
    private ItemViewConfig? _viewConfig;
    private bool _isTooltipActive;
    private Tween? _tooltipTween;

    /// <summary>The item's preview must already be in the <see cref="LoadService"/>.</summary>
    public void Init(string itemId)
    {
        // Throws before anything is subscribed, so a failed Init leaves no handlers behind.
        _viewConfig = Service.Configs.Require<ItemsConfig>().GetItemViewConfig(itemId)
            ?? throw new KeyNotFoundException($"The item '{itemId}' has no view.");
        _icon.SetNativeSprite(Service.Load.Get<Sprite>(_viewConfig.PreviewSpriteReference));
        UpdateHeader(Localization.SelectedLocale);
        // Fetched before OnRelease is subscribed, since that handler converts every point with
        // this camera.
        _layerCamera = CameraUtility.RequireCamera(SceneObject.Layer);
        Localization.LocaleChanged += UpdateHeader;
        InputManager.AfterProcessingEvents.Up += OnRelease;
        _isTooltipActive = false;
        _tooltipInactive.ApplyInstantly();
        _initState.ApplyInstantly();
    }

    public void Show() => SetTooltipActive(true);

    public void HideTooltip() => PlayTooltipState(_tooltipInactive);

    public void PlayCollectAnimation() => _collectAnimation.PlayApplyAnimation();

    public void Unload()
    {
        Localization.LocaleChanged -= UpdateHeader;
        InputManager.AfterProcessingEvents.Up -= OnRelease;
    }

    /// <summary>
    /// Init calls this for the first text, after setting _viewConfig, and LocaleChanged calls it
    /// afterwards; the locale itself isn't read here.
    /// </summary>
    private void UpdateHeader(Locale locale) => _headerText.Text = _headerPattern.Get(_viewConfig?.DisplayName.Get());

    private void OnRelease(in RawInputData input)
    {
        var point = _layerCamera.ScreenToWorldPoint(input.Point.Position.WithZ(0));
        // The point borrows the depth of the collider's centre, so only X and Y decide the hit.
        var isHit = _collider.Bounds.Contains(point.WithZ(_collider.Bounds.Center.Z));
        if (isHit)
            _clickAnimation.PlayApplyAnimation();
        // A hit toggles the tooltip: closed (false) gives true and opens it, open (true) gives
        // false and closes it. A release anywhere else gives false, whatever the state was.
        SetTooltipActive(isHit && !_isTooltipActive);
    }

    private void SetTooltipActive(bool isActive)
    {
        _isTooltipActive = isActive;
        PlayTooltipState(isActive ? _tooltipActive : _tooltipInactive);
    }

    private void PlayTooltipState(StateHandler state)
    {
        // An opening that ran on would outlast the closing that follows it.
        _tooltipTween?.Kill();
        _tooltipTween = state.PlayApplyAnimation();
    }
}
