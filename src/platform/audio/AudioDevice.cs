using System;
using System.Threading;
using Quillmar.Engine;
using SDL;
using static SDL.SDL3;

namespace Quillmar.Platform;

/// <summary>
/// The system's default sound device, fed from one <see cref="Mixer"/>. A thread keeps a little mixed sound queued
/// ahead, so that neither a long frame nor a garbage collection is heard, while a change still reads as at once.
/// </summary>
public sealed unsafe class AudioDevice : IAudioOutput, IDisposable
{
    private const int Channels = 2;
    private const float LeadSeconds = 0.05f;
    private static readonly TimeSpan RefillInterval = TimeSpan.FromMilliseconds(5);

    private readonly SDL_AudioDeviceID _device;
    private readonly SDL_AudioStream* _stream;
    private readonly Mixer _mixer;
    private readonly ManualResetEventSlim _closing = new();
    private readonly Thread _feeder;

    private AudioDevice(SDL_AudioDeviceID device, SDL_AudioStream* stream, int sampleRate)
    {
        _device = device;
        _stream = stream;
        _mixer = new Mixer(sampleRate);
        _feeder = new Thread(Feed) { IsBackground = true, Name = "Audio", Priority = ThreadPriority.AboveNormal };
        _feeder.Start();
    }

    /// <summary>Null, with the reason in the log, if the machine has no sound.</summary>
    public static AudioDevice? TryOpen()
    {
        var started = Sdl.Start(SDL_InitFlags.SDL_INIT_AUDIO);
        var device = started ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        if (device != 0)
        {
            // Mixing at the device's own rate leaves it nothing to resample.
            SDL_AudioSpec spec;
            int deviceFrames;
            var rate = SDL_GetAudioDeviceFormat(device, &spec, &deviceFrames) && spec.freq > 0 ? spec.freq : 48000;
            var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = rate };
            var stream = SDL_CreateAudioStream(&format, &format);
            if (stream is not null && SDL_BindAudioStream(device, stream))
                return new AudioDevice(device, stream, rate);

            Log.Info($"[Audio] Running without sound: {SDL_GetError()}");
            SDL_DestroyAudioStream(stream);
            SDL_CloseAudioDevice(device);
        }
        else
        {
            Log.Info($"[Audio] Running without sound: {SDL_GetError()}");
        }

        if (started)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    public IVoice? Play(AudioClip clip, double start, bool loop, float volume) => _mixer.Play(clip, start, loop, volume);

    public void Dispose()
    {
        _closing.Set();
        _feeder.Join();
        SDL_DestroyAudioStream(_stream);
        SDL_CloseAudioDevice(_device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixer.Dispose();
    }

    private void Feed()
    {
        var frameBytes = Channels * sizeof(float);
        var lead = (int)(LeadSeconds * _mixer.SampleRate) * frameBytes;
        var chunk = new float[Channels * (int)(RefillInterval.TotalSeconds * _mixer.SampleRate)];
        do
        {
            while (SDL_GetAudioStreamQueued(_stream) < lead)
            {
                _mixer.Mix(chunk);
                fixed (float* samples = chunk)
                {
                    if (!SDL_PutAudioStreamData(_stream, (nint)samples, chunk.Length * sizeof(float)))
                        break;
                }
            }
        }
        while (!_closing.Wait(RefillInterval));
    }
}
