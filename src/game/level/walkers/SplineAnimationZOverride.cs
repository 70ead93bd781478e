/*
 * Keeps the clock of the animation. Each frame Step adds the frame's time, CalculateNormalizedTime
 * turns the elapsed time into an eased position within the pass, and UpdateTransform then moves
 * the object and raises the events. CalculateNormalizedTime alone moves nothing, so a caller has
 * to follow it with UpdateTransform. Play and Pause leave the time as it is, while Restart takes
 * it back to 0.
 */
using System;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk;

/// <summary>Moves its object along the splines of a container, at depths that are keyed along the way.</summary>
public sealed partial class SplineAnimationZOverride : Component
{
    private const string EmptyContainerError = "SplineAnimationZOverride does not have a valid SplineContainer set.";

    private SplinePath? _splinePath;
    /// <summary>
    /// Below 0 means not measured yet, since 0 is a length that a path can have.
    /// </summary>
    private float _splineLength = -1;
    private float _normalizedTime;
    /// <summary>
    /// Runs on over the passes without being wrapped, because their ends are counted from it.
    /// </summary>
    private float _elapsedTime;
    /// <summary>
    /// Set as the time moves on, and taken back by UpdateTransform when it raises Completed.
    /// </summary>
    private bool _endReached;

    /// <summary>With the new position and rotation in the world.</summary>
    public event Action<Vector3, Quaternion>? Updated;

    /// <summary>A pass has ended. Each way of a ping-pong is one.</summary>
    public event Action? Completed;

    public bool IsPlaying { get; private set; }

    /// <summary>From 0 to 1 within a pass. Setting it keeps the direction of a ping-pong.</summary>
    public float NormalizedTime
    {
        get => _normalizedTime;
        set
        {
            // Read before the times are overwritten. With a duration of 2, an elapsed time of 3
            // holds 1 whole way, an odd number, so the object is coming back.
            var isReturning = _loopMode == LoopMode.PingPong && (int)(_elapsedTime / _duration) % 2 == 1;
            _normalizedTime = value;
            _elapsedTime = _duration * (isReturning ? value + 1 : value);
            UpdateTransform();
        }
    }

    public float ElapsedTime
    {
        get => _elapsedTime;
        set
        {
            _elapsedTime = value;
            // Adding 0 leaves no span in which a pass could end, so a jump in a looping mode
            // raises no Completed. Under Once, a time at or past the duration still does.
            CalculateNormalizedTime(0);
            UpdateTransform();
        }
    }

    public void Play() => IsPlaying |= !IsNullOrEmptyContainer();

    public void Pause() => IsPlaying = false;

    public void Restart(bool autoplay)
    {
        if (!_target.IsAlive() || IsNullOrEmptyContainer())
            return;

        (IsPlaying, _elapsedTime, _normalizedTime) = (false, 0, 0);
        CalculateDependentValue();
        UpdateStartOffsetT();
        UpdateTransform();
        IsPlaying = autoplay;
    }

    /// <summary>Moves on by this frame's time, if it is playing.</summary>
    public void Step()
    {
        if (!IsPlaying || (_loopMode == LoopMode.Once && _normalizedTime >= 1))
            return;

        CalculateNormalizedTime(Time.Delta);
        UpdateTransform();
    }

    /// <summary>Logs an error if so.</summary>
    public bool IsNullOrEmptyContainer()
    {
        if (_target.IsAlive() && _target.Splines.Count > 0)
            return false;

        Log.Error(EmptyContainerError);
        return true;
    }

    public void CalculateNormalizedTime(float deltaTime)
    {
        var previousTime = _elapsedTime;
        _elapsedTime += deltaTime;

        // A path without length, or one that takes no time, is over at once.
        _normalizedTime = _duration > 0 ? Advance(previousTime) : 1;
        // The easing curves all give 1 at 1, so the test holds for eased passes too. Playing stops
        // before Completed is raised, which lets a handler start it again.
        if (_loopMode == LoopMode.Once && _normalizedTime >= 1)
            (_endReached, IsPlaying) = (true, false);
    }

    protected override void OnCreated()
    {
        (_duration, _maxSpeed) = (MathF.Max(0, _duration), MathF.Max(0, _maxSpeed));
        RecalculateAnimationParameters();
        Restart(_playOnCreate);
    }

    protected override void OnEnabled()
    {
        // Changes made to the splines while this was disabled were not heard, so the path is
        // measured anew.
        RecalculateAnimationParameters();
        Spline.Changed += OnSplineChange;
    }

    protected override void OnDisabled() => Spline.Changed -= OnSplineChange;

    protected override void OnUpdate() => Step();

    private static float EaseInQuadratic(float t) => t * t;

    private static float EaseOutQuadratic(float t) => t * (2 - t);

    /// <summary>
    /// The halves meet at 0.5, where the slope is 2: the peak that EasedLength counts on.
    /// </summary>
    private static float EaseInOutQuadratic(float t) => t <= 0.5f ? 2 * t * t : 4 * t - 2 * t * t - 1;

    private void OnSplineChange(Spline spline, int knotIndex, SplineChange change) => RecalculateAnimationParameters();

    private float Advance(float previousTime)
    {
        var (time, duration) = (_elapsedTime, _duration);
        switch (_loopMode)
        {
            case LoopMode.Once:
                return ApplyEasing(MathF.Min(time, duration) / duration);
            case LoopMode.Loop:
                UpdateEndReached(previousTime, duration);
                return ApplyEasing(time % duration / duration);
            case LoopMode.LoopEaseInOnce:
                var easesIn = _easingMode is EasingMode.EaseIn or EasingMode.EaseInOut;
                // The first pass ends at twice its mean speed, so to keep that speed the later
                // ones take half as long. With a duration of 4, time 5 lies in a pass of 2 and
                // gives 5 % 2 / 2 = 0.5.
                var pass = easesIn && time >= duration ? duration / 2 : duration;
                UpdateEndReached(previousTime, pass);
                return easesIn && time < duration ? EaseInQuadratic(time / duration) : time % pass / pass;
            case LoopMode.PingPong:
                UpdateEndReached(previousTime, duration);
                // With a duration of 2, time 2 gives 1, time 3 gives 0.5 on the way back, and time
                // 4 gives 0.
                return ApplyEasing(1 - MathF.Abs(Maths.Repeat(time, 2 * duration) - duration) / duration);
            default:
                LogUnsupported(_loopMode, "loop mode");
                return 0;
        }
    }

    private float ApplyEasing(float t) => _easingMode switch
    {
        EasingMode.EaseIn => EaseInQuadratic(t),
        EasingMode.EaseOut => EaseOutQuadratic(t),
        EasingMode.EaseInOut => EaseInOutQuadratic(t),
        _ => t,
    };

    /// <summary>
    /// Compares the numbers of whole passes: at a duration of 2, going from 1.9 to 2.1 raises it
    /// from 0 to 1. A frame that crosses several ends still reports one.
    /// </summary>
    private void UpdateEndReached(float previousTime, float currentDuration) =>
        _endReached = MathF.Floor(_elapsedTime / currentDuration) > MathF.Floor(previousTime / currentDuration);
}
