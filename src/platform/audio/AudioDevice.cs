using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmar.Engine;
using SDL;
using static SDL.SDL3;

namespace Quillmar.Platform;

/// <summary>
/// The system's default sound device, fed from one <see cref="Mixer"/>. The device's own thread asks for the sound as
/// it needs it, so that a long frame is not heard and a change is heard at once; a little is mixed ahead besides, so
/// that a garbage collection is not heard either.
/// </summary>
public sealed unsafe class AudioDevice : IAudioOutput, IDisposable
{
    private const int Channels = 2;
    private const int ChunkFrames = 256;
    private const float LeadSeconds = 0.02f;

    private readonly SDL_AudioDeviceID _device;
    private readonly SDL_AudioStream* _stream;
    private readonly Mixer _mixer;
    private readonly float[] _chunk = new float[Channels * ChunkFrames];
    private readonly int _leadBytes;
    private GCHandle _self;

    private AudioDevice(SDL_AudioDeviceID device, SDL_AudioStream* stream, int sampleRate)
    {
        _device = device;
        _stream = stream;
        _mixer = new Mixer(sampleRate);
        _leadBytes = (int)(LeadSeconds * sampleRate) * Channels * sizeof(float);
        _self = GCHandle.Alloc(this);
        SDL_SetAudioStreamGetCallback(stream, &OnWanted, GCHandle.ToIntPtr(_self));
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
            if (stream is not null)
            {
                var opened = new AudioDevice(device, stream, rate);
                if (SDL_BindAudioStream(device, stream))
                    return opened;

                Log.Info($"[Audio] Running without sound: {SDL_GetError()}");
                opened.Dispose();
                return null;
            }
        }

        Log.Info($"[Audio] Running without sound: {SDL_GetError()}");
        if (device != 0)
            SDL_CloseAudioDevice(device);
        if (started)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    public IVoice? Play(AudioClip clip, double start, bool loop, float volume) => _mixer.Play(clip, start, loop, volume);

    public void Dispose()
    {
        // No call comes from the device once its stream is gone.
        SDL_DestroyAudioStream(_stream);
        SDL_CloseAudioDevice(_device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _self.Free();
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWanted(IntPtr self, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        try
        {
            ((AudioDevice)GCHandle.FromIntPtr(self).Target!).Fill(totalBytes);
        }
        catch (Exception exception)
        {
            // Nothing may escape to the device's thread.
            Log.Exception(exception);
        }
    }

    /// <summary>On the device's thread, which holds the stream meanwhile.</summary>
    private void Fill(int takenBytes)
    {
        var target = takenBytes + _leadBytes;
        while (SDL_GetAudioStreamQueued(_stream) < target)
        {
            _mixer.Mix(_chunk);
            fixed (float* samples = _chunk)
            {
                if (!SDL_PutAudioStreamData(_stream, (nint)samples, _chunk.Length * sizeof(float)))
                    return;
            }
        }
    }
}
