using System;
using System.Runtime.Intrinsics;

namespace Vesk.ContentTool.Sound;

/// <summary>One way in which a body rings.</summary>
/// <param name="Ratio">Its frequency over the note's.</param>
/// <param name="Life">The share of the note's ring that it lasts.</param>
internal readonly record struct Overtone(float Ratio, float Gain, float Life)
{
    private const int Lanes = 8;

    /// <summary>Adds a sine wave that falls by 60 dB in <paramref name="seconds"/>.</summary>
    public static void Ring(Span<float> samples, double hertz, float gain, float seconds)
    {
        if (hertz > Signal.TopHertz)
            return;

        // A point that spirals inwards, followed for eight frames at a time. This is most of the work of baking music.
        var turn = Math.Tau * hertz / Signal.Rate;
        var fall = Math.Log(0.001) / (seconds * Signal.Rate);
        Vector256<float> x = default, y = default;
        for (var lane = 0; lane < Lanes; lane++)
        {
            x = x.WithElement(lane, (float)(gain * Math.Exp(fall * lane) * Math.Cos(turn * lane)));
            y = y.WithElement(lane, (float)(gain * Math.Exp(fall * lane) * Math.Sin(turn * lane)));
        }

        var cos = (float)(Math.Exp(fall * Lanes) * Math.Cos(turn * Lanes));
        var sin = (float)(Math.Exp(fall * Lanes) * Math.Sin(turn * Lanes));
        var end = Math.Min(samples.Length, Signal.Frames(seconds * 1.6f));
        for (var i = 0; i + Lanes <= end; i += Lanes)
        {
            (Vector256.Create<float>(samples[i..]) + y).CopyTo(samples[i..]);
            (x, y) = (x * cos - y * sin, x * sin + y * cos);
        }
    }
}
