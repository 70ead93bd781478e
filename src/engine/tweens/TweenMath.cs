using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>The one sum that a tween needs of its type of value.</summary>
internal static class TweenMath<T>
    where T : struct
{
    /// <summary>(origin, from, to, share): the origin, moved by that share of the way between the other two.</summary>
    public static readonly Func<T, T, T, float, T> Advance = (Func<T, T, T, float, T>)(default(T) switch
    {
        float => (Delegate)(static (float origin, float from, float to, float share) => origin + (to - from) * share),
        int => static (int origin, int from, int to, float share) => (int)Math.Round(origin + ((double)to - from) * share),
        Vector2 => static (Vector2 origin, Vector2 from, Vector2 to, float share) => origin + (to - from) * share,
        Vector3 => static (Vector3 origin, Vector3 from, Vector3 to, float share) => origin + (to - from) * share,
        Color => static (Color origin, Color from, Color to, float share) =>
            Color.FromVector(origin.ToVector() + (to.ToVector() - from.ToVector()) * share),
        _ => throw new NotSupportedException($"A {typeof(T).Name} cannot be tweened."),
    });
}
