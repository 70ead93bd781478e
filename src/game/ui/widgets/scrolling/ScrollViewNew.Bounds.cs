/*
 * Works out how far the camera may move before its visible part leaves the area. The values are
 * computed on read from the transform, _size and _movableCameraBounds, so RefreshSize has to renew
 * the last of these after a change of zoom or screen size. CameraPosition clamps to the two ranges
 * under a hard clamp; without one, StepScroll springs back to them.
 */
using System;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

// The area's edges in the world, and the bounds: the camera positions at which the visible part touches them.
public sealed partial class ScrollViewNew
{
    /// <summary>The visible part, relative to the camera.</summary>
    private Bounds _movableCameraBounds;

    public float Left => Transform.Position.X - _size.X / 2;

    public float Right => Transform.Position.X + _size.X / 2;

    public float Bottom => Transform.Position.Y - _size.Y / 2;

    public float Top => Transform.Position.Y + _size.Y / 2;

    public Vector2 TopLeft => new(Left, Top);

    public Vector2 TopRight => new(Right, Top);

    public Vector2 BottomLeft => new(Left, Bottom);

    public Vector2 BottomRight => new(Right, Bottom);

    public float LeftBound => RangeX.Min;

    public float RightBound => RangeX.Max;

    public float BottomBound => RangeY.Min;

    public float TopBound => RangeY.Max;

    public Vector2 TopLeftBound => new(LeftBound, TopBound);

    public Vector2 TopRightBound => new(RightBound, TopBound);

    public Vector2 BottomLeftBound => new(LeftBound, BottomBound);

    public Vector2 BottomRightBound => new(RightBound, BottomBound);

    public bool CameraLeftOutOfBounds => CameraPosition.X < LeftBound;

    public bool CameraRightOutOfBounds => CameraPosition.X > RightBound;

    public bool CameraBottomOutOfBounds => CameraPosition.Y < BottomBound;

    public bool CameraTopOutOfBounds => CameraPosition.Y > TopBound;

    /// <summary>Never below 1: a drag is divided by it.</summary>
    public float OutOfBoundsDistance =>
        MathF.Max(1, MathF.Max(RangeX.Excess(CameraPosition.X), RangeY.Excess(CameraPosition.Y)));

    /// <summary>
    /// An area from -10 to 10 and a visible part from -4 to 4 give -6 to 6. A part from -12 to 12
    /// gives 2 and -2, which cross, so the camera is held at 0.
    /// </summary>
    private PanRange RangeX => PanRange.Between(Left - _movableCameraBounds.Min.X, Right - _movableCameraBounds.Max.X);

    private PanRange RangeY => PanRange.Between(Bottom - _movableCameraBounds.Min.Y, Top - _movableCameraBounds.Max.Y);
}
