using System;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>A pooled player of one sound. Do not keep it: once stopped, it goes on to play others.</summary>
public sealed class Audio
{
    private Routine? _delayedCall;
    private Tween? _fade;

    internal Audio(AudioSource source)
    {
        AudioSource = source;
        source.Volume = SoundManager.GlobalSoundsVolume;
    }

    public AudioSource AudioSource { get; }

    /// <summary>How many requests share it.</summary>
    public int UsedCount { get; internal set; }

    public bool Paused { get; private set; }

    public bool Playing => AudioSource.IsPlaying;

    public void Pause()
    {
        AudioSource.Pause();
        Paused = true;
        DelayedCall.Stop(_delayedCall);
    }

    /// <summary>The completion action does not outlast a pause.</summary>
    public void Resume()
    {
        AudioSource.Resume();
        Paused = false;
        ScheduleEnd(completion: null);
    }

    /// <summary>Takes back one request, or with <paramref name="force"/> all of them.</summary>
    public void Stop(bool force = false)
    {
        UsedCount = force ? Math.Min(UsedCount - 1, 0) : UsedCount - 1;
        if (UsedCount != 0)
            return;

        DelayedCall.Stop(_delayedCall);
        SoundManager.ReleaseAudio(this);
    }

    internal void SetClip(AudioClip clip, bool loop) =>
        (AudioSource.Loop, AudioSource.Clip, UsedCount, Paused) = (loop, clip, 0, false);

    internal void Play(Action? completion)
    {
        AudioSource.Play();
        ScheduleEnd(completion);
    }

    internal void FadeTo(float volume, float seconds)
    {
        _fade?.Kill();
        _fade = AudioSource.FadeTo(volume, seconds);
    }

    private void ScheduleEnd(Action? completion)
    {
        DelayedCall.Stop(_delayedCall);
        if (AudioSource.Loop || AudioSource.Clip is not { } clip)
            return;

        _delayedCall = DelayedCall.Run(clip.Length - AudioSource.Position, () =>
        {
            // The clip is over for every request that shared it.
            Stop(force: true);
            completion?.Invoke();
        });
    }
}
