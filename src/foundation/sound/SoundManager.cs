using System;
using System.Collections.Generic;
using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>
/// The game's one player of sounds, music and ambience. An asset reference or an address serves as a key; a clip that
/// was loaded by key stays loaded.
/// </summary>
public sealed partial class SoundManager : Component
{
    private const float FoldingSeconds = 0.2f;
    private const string NoClip = "Sound Manager: Audio clip is null, cannot play music";

    private static readonly Queue<Audio> Audios = new();
    private static readonly List<Audio> SoundsAudio = [];
    private static readonly Dictionary<string, Audio> UsedSounds = [];
    private static readonly HashSet<string> Preloaded = [];
    private static SoundManager? _instance;
    private static bool _soundsTurnOn = true;
    private static float _globalSoundsVolume = 1;

    /// <summary>Its object carries every audio source.</summary>
    public static SoundManager Instance => _instance ??= Persistent.Create<SoundManager>(nameof(SoundManager));

    public static float GlobalSoundsVolume => _soundsTurnOn ? _globalSoundsVolume : 0;

    /// <summary>
    /// A request for a clip that has only just started shares that player, and its completion is dropped.
    /// </summary>
    public static Audio? PlaySound(AudioClip? clip, bool loop = false, Action? completion = null)
    {
        if (clip is null)
        {
            Log.Error(NoClip);
            return null;
        }

        if (UsedSounds.TryGetValue(clip.Name, out var audio))
        {
            audio.UsedCount++;
            return audio;
        }

        if (!Audios.TryDequeue(out audio))
            audio = new Audio(Instance.SceneObject.AddComponent<AudioSource>());
        audio.SetClip(clip, loop);
        audio.UsedCount = 1;
        audio.Play(completion);

        UsedSounds.Add(clip.Name, audio);
        DelayedCall.Run(FoldingSeconds, () => UsedSounds.Remove(clip.Name));
        SoundsAudio.Add(audio);
        return audio;
    }

    public static void PlayRandomSound(params AudioClip[] clips)
    {
        if (clips.Length > 0)
            PlaySound(Chance.Pick(clips));
    }

    public static void PlayRemoteSound(object key, bool loop = false, Action? completion = null) =>
        WithClip(key, clip => PlaySound(clip, loop, completion));

    public static void PlayRemoteSoundIfNotEmpty(AssetReference? reference, bool loop = false, Action? completion = null)
    {
        if (reference is { IsValid: true })
            PlayRemoteSound(reference, loop, completion);
    }

    /// <summary>
    /// Loads the clip now, if it is not loaded yet, so that its first play does not wait for it. For a screen's load,
    /// with the sounds that its first taps play.
    /// </summary>
    public static void PreloadRemoteSoundIfNotEmpty(AssetReference? reference)
    {
        if (reference is { IsValid: true } && Preloaded.Add(reference.RuntimeKey))
            WithClip(reference, static _ => { });
    }

    /// <summary>One of the addresses made of the prefix and a number from <paramref name="startIndex"/> on.</summary>
    public static void PlayRandomRemoteSound(string prefix, int totalClipCount, int startIndex) =>
        PlayRemoteSound($"{prefix}{Chance.Range(startIndex, startIndex + totalClipCount)}");

    public static void PlayRandomRemoteSound(params string[] addresses)
    {
        if (addresses.Length > 0)
            PlayRemoteSound(Chance.Pick(addresses));
    }

    /// <summary>Stops the oldest player of the clip, if there is one.</summary>
    public static void StopRemoteSound(object key) =>
        WithClip(key, clip => SoundsAudio.Find(audio => audio.AudioSource.Clip == clip)?.Stop(force: true));

    public static void StopRemoteSoundIfNotEmpty(AssetReference? reference)
    {
        if (reference is { IsValid: true })
            StopRemoteSound(reference);
    }

    public static void StopAllSounds()
    {
        while (SoundsAudio is [var first, ..])
            first.Stop(force: true);
    }

    public static void SetSoundOn(bool isOn)
    {
        _soundsTurnOn = isOn;
        SetSoundVolumeInternal(_globalSoundsVolume, fade: 0);
    }

    /// <summary>Ignored while sounds are off.</summary>
    public static void SetSoundVolume(float volume, float fade = 0)
    {
        if (_soundsTurnOn)
            SetSoundVolumeInternal(volume, fade);
    }

    public static void PauseAll()
    {
        foreach (var channel in Channels.Values)
            channel.Pause();
        foreach (var audio in SoundsAudio)
            audio.Pause();
    }

    public static void ResumeAll()
    {
        foreach (var channel in Channels.Values)
            channel.Resume();
        foreach (var audio in SoundsAudio)
            audio.Resume();
    }

    internal static void ReleaseAudio(Audio audio)
    {
        audio.AudioSource.Stop();
        if (audio.AudioSource.Clip is { } clip)
            UsedSounds.Remove(clip.Name);
        if (SoundsAudio.Remove(audio))
            Audios.Enqueue(audio);
    }

    private static void SetSoundVolumeInternal(float volume, float fade)
    {
        _globalSoundsVolume = volume;
        foreach (var audio in SoundsAudio)
            audio.FadeTo(GlobalSoundsVolume, fade);
        foreach (var audio in Audios)
            audio.FadeTo(GlobalSoundsVolume, seconds: 0);
    }

    private static void WithClip(object key, Action<AudioClip?> use)
    {
        Load().Forget();

        async GameTask Load() => use(await Assets.LoadAsync<AudioClip>(key));
    }
}
