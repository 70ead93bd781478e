/*
 * Stores a box as its centre and half size, and works out the corners on each read. Tests and
 * unions compare corners, and unions return to the stored form through FromMinMax. Extents must
 * not be negative, because Min would then exceed Max.
 */
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>An axis-aligned box. <paramref name="Extents"/> is half its size.</summary>
public record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public readonly Vector3 Size => Extents * 2;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    /// <summary>
    /// Abs keeps the extents positive for a rectangle of negative size. The box is flat, at z 0.
    /// </summary>
    public static Bounds FromRect(Rect rect) => new(rect.Center.WithZ(0), Vector2.Abs(rect.Size / 2).WithZ(0));

    /// <summary>Faces count as inside.</summary>
    public readonly bool Contains(Vector3 point) =>
        Vector3.GreaterThanOrEqualAll(point, Min) && Vector3.LessThanOrEqualAll(point, Max);

    /// <summary>
    /// Boxes that only touch count too, such as 0..1 and 1..2 on x.
    /// </summary>
    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.GreaterThanOrEqualAll(Max, other.Min);

    public readonly Bounds Union(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// The point becomes a box of no size. Starting a union from default would include the origin.
    /// </summary>
    public readonly Bounds Union(Vector3 point) => Union(new Bounds(point, Vector3.Zero));

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Max(Min, Vector3.Min(Max, point));

    /// <summary>The smallest axis-aligned box around this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(new Vector3(m.M11, m.M12, m.M13) * Extents.X)
        + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23) * Extents.Y)
        + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33) * Extents.Z));
}
