using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Quillmar.Engine;
using SDL;
using static SDL.SDL3;

namespace Quillmar.Platform;

/// <summary>
/// The system's default sound device. A thread keeps samples queued ahead for each voice and native code mixes them,
/// so neither a long frame nor a garbage collection is heard.
/// </summary>
public sealed unsafe class AudioDevice : IAudioOutput, IDisposable
{
    private static readonly TimeSpan RefillInterval = TimeSpan.FromMilliseconds(100);

    private readonly SDL_AudioDeviceID _device;
    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private readonly ManualResetEventSlim _closing = new();
    private readonly Thread _feeder;

    private AudioDevice(SDL_AudioDeviceID device)
    {
        _device = device;
        _feeder = new Thread(Feed) { IsBackground = true, Name = "Audio" };
        _feeder.Start();
    }

    /// <summary>Null, with the reason in the log, if the machine has no sound.</summary>
    public static AudioDevice? TryOpen()
    {
        var started = Sdl.Start(SDL_InitFlags.SDL_INIT_AUDIO);
        var device = started ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        if (device != 0)
            return new AudioDevice(device);

        Log.Info($"[Audio] Running without sound: {SDL_GetError()}");
        if (started)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    public IVoice? Play(AudioClip clip, double start, bool loop, float volume)
    {
        try
        {
            var voice = new Voice(_device, clip, start, loop, volume);
            lock (_gate)
                _voices.Add(voice);
            return voice;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or PlatformException)
        {
            Log.Error($"[Audio] {clip.Name} cannot be played: {exception.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        _closing.Set();
        _feeder.Join();
        _voices.ForEach(static voice => voice.Dispose());
        SDL_CloseAudioDevice(_device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private void Feed()
    {
        while (!_closing.Wait(RefillInterval))
        {
            lock (_gate)
            {
                _voices.RemoveAll(static voice => voice.IsDisposed);
                _voices.ForEach(static voice => voice.Refill());
            }
        }
    }
}
