using System;

namespace Quillmar.Engine;

/// <summary>One playing of an animation on a track. It stays safe to read after it has ended.</summary>
public sealed class TrackEntry
{
    private readonly AnimationTracks _tracks;
    private double _time;
    private float _mixTime;
    private bool _hasAdvanced;
    private bool _isHeld;

    // What it replaced, for as long as that still shows through.
    private TrackEntry? _fading;

    internal TrackEntry(AnimationTracks tracks, SkeletonAnimation animation, int track, bool loop, float mixDuration)
    {
        _tracks = tracks;
        (Animation, Track, Loop, MixDuration) = (animation, track, loop, mixDuration);
    }

    /// <summary>It reached its end; for a loop, each time round. Never raised once it has been replaced.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>It was replaced or cleared, completed or not. Raised once, and last.</summary>
    public event Action<TrackEntry>? Ended;

    /// <summary>It passed one of its animation's named events.</summary>
    public event Action<string>? EventReached;

    public SkeletonAnimation Animation { get; }

    public int Track { get; }

    public bool Loop { get; }

    /// <summary>Seconds over which it takes over from the animation before it on its track.</summary>
    public float MixDuration
    {
        get;
        set
        {
            field = value;
            _tracks.Invalidate();
        }
    }

    /// <summary>While it is queued, the seconds still to wait after the animation before it has completed.</summary>
    public float Delay { get; set; }

    /// <summary>Multiplies the skeleton's own.</summary>
    public float TimeScale
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    /// <summary>Seconds played, over all loops. Setting it passes over the events on the way.</summary>
    public float TrackTime
    {
        get => (float)_time;
        set
        {
            (_time, _isHeld) = (Math.Max(value, 0), false);
            _tracks.Invalidate();
        }
    }

    /// <summary>Whether it has played through at least once.</summary>
    public bool IsComplete => _hasAdvanced && _time >= Animation.Duration;

    /// <summary>Whether it has been replaced or cleared.</summary>
    public bool HasEnded { get; internal set; }

    private bool Repeats => Loop && Animation.Duration > 0;

    /// <summary>One that never got to play hands on what it was itself replacing.</summary>
    internal void Replace(TrackEntry? previous) =>
        _fading = previous is { _hasAdvanced: false, _fading: { } earlier, MixDuration: > 0 } ? earlier : previous;

    /// <summary>Returns how much of the step lay beyond an end of the animation; negative if it reached none.</summary>
    internal float Advance(float delta, bool isCurrent = true)
    {
        if (_fading is not null)
        {
            _mixTime += delta;
            _fading = _mixTime < MixDuration ? _fading : null;
            _fading?.Advance(delta, isCurrent: false);
            _tracks.Invalidate();
        }

        if (_isHeld)
            return delta;

        var (from, duration) = (_time, (double)Animation.Duration);
        _time += delta * TimeScale;
        var beyond = -1f;
        for (var pass = Repeats ? Math.Floor(from / duration) : 0; isCurrent; pass++)
        {
            var (start, end) = (pass * duration, (pass + 1) * duration);
            if (Repeats && end <= from)
                continue;

            PostEvents(_hasAdvanced ? from - start : from - start - 1e-6, _time - start);
            if (_time < end)
                break;

            _tracks.Post(new TrackNotice(this, TrackNoticeKind.Completed));
            beyond = TimeScale > 0 ? MathF.Min((float)(_time - end) / TimeScale, delta) : delta;
            if (!Repeats)
                break;
        }

        if (!Repeats && _time >= duration)
            (_time, _isHeld) = (duration, true);
        _hasAdvanced = true;
        _tracks.Invalidate();
        return beyond;
    }

    /// <summary>Lays its values over those of the lower tracks.</summary>
    internal void Apply(Span<float> pose)
    {
        var time = (float)(Repeats ? _time % Animation.Duration : Math.Min(_time, Animation.Duration));
        if (_fading is null || _mixTime >= MixDuration)
        {
            Animation.Apply(pose, time);
            return;
        }

        Span<float> old = stackalloc float[pose.Length];
        pose.CopyTo(old);
        _fading.Apply(old);
        Animation.Apply(pose, time);

        var weight = Ease.InOutSine.Evaluate(_mixTime / MixDuration);
        for (var i = 0; i < pose.Length; i++)
        {
            pose[i] = (i % BoneValue.Count) switch
            {
                BoneValue.Sprite => pose[i],
                BoneValue.Rotation => old[i] + Maths.DeltaAngle(old[i], pose[i]) * weight,
                _ => float.Lerp(old[i], pose[i], weight),
            };
        }
    }

    internal void Raise(TrackNotice notice)
    {
        if (notice.Kind == TrackNoticeKind.Event)
            Log.Raise(EventReached, notice.EventName);
        else
            Log.Raise(notice.Kind == TrackNoticeKind.Completed ? Completed : Ended, this);
    }

    private void PostEvents(double after, double upTo)
    {
        foreach (var (time, name) in Animation.Events)
        {
            if (time > after && time <= upTo)
                _tracks.Post(new TrackNotice(this, TrackNoticeKind.Event, name));
        }
    }
}
