using System;
using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>
/// Looks along its object's +z and draws the layers of its mask. Its conversions also work while it is switched off.
/// In screen and viewport points, z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> EnabledCameras = [];

    private Matrix4x4? _customProjection;

    /// <summary>Cameras draw in the order of rising depth.</summary>
    [Authored]
    public float Depth { get; set; }

    [Authored]
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>What the viewport is filled with first; null keeps what lower cameras drew.</summary>
    [Authored]
    public Color? Background { get; set; }

    [Authored]
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the visible height in world units.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 19.2f;

    /// <summary>Vertical, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 60;

    [Authored]
    public float NearClip { get; set; } = 0.3f;

    [Authored]
    public float FarClip { get; set; } = 1000;

    /// <summary>The part of the screen that it draws to, in fractions.</summary>
    [Authored]
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>The viewport in pixels, cut to the screen.</summary>
    public Rect PixelRect => Rect.FromMinMax(
        Vector2.Round(Vector2.Clamp(Viewport.Min, Vector2.Zero, Vector2.One) * Screen.Size),
        Vector2.Round(Vector2.Clamp(Viewport.Max, Vector2.Zero, Vector2.One) * Screen.Size));

    public int PixelWidth => (int)PixelRect.Width;

    public int PixelHeight => (int)PixelRect.Height;

    public float Aspect => PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1;

    /// <summary>
    /// From view space, which looks along -z, to clip space, which spans -1..1 on every axis. It acts on row vectors,
    /// as all of <see cref="System.Numerics"/> does. Once assigned it holds until <see cref="ResetProjection"/>.
    /// </summary>
    public Matrix4x4 Projection
    {
        get => _customProjection ?? DefaultProjection();
        set => _customProjection = value;
    }

    /// <summary>From world to view space. The camera's scale has no part in it.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    internal static List<Camera> All => EnabledCameras;

    public void ResetProjection() => _customProjection = null;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, View);
        var clip = Vector4.Transform(view, Projection);
        return new Vector3((new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2, -view.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        // Solved on the plane at the given distance; inverting the whole projection would lose precision.
        var (p, z) = (Projection, -viewport.Z);
        var clip = (viewport.XY() * 2 - Vector2.One) * (p.M34 * z + p.M44);
        var local = new Vector3((clip.X - p.M31 * z - p.M41) / p.M11, (clip.Y - p.M32 * z - p.M42) / p.M22, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        screen.WithXY((screen.XY() - PixelRect.Min) / Vector2.Max(PixelRect.Size, Vector2.One));

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => viewport.WithXY(PixelRect.Min + viewport.XY() * PixelRect.Size);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Starts on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(screen.WithZ(NearClip));
        return new Ray(near, (ScreenToWorldPoint(screen.WithZ(FarClip)) - near).Normalized());
    }

    protected override void OnEnabled() => EnabledCameras.Add(this);

    protected override void OnDisabled() => EnabledCameras.Remove(this);

    private Matrix4x4 DefaultProjection()
    {
        var depth = FarClip - NearClip;
        var zoom = Orthographic ? 1 / OrthographicSize : 1 / MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2);
        var projection = new Matrix4x4 { M11 = zoom / Aspect, M22 = zoom };
        return Orthographic
            ? projection with { M33 = -2 / depth, M43 = -(FarClip + NearClip) / depth, M44 = 1 }
            : projection with { M33 = -(FarClip + NearClip) / depth, M34 = -1, M43 = -2 * FarClip * NearClip / depth };
    }
}
