/*
 * Changes chosen axes of a transform's scale or position and returns the transform, so that calls
 * can be chained. The overloads end in one that reads the whole vector, swaps the given axes
 * through With, and writes it back.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>Each sets the axes that it is given and keeps the others.</summary>
public static class TransformExtensions
{
    public static Transform SetLocalScaleXY(this Transform transform, float scale) =>
        transform.SetLocalScaleXY(scale, scale);

    public static Transform SetLocalScaleXY(this Transform transform, float x, float y)
    {
        // The vector is a struct, so the changed copy has to be assigned back to take effect.
        transform.LocalScale = transform.LocalScale.With(x, y, z: null);
        return transform;
    }

    public static Transform SetLocalPositionY(this Transform transform, float y) => transform.SetLocalPosition(y: y);

    public static Transform SetLocalPosition(this Transform transform, Vector2 xy) =>
        transform.SetLocalPosition(xy.X, xy.Y);

    /// <summary>
    /// An axis left out is null and is kept, whereas 0 is a value and is set: y: 0 turns (3, 5, 7)
    /// into (3, 0, 7).
    /// </summary>
    public static Transform SetLocalPosition(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalPosition = transform.LocalPosition.With(x, y, z);
        return transform;
    }

    public static Transform SetPosition(this Transform transform, Vector2 xy) => transform.SetPosition(xy.X, xy.Y);

    public static Transform SetPosition(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.Position = transform.Position.With(x, y, z);
        return transform;
    }

    private static Vector3 With(this Vector3 v, float? x, float? y, float? z) => new(x ?? v.X, y ?? v.Y, z ?? v.Z);
}
