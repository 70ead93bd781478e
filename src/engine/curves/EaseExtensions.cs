using System;

namespace Quillmar.Engine;

public static class EaseExtensions
{
    private const float Overshoot = 1.70158f;

    /// <summary>Exactly 0 up to <paramref name="t"/> = 0 and exactly 1 from 1 on.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Maths.Clamp01(t);

        // The members come in threes, and the other two of each are its "In" mirrored.
        var variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t, Overshoot),
            1 => 1 - In(family, 1 - t, Overshoot),
            _ => t < 0.5f ? Half(family, t) : 1 - Half(family, 1 - t),
        };
    }

    // At half the height it takes a stronger pull to overshoot by the same tenth.
    private static float Half(Ease family, float t) => In(family, 2 * t, Overshoot * 1.525f) / 2;

    private static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        Ease.InBounce => 1 - Fall((1 - t) * 2.75f),
        _ => throw new ArgumentOutOfRangeException(nameof(family)),
    };

    /// <summary>A drop that lands at 1, then three hops, each half as long as the one before.</summary>
    private static float Fall(float x)
    {
        var (apex, halfWidth) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 + (x - apex) * (x - apex) - halfWidth * halfWidth;
    }
}
