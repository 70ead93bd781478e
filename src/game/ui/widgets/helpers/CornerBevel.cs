using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk;

/// <summary>Rounds the corners of a closed polygon.</summary>
public static class CornerBevel
{
    private const float ShortestEdge = 0.00001f;

    /// <summary>A point's radius of 0 keeps its corner sharp, and a negative one stands for the default.</summary>
    public static Vector3[] ApplyBevelToPoints(
        IReadOnlyList<MaskPositionsConfig.TutorialMaskPoint> points,
        float defaultBevelRadius,
        int subdivisionLevel,
        Curve easingCurve)
    {
        List<Vector3> rounded = [];
        foreach (var (previous, point, next) in Corners(points))
        {
            var radius = point.BevelRadius < 0 ? defaultBevelRadius : point.BevelRadius;
            rounded.AddRange(Maths.Approximately(point.BevelRadius, 0)
                ? [point.Position]
                : ApplyBevelToPoint(
                    point.Position, previous.Position, next.Position, radius, subdivisionLevel, easingCurve));
        }

        return [.. rounded];
    }

    public static Vector3[] ApplyBevelToPoints(
        IReadOnlyList<Vector3> points, float defaultBevelRadius, int subdivisionLevel, Curve easingCurve)
    {
        List<Vector3> rounded = [];
        foreach (var (previous, point, next) in Corners(points))
            rounded.AddRange(ApplyBevelToPoint(point, previous, next, defaultBevelRadius, subdivisionLevel, easingCurve));
        return [.. rounded];
    }

    /// <summary>A point on the incoming edge, the subdivisions, and a point on the outgoing edge.</summary>
    public static List<Vector3> ApplyBevelToPoint(
        Vector3 vertex,
        Vector3 previousVertex,
        Vector3 nextVertex,
        float roundRadius,
        int subdivisionLevel,
        Curve easingCurve)
    {
        var first = GetPointOnDistanceFromAtoB(previousVertex, vertex, roundRadius);
        var last = GetPointOnDistanceFromAtoB(nextVertex, vertex, roundRadius);
        return [first, .. PutVerticesBetweenTwo(first, last, subdivisionLevel, vertex, easingCurve), last];
    }

    /// <summary>Even steps along the chord, bulging towards <paramref name="v"/>: a curve's 1 reaches it.</summary>
    public static List<Vector3> PutVerticesBetweenTwo(
        Vector3 a, Vector3 b, int amountOfVertices, Vector3 v, Curve easingCurve)
    {
        var bulge = v - (a + b) / 2;
        List<Vector3> vertices = [];
        for (var k = 1; k <= amountOfVertices; k++)
        {
            var t = (float)k / (amountOfVertices + 1);
            vertices.Add(Vector3.Lerp(a, b, t) + bulge * easingCurve.Evaluate(t));
        }

        return vertices;
    }

    /// <summary>A distance longer than the edge gives a point beyond its start.</summary>
    public static Vector3 GetPointOnDistanceFromAtoB(Vector3 start, Vector3 destination, float distanceFromDestination)
    {
        var length = Vector3.Distance(start, destination);
        return length > ShortestEdge
            ? destination - (destination - start) / length * distanceFromDestination
            : destination;
    }

    private static IEnumerable<(T Previous, T Point, T Next)> Corners<T>(IReadOnlyList<T> points)
    {
        for (var i = 0; i < points.Count; i++)
            yield return (points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]);
    }
}
