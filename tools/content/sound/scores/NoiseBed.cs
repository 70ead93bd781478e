using System;

namespace Vesk.ContentTool.Sound;

/// <summary>Surf, wind or a brook: noise that grows brighter as it grows louder, and fits its loop exactly.</summary>
/// <param name="Band">Its centre in hertz, at its quietest and at its loudest.</param>
/// <param name="Swell">Decibels between the two.</param>
/// <param name="Period">About how many seconds lie between swells.</param>
/// <param name="Rise">The share of a swell that it spends growing.</param>
internal sealed record NoiseBed((float Low, float High) Band, float Q, float Swell, float Period, float Rise, float Pan)
    : IVoiceSource
{
    public void Render(Stereo stem, Noise noise)
    {
        var heights = new float[Math.Max(1, (int)MathF.Round(Signal.Seconds(stem.Frames) / Period))];
        foreach (ref var height in heights.AsSpan())
            height = noise.Between(0.6f, 1);

        // Each ear has noise of its own and meets the swell a little apart, which makes the sound wide.
        var offset = noise.Between(0, 1);
        stem.Place(Channel(stem.Frames, heights, offset, noise), 0, 1 - Pan / 2, -1);
        stem.Place(Channel(stem.Frames, heights, offset + 0.04f, noise), 0, 1 + Pan / 2, 1);
    }

    private float[] Channel(int frames, float[] heights, float offset, Noise noise)
    {
        // The filters ring on past the end, and that wraps round to meet their start.
        var samples = new float[frames + Signal.Frames(0.25)];
        Biquad band = default, hiss = Biquad.LowPass(Band.High * 3, 0.5);
        var gain = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Signal.ControlFrames == 0)
            {
                var swell = SwellAt((double)i / frames, heights, offset);
                band.TuneBand(Band.Low * MathF.Pow(Band.High / Band.Low, swell), Q);
                gain = Signal.Gain(Swell * (swell - 1));
            }

            samples[i] = hiss.Next(band.Next(i < frames ? noise.Next() * gain : 0));
        }

        return samples;
    }

    private float SwellAt(double round, float[] heights, float offset)
    {
        // The sine hurries some swells and holds others back.
        var position = round * heights.Length + offset + 1 + 0.17 * Math.Sin(Math.Tau * (2 * round + offset));
        var within = (float)(position % 1);
        var height = heights[(int)position % heights.Length];
        return height * Signal.Ramp(MathF.Min(within / Rise, (1 - within) / (1 - Rise)));
    }
}
