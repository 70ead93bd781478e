using System;

namespace Vesk.ContentTool.Sound;

/// <summary>How a held sound swells and ends, in seconds.</summary>
/// <param name="Decay">The time in which it falls by 60 dB even while held.</param>
internal readonly record struct Envelope(float Attack, float Release, float Decay = float.PositiveInfinity)
{
    public void Shape(Span<float> samples)
    {
        var fall = Signal.Gain(-60 / (Decay * Signal.Rate));
        var gain = 1f;
        foreach (ref var sample in samples)
            sample *= gain = MathF.Max(gain * fall, 1e-9f);

        Signal.FadeIn(samples, Signal.Frames(Attack));
        Signal.FadeOut(samples, Signal.Frames(Release));
    }
}
