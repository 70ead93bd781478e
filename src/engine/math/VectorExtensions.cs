/*
 * Builds changed copies of vectors, so a caller must assign the result back, as the motion effects
 * do when they write part of a transform's position, angles or scale.
 */
using System.Numerics;

namespace Quillmar.Engine;

public static class VectorExtensions
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    /// <summary>
    /// Keeps Z: (1, 2, 3) with (8, 9) gives (8, 9, 3).
    /// </summary>
    public static Vector3 WithXY(this Vector3 v, Vector2 xy) => new(xy, v.Z);

    /// <summary>The direction, or zero for a vector too short to have one.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.LengthSquared() > 1e-10f ? Vector2.Normalize(v) : default;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v) => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : default;
}
