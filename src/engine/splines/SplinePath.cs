using System.Linq;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>
/// All splines of a container in order, as they are now. A position on it is a fraction of its length, from 0 to 1.
/// What it answers is in the world, and follows the container as that moves.
/// </summary>
public sealed class SplinePath
{
    private const int Subdivisions = 30;

    private readonly Transform _transform;
    private readonly MeasuredPath _path;

    /// <summary>Without any knot, the path stays at the container's origin.</summary>
    public SplinePath(SplineContainer container)
    {
        _transform = container.Transform;
        var curves = container.Splines.SelectMany(spline => spline.Curves()).DefaultIfEmpty();
        _path = new MeasuredPath([.. curves], Subdivisions, _transform.LocalToWorld);
    }

    /// <summary>In world units, at the scale that the container had when the path was built.</summary>
    public float Length => _path.Length;

    public float FractionAt(float distance) => Maths.InverseLerp(0, Length, distance);

    public Vector3 PositionAt(float fraction) => _transform.TransformPoint(_path.PositionAt(fraction));

    /// <summary>Not normalised; zero where the path stands still.</summary>
    public Vector3 TangentAt(float fraction) => _transform.TransformVector(_path.TangentAt(fraction));

    /// <summary>
    /// To the left of the way in the container's x-y plane; where the way leaves that plane, its y axis.
    /// </summary>
    public Vector3 UpAt(float fraction)
    {
        var left = Vector3.Cross(_transform.TransformVector(Vector3.UnitZ), TangentAt(fraction)).Normalized();
        return left == Vector3.Zero ? _transform.TransformVector(Vector3.UnitY).Normalized() : left;
    }
}
