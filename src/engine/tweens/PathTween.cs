/*
 * Measures a curve in Plan, once the start is known, and looks up points on it in Between, which
 * throws if Plan has not run.
 */
using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Moves a transform along one cubic curve in the world, covering equal distances for equal progress.</summary>
internal sealed class PathTween(Transform transform, Vector3 control1, Vector3 control2, Vector3 end, float duration)
    : Tween<Vector3>(() => transform.Position, position => transform.Position = position, end, duration)
{
    private const int Subdivisions = 10;

    private MeasuredPath? _path;

    private protected override (Vector3 Start, Vector3 End) Plan(Vector3 start, Vector3 end, bool isRelative)
    {
        // Relative control points count from the start: (1, 0, 0) becomes (6, 0, 0) for a start at
        // (5, 0, 0).
        var offset = isRelative ? start : Vector3.Zero;
        _path = new MeasuredPath([new CubicBezier(start, control1 + offset, control2 + offset, end)], Subdivisions);
        return (start, end);
    }

    /// <summary>
    /// An origin away from start shifts the whole curve by the difference, without measuring it
    /// again.
    /// </summary>
    private protected override Vector3 Between(Vector3 origin, Vector3 start, Vector3 end, float progress) =>
        (_path ?? throw new InvalidOperationException("The path is planned at the first step."))
            .PositionAt(progress) + (origin - start);
}
