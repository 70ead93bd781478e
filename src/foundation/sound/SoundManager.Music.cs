/*
 * Plays music and ambience on separate channels, so that a change of track in one leaves the other
 * alone. Requests by key load their clip first and then join the direct ones in Play, which makes
 * the channel if needed and hands the change to it. Volume and the on/off switch are shared by
 * both channels, which read them back through GlobalMusicVolume.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar;

// Fades are in seconds. A completion action runs at the end of the fade-in, and not at all without one.
public sealed partial class SoundManager
{
    /// <summary>
    /// A type has no entry until its first track is played; stopping or changing the volume before
    /// that finds no channel and makes none.
    /// </summary>
    private static readonly Dictionary<MusicType, MusicChannel> Channels = [];
    private static bool _musicTurnOn = true;
    /// <summary>
    /// Keeps its value while music is off, so switching back on restores it: 0.6 reads as 0 when
    /// off and as 0.6 again afterwards.
    /// </summary>
    private static float _globalMusicVolume = 1;

    /// <summary>That of ambience too.</summary>
    public static float GlobalMusicVolume => _musicTurnOn ? _globalMusicVolume : 0;

    public static void PlayMusic(
        AudioClip? clip,
        bool loop,
        float fadeIn,
        float currentMusicFadeOut,
        BlendType blendType,
        Action? completion = null)
    {
        // A repeated request leaves the track running from where it is and drops the new
        // completion. A null clip takes the other branch, where Play reports it.
        if (clip is not null && Channels.GetValueOrDefault(MusicType.Regular)?.IsPlaying(clip) == true)
            Log.Warning($"SoundManager: Audio clip {clip.Name} is already playing.");
        else
            Play(MusicType.Regular, clip, loop, fadeIn, currentMusicFadeOut, blendType, completion);
    }

    /// <summary>
    /// Has no check for a clip that is already playing: the same clip starts again from a change of
    /// track.
    /// </summary>
    public static void PlayAmbient(
        AudioClip? clip,
        bool loop,
        float fadeIn,
        float currentMusicFadeOut,
        BlendType blendType,
        Action? completion = null) =>
        Play(MusicType.Ambient, clip, loop, fadeIn, currentMusicFadeOut, blendType, completion);

    public static void PlayRandomMusic(
        bool loop, float fadeIn, float currentMusicFadeOut, BlendType blendType, params AudioClip[] clips)
    {
        if (clips.Length > 0)
            PlayMusic(Chance.Pick(clips), loop, fadeIn, currentMusicFadeOut, blendType);
    }

    /// <summary>
    /// The current track goes on until the clip has loaded, and only then is it checked whether
    /// that clip is already playing.
    /// </summary>
    public static void PlayRemoteMusic(
        object key, bool loop, float fadeIn, float currentMusicFadeOut, BlendType blendType, Action? completion = null) =>
        WithClip(key, clip => PlayMusic(clip, loop, fadeIn, currentMusicFadeOut, blendType, completion));

    public static void PlayRemoteAmbient(
        object key, bool loop, float fadeIn, float currentMusicFadeOut, BlendType blendType, Action? completion = null) =>
        WithClip(key, clip => PlayAmbient(clip, loop, fadeIn, currentMusicFadeOut, blendType, completion));

    public static void StopMusic() => Channels.GetValueOrDefault(MusicType.Regular)?.Stop();

    public static void StopAmbient() => Channels.GetValueOrDefault(MusicType.Ambient)?.Stop();

    public static void SetMusicOn(bool isOn)
    {
        _musicTurnOn = isOn;
        SetMusicVolumeInternal(_globalMusicVolume, fade: 0);
    }

    /// <summary>Ignored while music is off.</summary>
    public static void SetMusicVolume(float volume, float fade = 0)
    {
        if (_musicTurnOn)
            SetMusicVolumeInternal(volume, fade);
    }

    private static void SetMusicVolumeInternal(float volume, float fade)
    {
        // Must be set before the channels are told: ApplyVolume may finish a waiting change, which
        // starts the next track at the volume read at that moment.
        _globalMusicVolume = volume;
        Channels.GetValueOrDefault(MusicType.Ambient)?.ApplyVolume(fade);
        Channels.GetValueOrDefault(MusicType.Regular)?.ApplyVolume(fade);
    }

    private static void Play(
        MusicType type, AudioClip? clip, bool loop, float fadeIn, float fadeOut, BlendType blendType, Action? completion)
    {
        if (clip is null)
        {
            Log.Error(NoClip);
            return;
        }

        // Made only here, since a new channel adds its two sources to the manager's object.
        if (!Channels.TryGetValue(type, out var channel))
            Channels[type] = channel = new MusicChannel();
        channel.Change(clip, loop, fadeIn, fadeOut, blendType, completion);
    }
}
