/*
 * Scales the absolute distance between a flight's ends, gives it the signs of the target
 * direction, and sets both control points within the box the ends span.
 */
using System.Numerics;

namespace Vesk.Core;

/// <summary>A gentle curve that heads for its end all the way.</summary>
public sealed class RegularBezierAnchorProvider : IBezierAnchorsProvider
{
    public (Vector3 First, Vector3 Second) GetAnchorPositions(TargetDirection direction, Vector3 from, Vector3 to)
    {
        Vector3? signs = direction switch
        {
            TargetDirection.UpperLeft => new(-1, 1, 0),
            TargetDirection.UpperRight => new(1, 1, 0),
            TargetDirection.BottomLeft => new(-1, -1, 0),
            TargetDirection.BottomRight => new(1, -1, 0),
            _ => null,
        };
        // An unlisted direction makes the product null and so yields default. From (0, 0) to (10,
        // 10) the anchors are (6, 3) and (9, 7).
        return signs * Vector3.Abs(from - to) is { } way
            ? (from + way * new Vector3(0.6f, 0.3f, 0), to - way * new Vector3(0.1f, 0.3f, 0))
            : default;
    }
}
