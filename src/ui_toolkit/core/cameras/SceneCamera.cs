using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// Drives the projection of the camera on its object, so that a world unit is a fixed number of design pixels whatever
/// the screen.
/// </summary>
public sealed partial class SceneCamera : Component
{
    private const float MinZoom = 0.01f;
    private const int MaxInheritanceDepth = 16;

    private static readonly List<SceneCamera> AllCameras = [];

    [Authored]
    private readonly SceneCameraResolutionOverride[] _resolutionOverride =
        [SceneCameraResolutionOverride.DefaultOverride];

    [Authored] private readonly int _nativeResolutionWidth = 1080;
    [Authored] private readonly int _nativeResolutionHeight = 1920;

    /// <summary>With an inherited camera: draw only <see cref="_viewportRegion"/>, given in design pixels.</summary>
    [Authored] private readonly bool _viewportClippingEnabled;

    [Authored] private readonly Rect _viewportRegion = new(0, 0, 100, 100);
    [Authored] private SceneCamera? _inheritSettings;
    [Authored] private float _zoomFactor = 1;

    private Camera? _engineCamera;

    [Authored]
    public SceneCameraSettings CameraSettings { get; } = new();

    /// <summary>A camera whose settings apply in place of this one's.</summary>
    public SceneCamera? InheritConfig
    {
        get => _inheritSettings;
        set => _inheritSettings = value;
    }

    /// <summary>The end of the chain of inherited cameras.</summary>
    public SceneCamera SettingsRoot
    {
        get
        {
            // The limit ends a chain that leads back into itself.
            var root = this;
            for (var i = 0; i < MaxInheritanceDepth && root._inheritSettings.IsAlive(); i++)
                root = root._inheritSettings;
            return root;
        }
    }

    /// <summary>The first override that matches the screen.</summary>
    public SceneCameraResolutionOverride? CurrentResolutionOverride
    {
        get
        {
            var (width, height) = (View.PixelWidth, View.PixelHeight);
            foreach (var candidate in SettingsRoot._resolutionOverride)
            {
                if (candidate.Match(width, height))
                    return candidate;
            }

            return null;
        }
    }

    /// <summary>The camera on this object. Its absence is logged.</summary>
    public Camera? EngineCamera
    {
        get
        {
            _engineCamera ??= GetComponent<Camera>();
            if (_engineCamera is null)
                Log.Error($"[SceneCamera] A Camera must be attached to {Name}.");
            return _engineCamera;
        }
    }

    /// <summary>The camera that spans the screen: the inherited one, if this one draws only a region of it.</summary>
    public Camera? ScreenCamera =>
        IsClipped && _inheritSettings.EngineCamera is { } outer && outer.Viewport == Rect.Unit ? outer : EngineCamera;

    /// <summary>The visible area in world units, relative to the camera.</summary>
    public Rect ScreenExtents { get; private set; }

    /// <summary>The screen camera's size in pixels at the last update.</summary>
    public Vector2 TargetResolution { get; private set; }

    /// <summary>The size of the design area in pixels.</summary>
    public Vector2 NativeResolution => new(_nativeResolutionWidth, _nativeResolutionHeight);

    /// <summary>2 shows half the width and height. Takes effect at once.</summary>
    public float ZoomFactor
    {
        get => _zoomFactor;
        set
        {
            _zoomFactor = MathF.Max(value, MinZoom);
            UpdateCameraMatrix();
        }
    }

    public float PixelPerMeter => CameraSettings.OrthographicPixelsPerMeter;

    /// <summary>The world size of a design pixel at zoom 1; 0 in perspective.</summary>
    public float PixelSizeOrthographic => IsPerspective ? 0 : SettingsRoot.OrthographicUnit;

    private bool IsPerspective => SettingsRoot.CameraSettings.Projection == ProjectionType.Perspective;

    [MemberNotNullWhen(true, nameof(_inheritSettings))]
    private bool IsClipped => _viewportClippingEnabled && _inheritSettings.IsAlive();

    private float OrthographicUnit => CameraSettings.OrthographicType == OrthographicType.OrthographicSize
        ? 2 * CameraSettings.OrthographicSize / _nativeResolutionHeight
        : 1 / CameraSettings.OrthographicPixelsPerMeter;

    private Camera Own => _engineCamera ??= RequireComponent<Camera>();

    private Camera View => ScreenCamera ?? Own;

    /// <summary>The first camera that draws a layer, whether it is an interface camera or not.</summary>
    public static SceneCamera? CameraForLayer(int layer)
    {
        foreach (var camera in AllCameras)
        {
            if (camera.EngineCamera?.CullingMask.Contains(layer) == true)
                return camera;
        }

        return null;
    }

    /// <summary>The world size of a design pixel at a distance in front of the camera.</summary>
    public float GetSizeAtDistance(float distance) => IsPerspective
        ? 2 * MathF.Tan(CameraSettings.FieldOfView * Maths.DegreesToRadians / 2) * distance
            / SettingsRoot.NativeResolution.Y
        : PixelSizeOrthographic;

    protected override void OnCreated() => AllCameras.Add(this);

    protected override void OnEnabled() => UpdateCameraMatrix();

    protected override void OnUpdate() => UpdateCameraMatrix();

    protected override void OnDestroyed() => AllCameras.Remove(this);
}
