using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI.Flow;

public static class RectLayoutExtensions
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>Covers the parent, and follows it when it is resized.</summary>
    public static void StretchToParentSize(this RectTransform target) =>
        Center(target, Vector2.Zero, Vector2.One, sizeDelta: Vector2.Zero);

    public static void SetAndStretchToParentSize(this RectTransform target, RectTransform parent)
    {
        target.SetParent(parent);
        target.StretchToParentSize();
    }

    /// <summary>Takes the parent's present size, and keeps it when the parent is resized.</summary>
    public static void SetAndResizeToParentSize(this RectTransform target, RectTransform parent)
    {
        target.SetParent(parent);
        Center(target, Middle, Middle, parent.Size);
    }

    /// <summary>Hangs the top-left corner from the parent's. The size and the anchored position stay.</summary>
    public static void SetTopAnchor(this RectTransform target)
    {
        var size = target.Size;
        target.AnchorMin = target.AnchorMax = target.Pivot = Vector2.UnitY;
        target.SizeDelta = size;
    }

    /// <summary>From the bottom-left corner, with the size that it would have unrotated.</summary>
    public static Rect GetWorldRect(this RectTransform target) =>
        new(target.TransformPoint(target.Rect.Min.WithZ(0)).XY(), target.Size * target.LossyScale.XY());

    private static void Center(RectTransform target, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta)
    {
        target.AnchoredPosition = Vector2.Zero;
        (target.AnchorMin, target.AnchorMax) = (anchorMin, anchorMax);
        target.Pivot = Middle;
        target.SizeDelta = sizeDelta;
        target.LocalScale = Vector3.One;
    }
}
