using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>
/// The pointer's arrow. It stays within what the interface leaves free of the screen; once its target is near the
/// middle, it fades and the target pulses instead.
/// </summary>
public sealed class PointerBoosterView : Component
{
    private const float ZOffset = -15;
    private const float FadedAlpha = 0.3f;
    private const float FadeDuration = 0.3f;
    private const float PulseDuration = 0.4f;

    /// <summary>What the pulse adds to the target's width and height, in world units.</summary>
    private const float PulseGrowth = 2;

    /// <summary>For a target that has no size.</summary>
    private const float DefaultPulseScale = 3;

    [Authored] private readonly float _minDistanceToTarget;

    /// <summary>From the middle of the arrow's area, at zoom 1.</summary>
    [Authored] private readonly float _fadeDistance;

    /// <summary>Drawn pointing up.</summary>
    [Authored] private readonly Image _pointerImage = null!;

    [Authored] private readonly float _paddingX;
    [Authored] private readonly float _paddingY;
    [Authored] private readonly float _centerYOffset;

    private SceneCamera _locationCamera = null!;
    private Camera _pageCamera = null!;
    private Transform _topViewPoint = null!;
    private Transform _bottomViewPoint = null!;
    private IClickableItem? _target;
    private Tween? _highlightTween;
    private Vector3 _restingScale;

    private Bounds ViewportBounds => new(
        (_pageCamera.Transform.Position.XY() + Vector2.UnitY * _centerYOffset).WithZ(0),
        new Vector3(
            _pageCamera.ViewRect().Width / 2 - _paddingX,
            (_topViewPoint.Position.Y - _bottomViewPoint.Position.Y) / 2 - _paddingY,
            0));

    public void Show(IClickableItem target, Transform topViewPoint, Transform bottomViewPoint)
    {
        OnUsageComplete();
        (_target, _topViewPoint, _bottomViewPoint) = (target, topViewPoint, bottomViewPoint);
        _locationCamera = CameraUtility.RequireSceneCamera(LevelLayers.Location);
        _pageCamera = CameraUtility.RequireCamera(LevelLayers.Interface);

        // From then on its flight sets the item's scale, so the pulse has to be over first.
        (target as ItemView)?.CollectStarted += OnCollectStarted;
    }

    /// <summary>Lets go of the target, and leaves it as it was.</summary>
    public void OnUsageComplete()
    {
        StopHighlight();
        (_target as ItemView)?.CollectStarted -= OnCollectStarted;
        _target = null;
    }

    protected override void OnLateUpdate()
    {
        if (_target is not { IsFindable: true } target || _locationCamera.ScreenCamera is not { } camera)
            return;

        var area = ViewportBounds;
        var point = _pageCamera.ScreenToWorldPoint(camera.WorldToScreenPoint(target.Transform.Position)).XY();
        Aim(point, area);
        if (Vector2.Distance(point, area.Center.XY()) < _fadeDistance / _locationCamera.ZoomFactor)
            StartHighlight(target);
        else
            StopHighlight();
    }

    private void OnCollectStarted(ItemView item) => OnUsageComplete();

    private void Aim(Vector2 point, Bounds area)
    {
        var place = area.ClosestPoint(point.WithZ(0)).XY();
        if (Vector2.Distance(place, point) < _minDistanceToTarget)
            place = point - (point - Transform.Position.XY()).Normalized() * _minDistanceToTarget;
        Transform.Position = area.ClosestPoint(place.WithZ(0)).WithZ(ZOffset);

        var way = point - Transform.Position.XY();
        _pointerImage.Transform.EulerAngles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90);
    }

    private void StartHighlight(IClickableItem target)
    {
        if (_highlightTween is not null)
            return;

        FadeTo(FadedAlpha);
        var growth = target is Element { Size: { X: > 0, Y: > 0 } size }
            ? (size + new Vector2(PulseGrowth)) / size
            : new Vector2(DefaultPulseScale);
        _restingScale = target.Transform.LocalScale;
        _highlightTween = target.Transform.TweenScaleXY(_restingScale.XY() * growth, PulseDuration)
            .SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo);
    }

    private void StopHighlight()
    {
        if (_highlightTween is null)
            return;

        FadeTo(1);
        _highlightTween.Kill();
        _highlightTween = null;
        _target?.Transform.LocalScale = _restingScale;
    }

    private void FadeTo(float alpha)
    {
        Tween.KillAll(_pointerImage);
        _pointerImage.TweenFade(alpha, FadeDuration).SetLink(SceneObject);
    }
}
