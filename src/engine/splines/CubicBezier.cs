using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A curve from start to end that leaves towards the first control point and arrives from the second.</summary>
public readonly record struct CubicBezier(Vector3 Start, Vector3 Control1, Vector3 Control2, Vector3 End)
{
    public Vector3 PositionAt(float t)
    {
        // Measured from the nearer end, so that rounding spoils neither end and gives a point no length.
        var (u, from) = (1 - t, t < 0.5f ? Start : End);
        return from + u * u * u * (Start - from) + 3 * u * u * t * (Control1 - from)
            + 3 * u * t * t * (Control2 - from) + t * t * t * (End - from);
    }

    /// <summary>Not normalised; zero where the curve stands still.</summary>
    public Vector3 TangentAt(float t)
    {
        var u = 1 - t;
        return 3 * (u * u * (Control1 - Start) + 2 * u * t * (Control2 - Control1) + t * t * (End - Control2));
    }
}
