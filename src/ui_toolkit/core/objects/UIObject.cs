using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>A rectangle around a pivot, with shortcuts to its transform. The 2D forms leave z alone.</summary>
public abstract class UIObject : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    public virtual Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public virtual Vector2 Position2D
    {
        get => Transform.Position.XY();
        set => Transform.SetPosition(value);
    }

    public virtual Vector3 PositionLocal
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public virtual Vector2 PositionLocal2D
    {
        get => Transform.LocalPosition.XY();
        set => Transform.SetLocalPosition(value);
    }

    public virtual Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public virtual Quaternion RotationLocal
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    /// <summary>In world space. An axis that the parents have flattened is set to 0.</summary>
    public virtual Vector3 Scale
    {
        get => Transform.LossyScale;
        set => Transform.LocalScale = ToLocalScale(value);
    }

    /// <inheritdoc cref="Scale"/>
    public virtual Vector2 Scale2D
    {
        get => Transform.LossyScale.XY();
        set => Transform.LocalScale = ToLocalScale(value.WithZ(0)).WithZ(Transform.LocalScale.Z);
    }

    public virtual Vector3 ScaleLocal
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public virtual Vector2 ScaleLocal2D
    {
        get => Transform.LocalScale.XY();
        set => Transform.SetLocalScaleXY(value.X, value.Y);
    }

    /// <summary>In world units, before scaling.</summary>
    public virtual Vector2 Size { get; set; }

    /// <summary>In fractions of the size. It is the middle, and fixed, unless a subclass says otherwise.</summary>
    public virtual Vector2 Pivot
    {
        get => Middle;
        set => throw new NotSupportedException($"The pivot of a {GetType().Name} cannot be moved.");
    }

    /// <summary>In world space.</summary>
    public virtual Corners Corners => CornersAround(Pivot);

    /// <summary>
    /// The upright box around the rotated rectangle, taken as centred on the position whatever the pivot.
    /// </summary>
    public virtual Corners NormalizedCorners
    {
        get
        {
            var (upperLeft, upperRight, bottomRight, bottomLeft) = CornersAround(Middle);
            var box = new Bounds(upperLeft, Vector3.Zero).Union(upperRight).Union(bottomRight).Union(bottomLeft);
            var (min, max) = (box.Min, box.Max);
            return new Corners(
                new Vector3(min.X, max.Y, upperLeft.Z),
                new Vector3(max.X, max.Y, upperRight.Z),
                new Vector3(max.X, min.Y, bottomRight.Z),
                new Vector3(min.X, min.Y, bottomLeft.Z));
        }
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public virtual Bounds BoundsNormalized => new(((Middle - Pivot) * Size).WithZ(0), (Size / 2).WithZ(0));

    private Corners CornersAround(Vector2 pivot)
    {
        var (position, rotation, size) = (Position, Rotation, Size * Scale2D);
        return new Corners(At(0, 1), At(1, 1), At(1, 0), At(0, 0));

        Vector3 At(float x, float y) =>
            position + Vector3.Transform(((new Vector2(x, y) - pivot) * size).WithZ(0), rotation);
    }

    private Vector3 ToLocalScale(Vector3 world)
    {
        var inherited = Transform.Parent?.LossyScale ?? Vector3.One;
        return new Vector3(Divide(world.X, inherited.X), Divide(world.Y, inherited.Y), Divide(world.Z, inherited.Z));

        static float Divide(float value, float by) => Maths.Approximately(by, 0) ? 0 : value / by;
    }
}
