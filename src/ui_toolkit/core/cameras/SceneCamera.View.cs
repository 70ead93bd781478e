using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

// What the camera sees, in world space, worked out on each read.
public sealed partial class SceneCamera
{
    public float NearClipPlane => Own.NearClip;

    public float FarClipPlane => Own.FarClip;

    public Vector2 BottomLeftWorldPosition2D => PointAt(0, 0);

    public Vector2 BottomRightWorldPosition2D => PointAt(1, 0);

    public Vector2 UpperLeftWorldPosition2D => PointAt(0, 1);

    public Vector2 UpperRightWorldPosition2D => PointAt(1, 1);

    public Vector2 CenterWorldPosition2D => PointAt(0.5f, 0.5f);

    public Vector3 FrontBottomLeftWorldPosition => View.ViewportToWorldPoint(new Vector3(0, 0, NearClipPlane));

    public Vector3 BackUpperRightWorldPosition => View.ViewportToWorldPoint(new Vector3(1, 1, FarClipPlane));

    public Vector2 WorldSize2D => new(
        UpperRightWorldPosition2D.X - UpperLeftWorldPosition2D.X,
        UpperLeftWorldPosition2D.Y - BottomLeftWorldPosition2D.Y);

    public Vector3 WorldSize => WorldSize2D.WithZ(FarClipPlane - NearClipPlane);

    public Bounds Bounds => Bounds.FromMinMax(FrontBottomLeftWorldPosition, BackUpperRightWorldPosition);

    public Rect Rect => Flatten(Bounds);

    /// <summary>The part of <see cref="Bounds"/> that nothing of the system covers.</summary>
    public Bounds SafeAreaBounds
    {
        get
        {
            var corners = ScreenUtility.SafeAreaCorners;
            return Bounds.FromMinMax(
                View.ViewportToWorldPoint(corners.BottomLeft.WithZ(NearClipPlane)),
                View.ViewportToWorldPoint(corners.UpperRight.WithZ(FarClipPlane)));
        }
    }

    public Rect SafeAreaRect => Flatten(SafeAreaBounds);

    public float TopSafeAreaHeight => Rect.YMax - SafeAreaRect.YMax;

    public float BottomSafeAreHeight => MathF.Abs(Rect.Y - SafeAreaRect.Y);

    public Vector3 ViewportToWorldPoint(Vector3 point) => Own.ViewportToWorldPoint(point);

    public Vector3 ScreenToWorldPoint(Vector3 point) => View.ScreenToWorldPoint(point);

    public Vector2 ScreenToWorldPoint2D(Vector2 point) => ScreenToWorldPoint(point.WithZ(0)).XY();

    private static Rect Flatten(Bounds bounds) => new(bounds.Min.XY(), bounds.Size.XY());

    private Vector2 PointAt(float x, float y) => View.ViewportToWorldPoint(new Vector3(x, y, 0)).XY();
}
