using System;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>Two sources that swap at each change of track, so that one can fade out while the other fades in.</summary>
internal sealed class MusicChannel
{
    private AudioSource _previous = NewSource();
    private AudioSource _current = NewSource();

    // The new track's fade-in, or the fade-out that it waits for.
    private Tween? _tween;
    private Tween? _crossFadeOutTween;

    public bool IsPlaying(AudioClip clip) => _current.Clip == clip && _current.IsPlaying;

    public void Change(AudioClip clip, bool loop, float fadeIn, float fadeOut, BlendType blendType, Action? completion)
    {
        (_previous, _current) = (_current, _previous);
        _tween?.Kill();
        _crossFadeOutTween?.Kill();

        if (fadeOut <= 0 || !_previous.IsPlaying)
        {
            _previous.Silence();
            Start();
        }
        else if (blendType == BlendType.Crossfade)
        {
            _crossFadeOutTween = FadeOut(_previous, fadeOut, then: null);
            Start();
        }
        else
        {
            // It may still hold a track whose fade-out has just been cut short.
            _current.Silence();
            _tween = FadeOut(_previous, fadeOut, Start);
        }

        void Start()
        {
            _current.Stop();
            (_current.Loop, _current.Clip) = (loop, clip);
            _tween = _current.FadeTo(SoundManager.GlobalMusicVolume, fadeIn)?.OnComplete(() => completion?.Invoke());
            _current.Play();
        }
    }

    public void Stop() => _current.Silence();

    /// <summary>Finishes a running change first, since its tween still aims at the old volume.</summary>
    public void ApplyVolume(float fade)
    {
        _tween?.Complete();
        if (_tween is not { IsActive: true })
            _tween = _current.FadeTo(SoundManager.GlobalMusicVolume, fade);
        if (_previous.Volume > SoundManager.GlobalMusicVolume)
            _previous.Volume = SoundManager.GlobalMusicVolume;
    }

    public void Pause()
    {
        _current.Pause();
        if (!_previous.IsPlaying)
            return;

        _tween?.Pause();
        _previous.Pause();
    }

    public void Resume()
    {
        _current.Resume();
        _tween?.Play();
        _previous.Resume();
    }

    private static AudioSource NewSource()
    {
        var source = SoundManager.Instance.SceneObject.AddComponent<AudioSource>();
        source.Volume = 0;
        return source;
    }

    /// <summary>Turning the music down meanwhile lowers it further (<see cref="ApplyVolume"/>).</summary>
    private static Tween FadeOut(AudioSource source, float seconds, Action? then) => source
        .FadeTo(0, seconds)!
        .OnComplete(() =>
        {
            source.Stop();
            then?.Invoke();
        });
}
