using System;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>Where something that is panned may stand on one axis.</summary>
internal readonly record struct PanRange(float Min, float Max)
{
    /// <summary>Ends that cross, because the view is larger than the picture, leave only their middle.</summary>
    public static PanRange Between(float min, float max) =>
        min <= max ? new(min, max) : new((min + max) / 2, (min + max) / 2);

    public float Clamp(float value) => Maths.Clamp(value, Min, Max);

    /// <summary>How far outside a value lies; 0 inside.</summary>
    public float Excess(float value) => MathF.Abs(value - Clamp(value));

    /// <summary>One frame of free movement: a spring back from outside, and inside a glide that slows down.</summary>
    public float Coast(float position, ref float velocity, float springRate, float friction) =>
        Excess(position) > 0
            ? Maths.Lerp(position, Clamp(position), Time.Delta * springRate)
            : Glide(position, ref velocity, friction);

    public static float Glide(float position, ref float velocity, float friction)
    {
        velocity = Maths.Lerp(velocity, 0, Time.Delta * friction);
        return position + velocity * Time.Delta;
    }
}
