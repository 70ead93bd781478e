using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

public partial class Image
{
    private const float SmallestAspectRatio = 0.1f;

    /// <summary>The enabled images that follow the screen's size.</summary>
    private static readonly HashSet<Image> Sprites = [];

    [Authored] private readonly ResizeType _resizeType;
    [Authored] private readonly bool _keepAspect;
    [Authored] private readonly bool _contentSizeFit;
    [Authored] private readonly Vector2 _offset;
    [Authored] private readonly AspectMode _aspectMode;
    [Authored] private float _aspectRatio;
    [Authored] private SceneCamera? _camera;

    private ScreenResolution _resolution;

    /// <summary>Gives the new size after each <see cref="FillScreen"/>.</summary>
    public event Action<Vector2>? FillToScreen;

    public SceneCamera? SceneCamera =>
        _camera.IsAlive() ? _camera : _camera = CameraManager.GetSceneCamera(SceneObject);

    /// <summary>Takes the sides that its resize type names from the screen.</summary>
    public void FillScreen()
    {
        if (_resizeType == ResizeType.None || SceneCamera is not { } camera)
            return;

        camera.UpdateCameraMatrix();
        var screen = InOwnUnits(camera.ScreenExtents.Size) + _offset;
        var width = (_resizeType & ResizeType.Width) != 0 ? screen.X : Size.X;
        var height = (_resizeType & ResizeType.Height) != 0 ? screen.Y : Size.Y;
        if (_keepAspect)
        {
            width = height = _resizeType switch
            {
                ResizeType.Width => width,
                ResizeType.Height => height,
                _ => _contentSizeFit ? MathF.Min(width, height) : MathF.Max(width, height),
            };
        }

        _resolution = ScreenUtility.Resolution;
        Size = new Vector2(width, height);
        FillToScreen?.Invoke(Size);
    }

    /// <summary>
    /// A length of the world in this image's units, so that it fills the screen under a scaled parent, such as windows
    /// fitted into part of it. A parent shrunk to nothing, as while a window pops in, leaves the length as it is.
    /// </summary>
    private Vector2 InOwnUnits(Vector2 world) =>
        Transform.Parent?.LossyScale is { X: > 0, Y: > 0 } scale ? world / scale.XY() : world;

    protected override void OnCreated()
    {
        base.OnCreated();
        FillScreen();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_resizeType == ResizeType.None)
            return;

        Sprites.Add(this);
        FollowResolution();
    }

    protected override void OnDisabled()
    {
        Sprites.Remove(this);
        base.OnDisabled();
    }

    protected override void OnLateUpdate()
    {
        if (_aspectMode is AspectMode.FitInParent or AspectMode.EnvelopeParent)
            SetAspectRatio();
        RebuildIf(Followed != _builtFor);
    }

    [StartupHook(StartupMoment.BeforeFirstScene)]
    private static void Init() => ScreenUtility.ResolutionChanged += static _ =>
    {
        // A copy, since those who listen to an image may switch others on or off.
        foreach (var image in Sprites.ToArray())
            Log.Guard(image.FollowResolution);
    };

    private void FollowResolution()
    {
        if (_resolution != ScreenUtility.Resolution)
            FillScreen();
    }

    private void SetAspectRatio()
    {
        if (SceneCamera is not { } camera)
            return;
        if (_aspectRatio <= 0)
        {
            _aspectRatio = SmallestAspectRatio;
            return;
        }

        Position2D = camera.Transform.Position.XY();
        var screen = camera.ScreenExtents.Size;
        var byWidth = (screen.Y * _aspectRatio < screen.X) != (_aspectMode == AspectMode.FitInParent);
        var size = byWidth ? screen with { Y = screen.X / _aspectRatio } : screen with { X = screen.Y * _aspectRatio };
        if (size != _size)
            Size = size;
    }
}
