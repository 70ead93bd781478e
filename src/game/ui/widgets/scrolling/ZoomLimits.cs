using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>How far a view zooms, and the band within that to which it springs back.</summary>
internal readonly record struct ZoomLimits(float Min, float RestMin, float RestMax, float Max)
{
    public float Clamp(float zoom) => Maths.Clamp(zoom, Min, Max);

    /// <summary>One frame of the spring. Null when there is no way left to go.</summary>
    public float? Settle(float zoom, float rate)
    {
        var next = Maths.Lerp(zoom, Maths.Clamp(zoom, RestMin, RestMax), Time.Delta * rate);
        return Maths.Approximately(next, zoom) ? null : next;
    }
}
