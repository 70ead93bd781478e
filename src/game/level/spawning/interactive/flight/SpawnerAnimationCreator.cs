/*
 * Moves a transform along a cubic Bezier tween whose inner control points come from the anchors
 * provider, given the quadrant in which the end lies. PlayFlyAnimation resets the last position
 * and target rotation, then starts the tween. On each update Turn uses these two fields to rotate
 * the transform towards its direction of travel.
 */
using System;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>Flies a spawner object's bone along a curve, turning it the way it goes.</summary>
public sealed class SpawnerAnimationCreator : Component
{
    private const float MinStep = 0.01f;

    /// <summary>How far along the curve a flight looks for its first heading.</summary>
    private const float LookAhead = 0.05f;

    [Authored] private Curve _curve = Curve.Linear;
    [Authored] private float _zRotationOffset;
    [Authored] private float _rotationLerpSpeed = 10;
    [Authored] private IBezierAnchorsProvider _anchorsProvider = null!;
    [Authored] private bool _updateRotation = true;

    private Vector3 _lastPosition;
    private Quaternion? _targetRotation;

    /// <param name="speed">In world units a second, along the straight line.</param>
    public Tween PlayFlyAnimation(Transform from, Transform to, float speed, bool firstRotationImmidiate)
    {
        var (start, end) = (from.Position, to.Position);
        (_lastPosition, _targetRotation) = (start, null);
        var (first, second) = _anchorsProvider.GetAnchorPositions(GetDirection(start, end), start, end);
        if (firstRotationImmidiate)
            from.Rotation = Heading(from, new CubicBezier(start, first, second, end).PositionAt(LookAhead) - start);

        // The duration is distance over speed: ends 10 units apart at speed 5 take 2 seconds,
        // however long the curve is.
        return from.TweenPath(first, second, end, Vector3.Distance(start, end) / speed)
            .SetEase(_curve)
            .OnUpdate(() => Turn(from));
    }

    /// <summary>
    /// Equal X counts as left. Equal Y counts as upper on the left but bottom on the right, so a
    /// level flight to the right gives BottomRight.
    /// </summary>
    private static TargetDirection GetDirection(Vector3 from, Vector3 to) => from.X >= to.X
        ? from.Y <= to.Y ? TargetDirection.UpperLeft : TargetDirection.BottomLeft
        : from.Y < to.Y ? TargetDirection.UpperRight : TargetDirection.BottomRight;

    private void Turn(Transform flier)
    {
        if (!_updateRotation)
            return;
        // Measured from the last accepted position, so tiny steps add up until they pass MinStep
        // and give a usable direction.
        var step = flier.Position - _lastPosition;
        if (step.LengthSquared() > MinStep * MinStep)
            (_lastPosition, _targetRotation) = (flier.Position, Heading(flier, step));
        // A 0.02 second frame at speed 10 blends by 0.2; the clamp stops a long frame from
        // overshooting.
        if (_targetRotation is { } target)
            flier.Rotation = Quaternion.Lerp(flier.Rotation, target, Maths.Clamp01(Time.Delta * _rotationLerpSpeed));
    }

    private Quaternion Heading(Transform flier, Vector3 direction) =>
        Euler.ToRotation(flier.EulerAngles.WithZ(GetRotationAngle(direction.Normalized())));

    private float GetRotationAngle(Vector3 direction) =>
        MathF.Atan2(direction.Y, direction.X) * Maths.RadiansToDegrees + _zRotationOffset;
}
