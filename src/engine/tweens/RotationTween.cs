using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A tween of Euler angles, which are the local or the world ones as the getter and setter have it.</summary>
internal sealed class RotationTween(Func<Vector3> get, Action<Vector3> set, Vector3 angles, float duration, RotateMode mode)
    : Tween<Vector3>(get, set, angles, duration)
{
    private readonly Vector3 _angles = angles;

    /// <summary>For a turn about the world's axes in local angles: how the parent is turned.</summary>
    public Func<Quaternion>? Frame { get; init; }

    private bool Adds => mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd && !HasFrom;

    private protected override (Vector3 Start, Vector3 End) Plan(Vector3 start, Vector3 end, bool isRelative)
    {
        if (mode == RotateMode.Fast && !isRelative)
            return (end - PerAxis(end - start, turn => Maths.DeltaAngle(0, turn)), end);
        if (mode == RotateMode.FastBeyond360 && !isRelative && !HasFrom)
            return (PerAxis(start, angle => angle % 360), end);
        return (start, end);
    }

    private protected override Vector3 Between(Vector3 origin, Vector3 start, Vector3 end, float progress)
    {
        if (!Adds)
            return base.Between(origin, start, end, progress);

        var (rotation, turn) = (Euler.ToRotation(origin), Euler.ToRotation(_angles * progress));
        if (mode == RotateMode.LocalAxisAdd)
            return Euler.FromRotation(rotation * turn);

        var frame = Frame?.Invoke() ?? Quaternion.Identity;
        return Euler.FromRotation(Quaternion.Conjugate(frame) * turn * frame * rotation);
    }

    private static Vector3 PerAxis(Vector3 v, Func<float, float> map) => new(map(v.X), map(v.Y), map(v.Z));
}
