using System;

namespace Quillmar.Engine;

/// <summary>
/// Plays one clip at a time, equally loud wherever its object is. Playback follows the clock, whatever the time
/// scale or the sound device does. It stands still while the game is paused, and stops when the source is disabled.
/// A fade runs on the same clock, only while the source sounds, and the loudspeakers carry it out themselves, so that
/// a stalled frame neither cuts it short nor makes it jump.
/// </summary>
public sealed class AudioSource : Component
{
    [Authored] private AudioClip? _clip;
    [Authored] private bool _loop;
    [Authored] private float _volume = 1;

    private State _state;
    private double _settledPosition;
    private double? _runningSince;
    private IVoice? _voice;

    // The volume that a fade towards _volume began at, how long it takes, and how much of it has sounded.
    private float _fadeFrom;
    private float _fadeSeconds;
    private double _fadeDone;

    private enum State
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>Another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip != value)
                Stop();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
                return;

            Halt();
            _loop = value;
            Proceed();
        }
    }

    /// <summary>From 0 to 1; in a fade, where it has got to. Setting it ends a fade.</summary>
    public float Volume
    {
        get => IsFading ? _fadeFrom + (_volume - _fadeFrom) * (float)(FadeDone / _fadeSeconds) : _volume;
        set
        {
            _fadeSeconds = 0;
            _volume = Math.Clamp(value, 0, 1);
            _voice?.SetVolume(_volume, seconds: 0);
        }
    }

    /// <summary>False after <see cref="Pause"/>, and once a clip that does not loop has reached its end.</summary>
    public bool IsPlaying => _state == State.Playing && !HasEnded;

    /// <summary>Seconds into the clip; 0 when stopped or ended.</summary>
    public float Position => (float)ExactPosition;

    private double Running => Time.SinceStartup - _runningSince ?? 0;

    private double FadeDone => _fadeDone + Running;

    private bool IsFading => _fadeSeconds > 0 && FadeDone < _fadeSeconds;

    private double Travelled => _settledPosition + Running;

    private bool HasEnded => !_loop && Travelled >= _clip?.Length;

    private double ExactPosition => _clip is null || HasEnded ? 0 : Travelled % _clip.Length;

    /// <summary>Moves the volume from where it is to <paramref name="volume"/> over so many seconds of sound.</summary>
    public void Fade(float volume, float seconds)
    {
        if (seconds <= 0)
        {
            Volume = volume;
            return;
        }

        (_fadeFrom, _volume) = (Volume, Math.Clamp(volume, 0, 1));
        (_fadeSeconds, _fadeDone) = (seconds, -Running);
        _voice?.SetVolume(_volume, seconds);
    }

    /// <summary>Starts from the beginning. Does nothing without a clip, or while the source is disabled.</summary>
    public void Play()
    {
        Stop();
        if (_clip is null || !IsActiveAndEnabled)
            return;

        _state = State.Playing;
        Proceed();
    }

    public void Pause()
    {
        Halt();
        if (_state == State.Playing)
            _state = State.Paused;
    }

    /// <summary>Goes on after <see cref="Pause"/>; a stopped source stays stopped.</summary>
    public void Resume()
    {
        if (_state != State.Paused)
            return;

        _state = State.Playing;
        Proceed();
    }

    public void Stop()
    {
        Halt();
        (_state, _settledPosition) = (State.Stopped, 0);
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        Halt();
        Proceed();
    }

    protected override void OnDisabled() => Stop();

    /// <summary>Falls silent and keeps the position.</summary>
    private void Halt()
    {
        if (HasEnded)
            _state = State.Stopped;
        (_settledPosition, _fadeDone, _runningSince) = (ExactPosition, FadeDone, null);
        _voice?.Dispose();
        _voice = null;
    }

    /// <summary>Sounds from the kept position, if there is anything to hear.</summary>
    private void Proceed()
    {
        // A new clip stops the source, so one that plays has a clip.
        if (_state != State.Playing || Application.IsPaused || _clip is null)
            return;

        _runningSince = Time.SinceStartup;
        _voice = Application.FindFacility<IAudioOutput>()?.Play(_clip, _settledPosition, _loop, Volume);
        if (IsFading)
            _voice?.SetVolume(_volume, (float)(_fadeSeconds - _fadeDone));
    }
}
