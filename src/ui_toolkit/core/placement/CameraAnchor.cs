using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// Pins its object to a point of the view of the camera that stands on its layer. The point becomes the local position,
/// so the parent belongs at the origin. It follows the screen's size, but not the camera's movement or zoom.
/// </summary>
public sealed class CameraAnchor : Component
{
    private static readonly List<CameraAnchor> Anchors = [];

    /// <summary>Place vertically against the whole view, and not its safe part.</summary>
    [Authored] private readonly bool _ignoreSafeZone;

    /// <summary>In world units: how much lower an upper anchor, or a child anchor, stands under a top margin.</summary>
    [Authored] private readonly Vector2 _safeZoneOffset;

    /// <summary>Its y is taken off the anchors below this one.</summary>
    [Authored] private readonly Vector3 _anchoredPosition;

    [Authored] private Anchor _anchorPoint = Anchor.MiddleCenter;
    [Authored] private Vector2 _offset;
    [Authored] private SceneCamera? _camera;

    private CameraAnchor? _parentAnchor;
    private bool _isPlaced;

    /// <summary>Whether something of the system covers a part of the screen.</summary>
    public static bool UseSafeZones =>
        ScreenUtility.GetSafeAreaRect() is var safe && (safe.Width < Screen.Width || safe.Height < Screen.Height);

    public Anchor Anchor
    {
        get => _anchorPoint;
        set
        {
            _anchorPoint = value;
            ForceUpdateTransform();
        }
    }

    /// <summary>In design pixels.</summary>
    public Vector2 OffsetXY
    {
        get => _offset;
        set
        {
            _offset = value;
            ForceUpdateTransform();
        }
    }

    public float OffsetX
    {
        get => _offset.X;
        set => OffsetXY = _offset with { X = value };
    }

    public float OffsetY
    {
        get => _offset.Y;
        set => OffsetXY = _offset with { Y = value };
    }

    public SceneCamera? Camera =>
        _camera.IsAlive() ? _camera : _camera = CameraManager.GetSceneCamera(SceneObject, byObjectLayer: true);

    public Vector2 SafeZoneOffset => UseSafeZones ? _safeZoneOffset : default;

    public void ForceUpdateTransform()
    {
        if (Camera is not { } camera)
        {
            Log.Info("Camera null");
            return;
        }

        var position = PointIn(camera) + camera.PixelSizeOrthographic * _offset;
        if (_parentAnchor is { } parent)
            position.Y -= parent._anchoredPosition.Y + (parent._ignoreSafeZone ? 0 : parent.SafeZoneOffset.Y);
        Transform.SetLocalPosition(position);
        _isPlaced = true;
    }

    protected override void OnCreated()
    {
        Anchors.Add(this);
        _parentAnchor = Transform.Parent?.GetComponentInParent<CameraAnchor>();
        ForceUpdateTransform();
    }

    // In a scene, the camera may come to life after the anchor.
    protected override void OnStart()
    {
        if (!_isPlaced)
            ForceUpdateTransform();
    }

    protected override void OnDestroyed() => Anchors.Remove(this);

    [StartupHook(StartupMoment.BeforeFirstScene)]
    private static void Init() => ScreenUtility.ResolutionChanged += static _ =>
        Anchors.ForEach(static anchor => anchor.ForceUpdateTransform());

    private Vector2 PointIn(SceneCamera camera)
    {
        var safe = camera.SafeAreaRect;
        var area = _ignoreSafeZone ? camera.Rect : safe;
        var (size, limit) = (area.Size, Config.MaxScreenSize);
        if (limit.Y > 0 && size.Y > limit.Y)
            size.Y = limit.Y - camera.TopSafeAreaHeight - camera.BottomSafeAreHeight;
        if (limit.X > 0 && size.X > limit.X)
            size.X = limit.X;
        if (size != area.Size)
            area = safe = new Rect(camera.Rect.Center - size / 2, size);

        var pivot = _anchorPoint.ToPivot();
        var point = new Vector2(safe.X + safe.Width * pivot.X, area.Y + area.Height * pivot.Y);
        if (_anchorPoint >= Anchor.UpperLeft && !_ignoreSafeZone && camera.TopSafeAreaHeight > 0)
            point.Y -= _safeZoneOffset.Y;
        return point;
    }
}
