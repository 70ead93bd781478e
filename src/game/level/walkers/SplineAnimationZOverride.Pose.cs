/*
 * Works out where the object stands and how it is turned, and writes that to its transform.
 * UpdateTransform asks EvaluatePositionAndRotation, which takes the point on the path, replaces
 * its z by that of the key in force and calls Align for the rotation. The events come last, so
 * their handlers find the object already moved.
 */
using System;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk;

public sealed partial class SplineAnimationZOverride
{
    private const float TangentProbe = 0.01f;

    public void UpdateTransform()
    {
        if (!_target.IsAlive())
            return;

        EvaluatePositionAndRotation(out var position, out var rotation);
        Transform.Position = position;
        if (_alignmentMode != AlignmentMode.None)
            Transform.Rotation = rotation;
        Updated?.Invoke(position, rotation);
        if (!_endReached)
            return;

        // Cleared before the event, since a handler may call Restart, which comes back into
        // UpdateTransform and would raise Completed again.
        _endReached = false;
        Completed?.Invoke();
    }

    /// <summary>In the world. Without a path it is the object's own pose.</summary>
    public void EvaluatePositionAndRotation(out Vector3 position, out Quaternion rotation)
    {
        (position, rotation) = (Transform.Position, Transform.Rotation);
        if (_splinePath is not { } path)
            return;

        var t = GetLoopInterpolation(offset: true);
        position = path.PositionAt(t);
        if (FindClosestKey(t, out var key))
            position.Z = (key.TargetObject.IsAlive() ? key.TargetObject.Transform.Position : position).Z + key.ZOffset;
        if (_alignmentMode != AlignmentMode.None)
            rotation = Align(path, t);
    }

    /// <summary>The position on the path, wrapped into 0 to 1. Its very end stays the end.</summary>
    public float GetLoopInterpolation(bool offset)
    {
        var t = offset ? _normalizedTime + StartOffsetT : _normalizedTime;
        // Wraps 1.25 to 0.25, but clamps a whole number: 1 stays 1 and does not jump to the start,
        // as 1 % 1 would make it.
        return float.IsInteger(t) ? Maths.Clamp01(t) : t % 1;
    }

    /// <summary>The latest key before a position on the path, or else the first one after it.</summary>
    public bool FindClosestKey(float t, [NotNullWhen(true)] out ZOverride? key)
    {
        ZOverride? before = null, after = null;
        foreach (var candidate in _zOverrides)
        {
            // The keys may be in any order. One exactly at t counts as after it: with keys at 0.2
            // and 0.6, a t of 0.6 still gives the one at 0.2. Of two keys at the same time, the
            // first in the list wins.
            if (candidate.Time < t && (before is null || candidate.Time > before.Time))
                before = candidate;
            else if (candidate.Time >= t && (after is null || candidate.Time < after.Time))
                after = candidate;
        }

        key = before ?? after;
        return key is not null;
    }

    /// <summary>
    /// NegativeYAxis is 4, so 4 % 3 picks y and the result is (0, -1, 0).
    /// </summary>
    private static Vector3 ToVector(AlignAxis axis) =>
        Vector3.Zero.WithElement((int)axis % 3, axis < AlignAxis.NegativeXAxis ? 1 : -1);

    /// <summary>Turns +z to <paramref name="forward"/>, with +y as near to <paramref name="up"/> as can be.</summary>
    private static Quaternion LookRotation(Vector3 forward, Vector3 up) => Vector3.Cross(up, forward) == Vector3.Zero
        ? Quaternion.Identity
        : Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, up));

    private static Vector3 DirectionAt(SplinePath path, float t)
    {
        var tangent = path.TangentAt(t);
        // A tangent without length has no direction, so it is read 0.01 further on, or 0.01 back
        // when t is at the end.
        if (tangent.Length() <= float.Epsilon)
            tangent = path.TangentAt(t < 1 ? MathF.Min(1, t + TangentProbe) : t - TangentProbe);
        return tangent.Normalized();
    }

    private Quaternion Align(SplinePath path, float t)
    {
        var (forward, up) = (Vector3.UnitZ, Vector3.UnitY);
        if (_alignmentMode == AlignmentMode.SplineElement)
        {
            (forward, up) = (DirectionAt(path, t), path.UpAt(t));
        }
        else if (_alignmentMode == AlignmentMode.SplineObject)
        {
            // Nothing moves without a target, so this is only ever asked with one.
            var turn = _target?.Transform.Rotation ?? Quaternion.Identity;
            (forward, up) = (Vector3.Transform(forward, turn), Vector3.Transform(up, turn));
        }
        else
        {
            LogUnsupported(_alignmentMode, "alignment mode");
        }

        // One NaN or infinite component in either vector is enough to make this sum fail the test.
        if (float.IsFinite(forward.LengthSquared() + up.LengthSquared()))
        {
            // The right factor applies first: it brings the object's chosen axes onto +z and +y,
            // and the left one turns those to the wanted direction. With XAxis as forward, +x goes
            // to +z and from there along the path.
            var remap = Quaternion.Inverse(LookRotation(ToVector(_objectForwardAxis), ToVector(_objectUpAxis)));
            return LookRotation(forward, up) * remap;
        }

        Log.Error($"Position and rotation were requested with invalid parameters. Check {Transform.Path}'s settings.");
        return Quaternion.Identity;
    }
}
