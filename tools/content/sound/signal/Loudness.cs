/*
 * Measures loudness by filtering each channel, summing the power of both into hops of 0.1 s, and
 * averaging blocks of four hops that start one hop apart. Silence measures as minus infinity,
 * which GainFor turns into a gain of 0.
 */
using System;
using System.Linq;

namespace Vesk.ContentTool.Sound;

/// <summary>Loudness in LUFS (ITU-R BS.1770): weighted as the ear weights, and with pauses left out.</summary>
internal static class Loudness
{
    private const int HopFrames = Signal.Rate / 10;
    private const int HopsInBlock = 4;

    /// <summary>The gain that brings a sound to a loudness; 0 for silence.</summary>
    public static float GainFor(Stereo sound, float target) =>
        Measure(sound) is var loudness && float.IsFinite(loudness) ? Signal.Gain(target - loudness) : 0;

    public static float Measure(Stereo sound)
    {
        // There is at least one whole block, so a sound under 0.4 s is averaged with silence after
        // it.
        var hops = new double[Math.Max(HopsInBlock, (sound.Frames + HopFrames - 1) / HopFrames)];
        // Biquad is a struct, so assigning it gives the right channel a state of its own.
        Biquad leftHead = Biquad.HighShelf(1682, 0.707, 4), rightHead = leftHead;
        Biquad leftBass = Biquad.HighPass(38, 0.5), rightBass = leftBass;
        for (var i = 0; i < sound.Frames; i++)
        {
            double left = leftBass.Next(leftHead.Next(sound.Left[i]));
            double right = rightBass.Next(rightHead.Next(sound.Right[i]));
            hops[i / HopFrames] += left * left + right * right;
        }

        var blocks = Enumerable.Range(0, hops.Length - HopsInBlock + 1)
            .Select(first => hops[first..(first + HopsInBlock)].Average() / HopFrames)
            .Where(power => power > 1e-12)
            .DefaultIfEmpty()
            .ToList();
        // Block powers of 0.1, 0.1 and 0.001 average 0.067, so the gate of 0.0067 drops the last.
        var gate = blocks.Average() / 10;
        return (float)(10 * Math.Log10(blocks.Where(power => power >= gate).Average()) - 0.691);
    }
}
