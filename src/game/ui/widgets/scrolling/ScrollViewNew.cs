using System.Numerics;
using System.Threading;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Data;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>
/// Pans and zooms a level's camera within an area centred on this object. Its collider lies behind the level's things.
/// It does nothing before <see cref="Init"/>.
/// </summary>
public sealed partial class ScrollViewNew : Component
{
    [Authored] private readonly int _movableCameraLayer = 7;

    /// <summary>The layer of a camera that stands still, through which the pointer is measured.</summary>
    [Authored] private readonly int _controlCameraLayer = 8;

    [Authored] private readonly ScrollViewCameraBoundsUtility? _boundsUtility;
    [Authored] private readonly Vector2 _size;
    [Authored] private readonly Vector2 _focusOffset;

    /// <summary>Without it the camera can be pulled out of bounds, and springs back.</summary>
    [Authored] private readonly bool _hardClamp = true;

    [Authored] private readonly float _defaultZoom = 1;

    private SceneCamera _movableCamera = null!;
    private Camera _controlCamera = null!;
    private Game? _gameData;
    private ScreenResolution _fittedTo;
    private Tween? _focus;

    /// <summary>Where the last flight went, until the player moves the view.</summary>
    private Vector2? _focusTarget;

    /// <summary>While set, the camera neither glides nor zooms by itself or by the player.</summary>
    public bool IsFocusing { get; set; }

    public Vector2 CameraPosition
    {
        get => _movableCamera.Transform.Position.XY();
        set => _movableCamera.Transform.SetPosition(
            _hardClamp ? new Vector2(RangeX.Clamp(value.X), RangeY.Clamp(value.Y)) : value);
    }

    public void Init()
    {
        _gameData = Services.Get<DataService>()?.Game;
        AutoZoom = true;
        _movableCamera = CameraUtility.RequireCamera(_movableCameraLayer).RequireComponent<SceneCamera>();
        _controlCamera = CameraUtility.RequireCamera(_controlCameraLayer);
        _boundsUtility?.Init();
        SetZoom(_defaultZoom);
    }

    /// <summary>For when the interface has moved. The view follows the screen's size by itself.</summary>
    public void RefreshSize()
    {
        var view = _movableCamera.Bounds;
        _movableCameraBounds = _boundsUtility?.CalculateBounds()
            ?? view with { Center = view.Center - _movableCamera.Transform.Position };
    }

    /// <summary>Puts the camera there, at rest. The zoom may lie outside the limits.</summary>
    public void SetData(Vector3 position, float zoom)
    {
        Halt();
        SetZoom(zoom);
        CameraPosition = position.XY();
    }

    public void Reset() => SetData(Vector3.Zero, _defaultZoom);

    /// <summary>Flies the camera to a point and a zoom, as far as the limits allow. It ends an earlier flight.</summary>
    public Tween Focus(
        Vector2 focusPoint, float duration = 2, float zoomFactor = 1, CancellationToken cancellationToken = default)
    {
        Halt();
        var (start, startZoom, target) = (CameraPosition, Zoom, focusPoint + _focusOffset);
        _focusTarget = target;
        return _focus = Tween.Value(0, 1, duration, Show).SetEase(Ease.InOutSine)
            .OnStart(() => (IsFocusing, _drag.Velocity) = (true, default))
            .OnKill(() => IsFocusing = false)
            .SetLink(this).KillOn(cancellationToken);

        void Show(float progress)
        {
            SetZoom(Limits.Clamp(Maths.Lerp(startZoom, zoomFactor, progress)));
            CameraPosition = Vector2.Lerp(start, target, progress);
        }
    }

    protected override void OnLateUpdate()
    {
        if (!_movableCamera.IsAlive())
            return;

        if (Property.Set(ref _fittedTo, ScreenUtility.Resolution))
        {
            RefreshSize();

            // What a flight showed stays in sight: a tutorial may be waiting for a tap on it and forbid panning.
            if (_focusTarget is { } target && !IsFocusing)
                CameraPosition = target;
            else
                KeepInBounds();
        }

        FollowPressOnThing();
        if (IsFocusing)
            return;

        StepZoomInput();
        if (_drag.IsPressed)
            return;

        StepScroll();
        if (AutoZoom)
            StepAutoZoom();
    }

    private void Halt()
    {
        _focus?.Kill();
        (_drag.Velocity, _wheelZoom, _focusTarget) = (default, null, null);
    }

    private void KeepInBounds() => CameraPosition = _movableCamera.Transform.Position.XY();
}
