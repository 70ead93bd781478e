/*
 * Shows a single pooled bubble listing rewards, and widens its background to fit them. Show takes
 * the bubble and lets Appear build it out of view before it pops up at its target; a click or
 * HideOn leads to Hide, which destroys the rows and returns the bubble to the pool. The static
 * _hint marks the one bubble in use, and _hideInProgress tells Show whether to wait for it or give
 * up.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>The bubble that says what a chest holds. There is one at a time, until it is clicked.</summary>
public sealed class RewardsHintView : Element, IRecyclable, IClickable
{
    private const float DistanceFromNearPlane = 2;
    private const float RowDepth = -0.1f;
    private const float HideDurationShare = 0.6f;

    private static readonly Vector3 OutOfSight = new(1000, 1000, 0);

    private static RewardsHintView? _hint;

    [Authored] private readonly float _targetPositionYOffset = 2.9f;
    [Authored] private readonly RectTransform _container = null!;
    [Authored] private readonly AssetReference _resourceViewReference = null!;
    [Authored] private readonly Image _background = null!;
    [Authored] private readonly Image _shadow = null!;
    [Authored] private readonly float _backgroundSizeXOffset;
    [Authored] private readonly float _shadowSizeXOffset;
    [Authored] private readonly Transform _scaleContainer = null!;
    [Authored] private readonly float _scaleAnimDuration;

    private readonly List<HintResourceView> _rewards = [];
    private bool _hideInProgress;

    /// <summary>Does nothing while another is shown, but waits for one that is hiding.</summary>
    public static async GameTask Show(int layer, Vector3 position, IEnumerable<ResourceAdjustment> rewards)
    {
        while (_hint is { _hideInProgress: true })
            await GameTask.NextFrame();
        // Checked again after the wait: of several callers waiting on the same hide, the first to
        // resume takes the slot and the others return here.
        if (_hint is not null)
            return;

        // No await lies between the check above and this assignment, so a second call cannot slip
        // in and take another bubble.
        _hint = Pooled.Take<RewardsHintView>();
        await _hint.Appear(layer, position, rewards);
    }

    /// <summary>
    /// Hides the bubble shown on the layer, as a click on it would. A window that shows one calls it as it hides,
    /// since the bubble waits for a click and would otherwise stay behind over the window beneath.
    /// </summary>
    public static void HideOn(int layer)
    {
        if (_hint is { SceneObject.ActiveInHierarchy: true } hint && hint.SceneObject.Layer == layer)
            hint.OnClick();
    }

    public void OnClick()
    {
        // Stops a second click from starting another Hide, which would release the same bubble
        // twice.
        if (_hint == this && !_hideInProgress)
            Hide().Forget();
    }

    private async GameTask Appear(int layer, Vector3 position, IEnumerable<ResourceAdjustment> rewards)
    {
        // Parked far off at full scale while rows are added and sprites load, so the half-built
        // bubble is not seen at its target.
        Position = OutOfSight;
        SceneObject.SetLayer(layer);
        CameraManager.AddCameraRequest(this, layer);
        _scaleContainer.LocalScale = Vector3.One;

        await Service.Load.GetAsync(_resourceViewReference);
        // ToArray runs the lazy Select now, so every row exists before the layout is rebuilt and
        // measured; the sprites may still be loading.
        var filling = rewards.Select(reward => AddRow().SetData(reward)).ToArray();
        LayoutGroup.Rebuild(_container);
        _background.Size = _background.Size with { X = _container.Rect.Width + _backgroundSizeXOffset };
        _shadow.Size = _background.Size + new Vector2(_shadowSizeXOffset, 0);
        await GameTask.WhenAll(filling);

        var z = CameraUtility.RequireCamera(layer).BeyondNearPlane(DistanceFromNearPlane).Z;
        // The caller decides only x and y; depth comes from the layer's camera. With the default
        // offset, a y of 1 puts the bubble at 3.9.
        Position = new Vector3(position.X, position.Y + _targetPositionYOffset, z);
        _scaleContainer.LocalScale = Vector3.Zero;
        _ = _scaleContainer.TweenScale(1, _scaleAnimDuration).SetEase(Ease.OutBack);
    }

    private HintResourceView AddRow()
    {
        var row = Service.Load.Instantiate<HintResourceView>(_resourceViewReference)
            ?? throw new InvalidOperationException($"'{_resourceViewReference}' is no row of a hint.");
        row.SetupToParent(_container);
        row.Transform.SetLocalPosition(z: RowDepth);
        _rewards.Add(row);
        return row;
    }

    private async GameTask Hide()
    {
        // Set before the first await, so that from here on clicks are ignored and Show waits.
        _hideInProgress = true;
        // Ends a pop-up tween that is still running, which would otherwise drive the same scale
        // against the shrink.
        Tween.KillAll(_scaleContainer);
        await _scaleContainer.TweenScale(0, _scaleAnimDuration * HideDurationShare).SetEase(Ease.InBack);
        foreach (var row in _rewards)
            row.SceneObject.Destroy();
        _rewards.Clear();
        Recycler.Release(this);
        _hideInProgress = false;
        // Cleared last: rows are gone and the bubble is back in the pool before a waiting Show can
        // take one.
        _hint = null;
    }
}
