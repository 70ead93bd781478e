using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>What an <see cref="IClickableItem"/> tells of its collider.</summary>
internal static class TapAreaExtensions
{
    /// <summary>In world units, and positive for a mirrored object too.</summary>
    public static float LongerSide(this BoxCollider2D area)
    {
        var size = Vector2.Abs(area.Size * area.Transform.LossyScale.XY());
        return area.Size.X > area.Size.Y ? size.X : size.Y;
    }

    public static Vector2 WorldCenter(this BoxCollider2D area) =>
        area.Transform.TransformPoint(area.Offset.WithZ(0)).XY();
}
