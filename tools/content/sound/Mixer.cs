using System;

namespace Vesk.ContentTool.Sound;

/// <summary>Plays each voice alone, sets it to its level by measured loudness, and sums them in one room.</summary>
internal static class Mixer
{
    /// <summary>In dBFS. A sound that would exceed it at its loudness is turned down.</summary>
    public const float PeakCeiling = -3.2f;

    private const float RumbleHertz = 28;
    private const float RumbleSettleSeconds = 0.25f;
    private const float InaudibleDecibels = -54;

    public static Stereo Render(Score score)
    {
        var frames = Signal.Frames(score.Length);
        var withTail = frames + Signal.Frames(score.RoomSeconds * 1.5f + RumbleSettleSeconds);
        Stereo stem = new(frames), mix = new(withTail), send = new(withTail);
        foreach (var voice in score.Voices)
        {
            stem.Clear();
            voice.Source.Render(stem, new Noise(voice.Name));
            var gain = Loudness.GainFor(stem, voice.Level);
            mix.Add(stem, gain * MathF.Sqrt(1 - voice.Reverb));
            send.Add(stem, gain * MathF.Sqrt(voice.Reverb));
        }

        Reverb.Add(send, mix, score.RoomSeconds);
        Biquad.HighPass(RumbleHertz, 0.7).Process(mix.Left);
        Biquad.HighPass(RumbleHertz, 0.7).Process(mix.Right);

        // Wrapping the tail gives exactly what would be heard on the second time round, so there is no seam.
        var sound = score.Loops ? mix.WrappedTo(frames) : mix.TrimmedAt(mix.Peak() * Signal.Gain(InaudibleDecibels));
        sound.Scale(MathF.Min(Loudness.GainFor(sound, score.Loudness), Signal.Gain(PeakCeiling) / sound.Peak()));
        return sound;
    }
}
