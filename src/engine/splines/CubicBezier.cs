using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A curve from start to end that leaves towards the first control point and arrives from the second.</summary>
public readonly record struct CubicBezier(Vector3 Start, Vector3 Control1, Vector3 Control2, Vector3 End)
{
    public Vector3 PositionAt(float t)
    {
        var u = 1 - t;
        return u * u * u * Start + 3 * u * u * t * Control1 + 3 * u * t * t * Control2 + t * t * t * End;
    }

    /// <summary>Not normalised; zero where the curve stands still.</summary>
    public Vector3 TangentAt(float t)
    {
        var u = 1 - t;
        return 3 * (u * u * (Control1 - Start) + 2 * u * t * (Control2 - Control1) + t * t * (End - Control2));
    }
}
