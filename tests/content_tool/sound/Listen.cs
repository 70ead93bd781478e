using System;
using System.Linq;
using System.Numerics;
using System.Runtime.InteropServices;
using Vesk.ContentTool.Sound;

namespace Vesk.ContentTool.Tests;

/// <summary>Measurements that stand in for an ear.</summary>
internal static class Listen
{
    public static Stereo To(string score) => Decode(ScoreBaker.Bake("test.yaml", score));

    public static Stereo Decode(byte[] wav)
    {
        var samples = MemoryMarshal.Cast<byte, short>(wav.AsSpan(44));
        var sound = new Stereo(samples.Length / 2);
        for (var i = 0; i < sound.Frames; i++)
            (sound.Left[i], sound.Right[i]) = (samples[2 * i] / 32768f, samples[2 * i + 1] / 32768f);
        return sound;
    }

    public static float[] Between(this float[] samples, double from, double to) =>
        samples[Signal.Frames(from)..Signal.Frames(to)];

    public static double Decibels(this float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    /// <summary>How far the strongest tone within a semitone of a frequency lies from it.</summary>
    public static int CentsOff(this float[] samples, double hertz) =>
        Enumerable.Range(-100, 201).MaxBy(cents => Strength(samples, hertz * Math.Pow(2, cents / 1200.0)));

    /// <summary>Whether going from the end back to the start jolts more than anything within 10 ms.</summary>
    public static bool ClicksAtSeam(this float[] loop)
    {
        var reach = Signal.Frames(0.01);
        var jolts = Jolts([.. loop[^reach..], .. loop[..reach]]);
        float[] around = [.. jolts[..(reach - 3)], .. jolts[reach..]];
        return jolts[(reach - 3)..reach].Max() > 1.5f * around.Max();
    }

    /// <summary>The third difference: next to nothing for a smooth wave, large at a step or a corner.</summary>
    private static float[] Jolts(float[] samples) =>
    [
        .. Enumerable.Range(0, samples.Length - 3)
            .Select(i => MathF.Abs(samples[i + 3] - 3 * samples[i + 2] + 3 * samples[i + 1] - samples[i])),
    ];

    private static double Strength(float[] samples, double hertz)
    {
        Complex sum = 0, turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz / Signal.Rate);
        for (var i = 0; i < samples.Length; i++)
            sum = sum * turn + samples[i] * Math.Min(i, samples.Length - i);
        return sum.Magnitude;
    }
}
