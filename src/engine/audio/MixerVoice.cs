/*
 * Streams a clip in chunks, interpolates between neighbouring frames to reach the mixer's rate,
 * and adds the result, scaled by a gliding gain, to the buffer it is given. AddTo drives this: for
 * each output frame it steps the gain, mixes, and calls Advance, which pulls clip frames through
 * Next and ReadChunk. SetVolume and Dispose take the same lock that the mixer holds while mixing,
 * so neither lands in the middle of a buffer. Dispose only begins a ramp to silence; Close
 * releases the reader, and a null _samples marks the voice as over.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>One clip in the mixer, read as it is heard and resampled to the mixer's rate.</summary>
internal sealed class MixerVoice : IVoice
{
    private const int ChunkFrames = 2048;

    private readonly Mixer _mixer;
    private readonly Lock _gate;
    private readonly int _channels;
    /// <summary>
    /// Clip frames to move for each mixed frame: a 22050 Hz clip in a 44100 Hz mixer gives 0.5.
    /// </summary>
    private readonly double _stride;
    private readonly byte[] _chunk;
    private SampleReader? _samples;
    private int _chunkLength;
    private int _chunkPosition;

    // Two frames of the clip, and how far the next frame to mix lies between them.
    private (float Left, float Right) _before;
    private (float Left, float Right) _after;
    private double _between;
    private bool _clipRanOut;

    private float _gain;
    private float _target;
    private float _gainStep;
    private int _glideFrames;
    private bool _stopping;

    public MixerVoice(Mixer mixer, Lock gate, AudioClip clip, SampleReader samples, float volume)
    {
        (_mixer, _gate, _samples, _channels) = (mixer, gate, samples, clip.Channels);
        _stride = (double)clip.SampleRate / mixer.SampleRate;
        _chunk = new byte[ChunkFrames * _channels * sizeof(short)];
        _before = Next() ?? default;
        _after = Next() ?? default;
        // _gain is still 0 here, so the voice ramps up from silence.
        Glide(volume, seconds: 0);
    }

    /// <summary>Once it has been stopped and has ramped down, or its clip has ended.</summary>
    public bool IsOver => _samples is null;

    public void SetVolume(float volume, float seconds)
    {
        lock (_gate)
        {
            if (!_stopping)
                Glide(volume, seconds);
        }
    }

    /// <summary>Ramps down, and the mixer lets go of it.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            Glide(0, seconds: 0);
            // From now on SetVolume is ignored, so that a late change of volume cannot keep the
            // voice sounding.
            _stopping = true;
        }
    }

    /// <summary>Called under the mixer's lock.</summary>
    public void AddTo(Span<float> frames)
    {
        for (var i = 0; i + 1 < frames.Length && !IsOver; i += 2)
        {
            // The last step takes the target itself, so that rounding in the added steps does not
            // remain.
            if (_glideFrames > 0)
                _gain = --_glideFrames == 0 ? _target : _gain + _gainStep;
            if (_stopping && _glideFrames == 0)
            {
                Close();
                return;
            }

            var between = (float)_between;
            frames[i] += _gain * (_before.Left + (_after.Left - _before.Left) * between);
            frames[i + 1] += _gain * (_before.Right + (_after.Right - _before.Right) * between);
            Advance();
        }
    }

    public void Close()
    {
        _samples?.Dispose();
        _samples = null;
    }

    private void Glide(float volume, float seconds)
    {
        _target = Math.Clamp(volume, 0, 1);
        // Even a change over 0 seconds takes the ramp's length, which is 240 frames at 48000 Hz;
        // this also keeps the division below from dividing by zero.
        _glideFrames = Math.Max(_mixer.RampFrames, (int)Math.Round(seconds * (double)_mixer.SampleRate));
        _gainStep = (_target - _gain) / _glideFrames;
    }

    private void Advance()
    {
        // At 0.75 with a stride of 0.5 it reaches 1.25: the pair shifts once and 0.25 remains. A
        // stride above 1 can shift several times.
        for (_between += _stride; _between >= 1 && !IsOver; _between--)
        {
            if (_clipRanOut)
            {
                // The silence after the last frame has been reached.
                Close();
                return;
            }

            _before = _after;
            var next = Next();
            // When the frames run out, _after becomes silence, so the last frame still fades
            // towards zero before the next shift closes the voice.
            _clipRanOut = next is null;
            _after = next ?? default;
        }
    }

    private (float Left, float Right)? Next()
    {
        if (_chunkPosition >= _chunkLength && !ReadChunk())
            return null;

        var frame = _chunk.AsSpan(_chunkPosition);
        _chunkPosition += _channels * sizeof(short);
        var left = BinaryPrimitives.ReadInt16LittleEndian(frame) / 32768f;
        // Dividing by 32768 maps the lowest sample, -32768, to exactly -1. A mono sample goes to
        // both sides.
        return (left, _channels == 1 ? left : BinaryPrimitives.ReadInt16LittleEndian(frame[sizeof(short)..]) / 32768f);
    }

    /// <summary>
    /// A failed read is logged and then counts as the end of the clip.
    /// </summary>
    private bool ReadChunk()
    {
        try
        {
            (_chunkLength, _chunkPosition) = (_samples?.Read(_chunk) ?? 0, 0);
        }
        catch (IOException exception)
        {
            Log.Exception(exception);
            _chunkLength = 0;
        }

        return _chunkLength > 0;
    }
}
