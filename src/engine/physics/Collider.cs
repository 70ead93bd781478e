using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A box that <see cref="Physics"/> can find while it is enabled and not hidden. It moves nothing.</summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    /// <summary>In world space, and current straight after any change, enabled or not.</summary>
    public Bounds Bounds => LocalBox.Transformed(Transform.LocalToWorld);

    private protected abstract Bounds LocalBox { get; }

    /// <summary>How far along the ray it enters the box: 0 from inside, null for a miss.</summary>
    internal float? Intersect(Ray ray)
    {
        var box = LocalBox;
        var toWorld = Transform.LocalToWorld;

        // A flat box has no depth to scale, and whoever scales its object often leaves z at 0.
        if (box.Extents.Z == 0)
            (toWorld.M31, toWorld.M32, toWorld.M33) = (0, 0, 1);
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return null;

        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (enter, exit) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high) = (box.Min[axis] - origin[axis], box.Max[axis] - origin[axis]);
            if (direction[axis] == 0)
            {
                if (low > 0 || high < 0)
                    return null;
                continue;
            }

            var (first, second) = (low / direction[axis], high / direction[axis]);
            enter = MathF.Max(enter, MathF.Min(first, second));
            exit = MathF.Min(exit, MathF.Max(first, second));
        }

        return enter <= exit ? enter : null;
    }
}
