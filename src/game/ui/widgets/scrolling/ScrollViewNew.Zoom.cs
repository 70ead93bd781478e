using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

// A larger zoom shows less of the level.
public sealed partial class ScrollViewNew
{
    private const float PinchPixelsPerZoom = 625;
    private const float DefaultSpeedModifier = 2;

    /// <summary>Eases a notch in over about a tenth of a second.</summary>
    private const float WheelRate = 22;

    private const float WheelPrecision = 0.001f;

    [Authored] private readonly float? _zoomOutThreshold;
    [Authored] private readonly float? _zoomInThreshold;

    /// <summary>The rate of the spring back between the thresholds.</summary>
    [Authored] private readonly float _autoZoomSpeedMultiplier = 5;

    /// <summary>The zoom that the wheel has asked for, and the screen point that stays put on the way there.</summary>
    private (float Target, Vector2 Pivot)? _wheelZoom;

    /// <summary>Allows the wheel, the pinch and <see cref="AutoZoom"/>.</summary>
    [Authored]
    public bool IsZoomable { get; set; } = true;

    [Authored]
    public float MaxZoomOut { get; } = 0.5f;

    [Authored]
    public float MaxZoomIn { get; } = 2;

    /// <summary>The limit itself, unless content gives another.</summary>
    public float ZoomOutThreshold => _zoomOutThreshold ?? MaxZoomOut;

    /// <inheritdoc cref="ZoomOutThreshold"/>
    public float ZoomInThreshold => _zoomInThreshold ?? MaxZoomIn;

    /// <summary>Brings the zoom back between the thresholds once the player lets go.</summary>
    public bool AutoZoom { get; set; }

    private float Zoom => _movableCamera.ZoomFactor;

    private ZoomLimits Limits => new(MaxZoomOut, ZoomOutThreshold, ZoomInThreshold, MaxZoomIn);

    private float SpeedModifier => _gameData?.FocusSpeedModifier ?? DefaultSpeedModifier;

    /// <summary>Adds to the zoom, about the middle of the screen, and stops a glide.</summary>
    public void OnZoom(float distance)
    {
        if (Maths.Approximately(distance, 0))
            return;

        SetZoom(Limits.Clamp(Zoom + distance));
        KeepInBounds();
        (_drag.Velocity, _wheelZoom, _focusTarget) = (default, null, null);
    }

    private void SetZoom(float zoom)
    {
        _movableCamera.ZoomFactor = zoom;
        RefreshSize();
    }

    private void StepZoomInput()
    {
        if (!IsZoomable)
        {
            _wheelZoom = null;
            return;
        }

        if ((ZoomInput.IsPinching || Input.Wheel.Y != 0) && ZoomInput.Reaches(this, _movableCameraLayer))
        {
            if (ZoomInput.IsPinching)
                OnZoom(ZoomInput.PinchSpread() / PinchPixelsPerZoom / SpeedModifier);
            else
                TakeWheel();
        }

        if (_wheelZoom is var (target, pivot))
            EaseZoom(target, pivot);
    }

    private void TakeWheel()
    {
        var target = (_wheelZoom?.Target ?? Zoom) * ZoomInput.WheelFactor(DefaultSpeedModifier / SpeedModifier);
        _wheelZoom = (Limits.Clamp(target), InputManager.InputPoint.Position);
        (_drag.Velocity, _focusTarget) = (default, null);
    }

    private void EaseZoom(float target, Vector2 pivot)
    {
        var zoom = Maths.Lerp(Zoom, target, 1 - MathF.Exp(-WheelRate * Time.RealDelta));
        if (MathF.Abs(target - zoom) < WheelPrecision)
            (zoom, _wheelZoom) = (target, null);

        var underPivot = _movableCamera.ScreenToWorldPoint2D(pivot);
        SetZoom(zoom);
        CameraPosition += underPivot - _movableCamera.ScreenToWorldPoint2D(pivot);
    }

    private void StepAutoZoom()
    {
        if (!IsZoomable || _wheelZoom is not null || Limits.Settle(Zoom, _autoZoomSpeedMultiplier) is not { } next)
            return;

        var position = CameraPosition * next / Zoom;
        SetZoom(next);
        CameraPosition = position;
        _focusTarget = null;
    }
}
