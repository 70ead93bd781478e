/*
 * Derives a flight's two inner control points from the absolute horizontal and vertical distance
 * between its ends, with one set of offsets for each target direction.
 */
using System.Numerics;

namespace Vesk.Core;

/// <summary>Always sets off up and to the left, and swings round from there.</summary>
public sealed class BowBezierAnchorsProvider : IBezierAnchorsProvider
{
    public (Vector3 First, Vector3 Second) GetAnchorPositions(TargetDirection direction, Vector3 from, Vector3 to)
    {
        var span = Vector3.Abs(from - to);
        var (a, b) = (span.X, span.Y);
        // For UpperRight with an end 10 to the right, the first anchor lies 10 left of the start,
        // and the second directly above the start at the end's height.
        return direction switch
        {
            TargetDirection.UpperLeft => Anchors(0.6f * a, new(0.1f * a, -0.3f * b)),
            TargetDirection.UpperRight => Anchors(a, new(-a, 0)),
            TargetDirection.BottomLeft => Anchors(0.4f * a, new(0.2f * a, 0.6f * b)),
            TargetDirection.BottomRight => Anchors(a, new(-a, 0.1f * a)),
            _ => default,
        };

        (Vector3, Vector3) Anchors(float swing, Vector2 approach) =>
            (from + new Vector3(-swing, 0.3f * b, 0), to + new Vector3(approach, 0));
    }
}
