/*
 * Streams a clip's 16-bit samples through an SDL stream bound to the device. The constructor
 * queues the first sound and binds the stream; after that Refill must be called repeatedly to keep
 * it supplied. A null _samples means that nothing is left to read, though queued sound may still
 * play, and a null _stream means disposed. Refill and Dispose change both under _gate.
 */
using System;
using System.IO;
using System.Threading;
using Quillmar.Engine;
using SDL;
using static SDL.SDL3;

namespace Quillmar.Platform;

/// <summary>A clip on its way from its file to the device's mixer.</summary>
internal sealed unsafe class Voice : IVoice
{
    private const int ChunkBytes = 16 * 1024;

    private readonly Lock _gate = new();
    private readonly int _bytesPerSecond;
    private SampleReader? _samples;
    private SDL_AudioStream* _stream;

    public Voice(SDL_AudioDeviceID device, AudioClip clip, double start, bool loop, float volume)
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_S16LE,
            channels = clip.Channels,
            freq = clip.SampleRate,
        };
        // Also the queue length that Refill aims for: 44100 Hz in stereo gives 44100 * 2 * 2 =
        // 176400 bytes.
        _bytesPerSecond = clip.SampleRate * clip.Channels * sizeof(short);
        _samples = clip.OpenSamples(start, loop);

        // Binding replaces the second format with the device's.
        _stream = SDL_CreateAudioStream(&format, &format);
        SetVolume(volume);
        // Queued before binding, so that the device finds sound at its first request.
        Refill();
        if (!SDL_BindAudioStream(device, _stream))
        {
            // Read before Dispose, whose own SDL calls could replace the message.
            var reason = SDL_GetError();
            Dispose();
            throw new PlatformException($"The sound device refuses it ({reason}).");
        }
    }

    public bool IsDisposed => _stream is null;

    public void SetVolume(float volume) => SDL_SetAudioStreamGain(_stream, volume);

    /// <summary>Keeps a second of sound queued. Safe on any thread.</summary>
    public void Refill()
    {
        // Allocated outside the loop, because stack memory is only given back when the method
        // returns.
        var chunk = stackalloc byte[ChunkBytes];
        lock (_gate)
        {
            // The last chunk may overshoot: from empty, a target of 176400 bytes takes 11 full
            // chunks, 180224 bytes.
            while (_samples is not null && !IsDisposed && SDL_GetAudioStreamQueued(_stream) < _bytesPerSecond)
            {
                var length = Read(_samples, new Span<byte>(chunk, ChunkBytes));
                if (length == 0 || !SDL_PutAudioStreamData(_stream, (nint)chunk, length))
                {
                    // The resampler holds back its last samples until it is told that no more will come.
                    SDL_FlushAudioStream(_stream);
                    // This nulls _samples, which ends the loop and leaves later calls nothing to
                    // do.
                    CloseFile();
                }
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            CloseFile();
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
    }

    private static int Read(SampleReader samples, Span<byte> chunk)
    {
        try
        {
            return samples.Read(chunk);
        }
        catch (IOException exception)
        {
            Log.Exception(exception);
            // Refill takes zero as the end of the clip, so after a failed read the voice plays out
            // what is queued.
            return 0;
        }
    }

    private void CloseFile()
    {
        _samples?.Dispose();
        _samples = null;
    }
}
