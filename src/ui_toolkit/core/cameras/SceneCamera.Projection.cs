using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed partial class SceneCamera
{
    private const float MaxFieldOfView = 179.9f;

    private bool IsCentered => CameraSettings.OrthographicOrigin == OrthographicOrigin.Center;

    /// <summary>Screen pixels to a design pixel.</summary>
    public static Vector2 GetScaleForOverride(
        SceneCamera root, SceneCameraResolutionOverride? resolutionOverride, float width, float height)
    {
        var ratio = new Vector2(width, height) / root.NativeResolution;
        var visible = MathF.Min(ratio.X, ratio.Y);
        return resolutionOverride?.AutoScaleMode switch
        {
            null or AutoScaleMode.PixelPerfect => Vector2.One,
            AutoScaleMode.FitWidth => new Vector2(ratio.X),
            AutoScaleMode.FitHeight => new Vector2(ratio.Y),
            AutoScaleMode.FitVisible => new Vector2(visible),
            AutoScaleMode.StretchToFit => ratio,
            AutoScaleMode.ClosestMultipleOfTwo =>
                new Vector2(visible > 1 ? MathF.Floor(visible) : MathF.Pow(2, MathF.Floor(MathF.Log2(visible)))),
            AutoScaleMode.Fill => new Vector2(MathF.Max(ratio.X, ratio.Y)),
            _ => new Vector2(resolutionOverride.Scale),
        };
    }

    /// <summary>How far the view is shifted, in screen pixels.</summary>
    public static Vector2 GetOffsetForOverride(
        SceneCamera root, SceneCameraResolutionOverride? resolutionOverride, Vector2 scale, float width, float height) =>
        resolutionOverride?.FitMode switch
        {
            FitMode.Constant => -resolutionOverride.OffsetPixels,
            FitMode.Center when !root.IsCentered =>
                Vector2.Round((scale * root.NativeResolution - new Vector2(width, height)) / 2),
            _ => Vector2.Zero,
        };

    /// <summary>An orthographic projection whose scale leaves the translation as it is.</summary>
    public static Matrix4x4 OrthoOffCenter(
        Vector2 scale, float left, float right, float bottom, float top, float near, float far) => new()
        {
            M11 = scale.X * 2 / (right - left),
            M22 = scale.Y * 2 / (top - bottom),
            M33 = -2 / (far - near),
            M41 = -(right + left) / (right - left),
            M42 = -(top + bottom) / (top - bottom),
            M43 = -(far + near) / (far - near),
            M44 = 1,
        };

    /// <summary>Fits the projection to the screen. It happens by itself in every frame.</summary>
    public void UpdateCameraMatrix() => Project(resolution: null);

    /// <summary>Fits the projection to a given size, which the matching override takes as its own.</summary>
    public void UpdateCameraMatrix(ScreenResolution resolution) => Project(resolution);

    /// <summary>Also sets the camera's viewport.</summary>
    /// <param name="screenExtents">The visible area in world units, relative to the camera.</param>
    public Matrix4x4 GetProjectionMatrixForOverride(
        SceneCamera root,
        SceneCameraResolutionOverride? resolutionOverride,
        float width,
        float height,
        out Rect screenExtents)
    {
        var scale = GetScaleForOverride(root, resolutionOverride, width, height);
        var offset = GetOffsetForOverride(root, resolutionOverride, scale, width, height);
        var pixels = new Rect(offset, new Vector2(width, height));
        if (IsClipped)
        {
            pixels = ClipToRegion(root, pixels, scale);
        }
        else
        {
            Own.Viewport = CameraSettings.Rect;
            if (root.IsCentered)
                pixels = new Rect(pixels.Min - pixels.Size / 2, pixels.Size);

            var onScreen = Vector2.Min(Own.Viewport.Size, Vector2.One - Own.Viewport.Min);
            if (onScreen is { X: > 0, Y: > 0 })
                scale /= onScreen;
        }

        var unit = root.OrthographicUnit / _zoomFactor;
        var (min, max) = (pixels.Min * unit, pixels.Max * unit);
        screenExtents = new Rect(min / scale, pixels.Size * unit / scale);
        return OrthoOffCenter(scale, min.X, max.X, min.Y, max.Y, Own.NearClip, Own.FarClip);
    }

    private void Project(ScreenResolution? resolution)
    {
        if (EngineCamera is not { } camera)
            return;

        camera.Viewport = CameraSettings.Rect;
        camera.Orthographic = !IsPerspective;
        if (resolution is null)
            TargetResolution = View.PixelRect.Size;

        var root = SettingsRoot;
        if (IsPerspective)
        {
            var zoomed = root.CameraSettings.FieldOfView / MathF.Max(_zoomFactor, 0.001f);
            camera.FieldOfView = MathF.Min(zoomed, MaxFieldOfView);
            ScreenExtents = new Rect(-camera.Aspect, -1, 2 * camera.Aspect, 2);
            camera.ResetProjection();
            return;
        }

        var (current, size) = (CurrentResolutionOverride, TargetResolution);
        if (resolution is { } given)
        {
            size = new Vector2(given.Width, given.Height);
            if (current is not null)
                (current.Width, current.Height) = (given.Width, given.Height);
        }

        camera.Projection = GetProjectionMatrixForOverride(root, current, size.X, size.Y, out var extents);
        ScreenExtents = extents;
    }

    /// <summary>Shrinks the viewport to the region, and returns the pixels that are left in view.</summary>
    private Rect ClipToRegion(SceneCamera root, Rect pixels, Vector2 scale)
    {
        var (offset, screen, design) = (pixels.Min, pixels.Size, root.NativeResolution * scale);
        var corner = Vector2.Truncate(_viewportRegion.Min) * scale - offset;
        var viewport = new Rect(
            (root.IsCentered ? corner + (screen - design) / 2 : corner) / screen,
            Vector2.Truncate(_viewportRegion.Size) * scale / screen);
        Own.Viewport = viewport;

        var shown = Vector2.Min(Vector2.One - viewport.Min, viewport.Size);
        var shift = root.IsCentered ? corner - design / 2 : corner;
        for (var axis = 0; axis < 2; axis++)
        {
            if (viewport.Min[axis] >= 0)
                continue;

            shift[axis] -= viewport.Min[axis] * screen[axis];
            shown[axis] = viewport.Max[axis];
        }

        return new Rect(offset + shift, screen * shown);
    }
}
