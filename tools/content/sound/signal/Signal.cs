using System;

namespace Vesk.ContentTool.Sound;

internal static class Signal
{
    /// <summary>Frames a second. The instruments are soft: a higher rate would only cost memory.</summary>
    public const int Rate = 32000;

    /// <summary>No overtone is made above this, so that none folds back.</summary>
    public const float TopHertz = 13000;

    /// <summary>Pitches and filters move once in this many frames.</summary>
    public const int ControlFrames = 16;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Seconds(int frames) => (float)frames / Rate;

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>Rises from 0 to 1 without a corner at either end, and stays there.</summary>
    public static float Ramp(float t) => t >= 1 ? 1 : t <= 0 ? 0 : t * t * (3 - 2 * t);

    public static void FadeIn(Span<float> samples, int frames)
    {
        for (var i = 0; i < Math.Min(frames, samples.Length); i++)
            samples[i] *= Ramp((float)i / frames);
    }

    public static void FadeOut(Span<float> samples, int frames)
    {
        for (var i = 0; i < Math.Min(frames, samples.Length); i++)
            samples[^(i + 1)] *= Ramp((float)i / frames);
    }

    public static void Add(ReadOnlySpan<float> from, Span<float> to, float gain)
    {
        for (var i = 0; i < from.Length; i++)
            to[i] += from[i] * gain;
    }

    /// <summary>Adds from a start frame on; what lies beyond either end comes round at the other.</summary>
    public static void AddWrapped(ReadOnlySpan<float> from, Span<float> to, int start, float gain)
    {
        for (start = (start % to.Length + to.Length) % to.Length; !from.IsEmpty; start = 0)
        {
            var count = Math.Min(from.Length, to.Length - start);
            Add(from[..count], to[start..], gain);
            from = from[count..];
        }
    }
}
