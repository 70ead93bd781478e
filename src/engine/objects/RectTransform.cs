using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>
/// A transform with a rectangle that is laid out against its parent's. Under a plain transform the parent's rectangle
/// is a point, so that the anchored position is the local position and the size delta is the size.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    internal RectTransform()
    {
    }

    /// <summary>The lower-left corner of the anchor area, as a fraction of the parent's rectangle.</summary>
    [Authored]
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    /// <summary>The upper-right corner of the anchor area, as a fraction of the parent's rectangle.</summary>
    [Authored]
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of the rectangle that lies at the object's origin, as a fraction of it.</summary>
    [Authored]
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>What the size adds to that of the anchor area.</summary>
    [Authored]
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's offset from its place in the anchor area.</summary>
    public Vector2 AnchoredPosition
    {
        get => base.LocalPosition.XY();
        set => base.LocalPosition = base.LocalPosition.WithXY(value);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition + AnchorPoint.WithZ(0);
        set => base.LocalPosition = value - AnchorPoint.WithZ(0);
    }

    /// <summary>Setting it changes <see cref="SizeDelta"/> and leaves the anchors alone.</summary>
    public Vector2 Size
    {
        get => AnchorAreaSize + SizeDelta;
        set => SizeDelta = value - AnchorAreaSize;
    }

    /// <summary>In the object's own space. Always current: there is no layout pass to wait for.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorAreaSize => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        }
    }

    /// <summary>Null for a plain transform, and for a rectangle of no size, which only anchors its object.</summary>
    public static Rect? AreaOf(Transform transform) =>
        transform is RectTransform { Rect: var rect } && rect.Size != Vector2.Zero ? rect : null;

    /// <summary>Fills in the lower-left, upper-left, upper-right and lower-right corner.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = TransformPoint(new Vector3(rect.X, rect.Y, 0));
        corners[1] = TransformPoint(new Vector3(rect.X, rect.YMax, 0));
        corners[2] = TransformPoint(new Vector3(rect.XMax, rect.YMax, 0));
        corners[3] = TransformPoint(new Vector3(rect.XMax, rect.Y, 0));
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        field = value;
        Invalidate();
    }
}
