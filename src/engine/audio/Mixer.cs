using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>
/// Adds every clip that sounds into one stream of interleaved stereo frames, for a host to hand to its loudspeakers.
/// A step in the waveform is heard as a click, so a voice starts, stops and changes volume along a ramp of
/// <see cref="RampSeconds"/>, or along its fade. Fades run on the frames mixed, so a stalled frame does not shorten
/// them. Safe on any thread.
/// </summary>
public sealed class Mixer : IAudioOutput, IDisposable
{
    /// <summary>Short enough to be heard as at once.</summary>
    public const float RampSeconds = 0.005f;

    private readonly Lock _gate = new();
    private readonly List<MixerVoice> _voices = [];

    public Mixer(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
    }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    internal int RampFrames => Math.Max(1, (int)MathF.Round(RampSeconds * SampleRate));

    /// <summary>The voice rises to <paramref name="volume"/> along a ramp. Null, with the reason in the log, if
    /// the clip's file cannot be read.</summary>
    public IVoice? Play(AudioClip clip, double start, bool loop, float volume)
    {
        try
        {
            var voice = new MixerVoice(this, _gate, clip, clip.OpenSamples(start, loop), volume);
            lock (_gate)
                _voices.Add(voice);
            return voice;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Audio] {clip.Name} cannot be played: {exception.Message}");
            return null;
        }
    }

    /// <summary>Writes the next frames over <paramref name="frames"/>: left and right in turn, from -1 to 1.</summary>
    public void Mix(Span<float> frames)
    {
        frames.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(frames);
            _voices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref var sample in frames)
            sample = Math.Clamp(sample, -1, 1);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _voices.ForEach(static voice => voice.Close());
            _voices.Clear();
        }
    }
}
