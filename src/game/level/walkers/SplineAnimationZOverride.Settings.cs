/*
 * Holds the settings of the animation and keeps the values that depend on each other in step.
 * Either the duration or the top speed is given, by the method chosen, and the other is worked out
 * from the path's length and the easing. A new container or a changed spline therefore goes
 * through RecalculateAnimationParameters, which measures the path before it derives anything. The
 * start offset is kept as a share of the length and turned into a position on the path.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk;

public sealed partial class SplineAnimationZOverride
{
    [Authored] private readonly List<ZOverride> _zOverrides = [];
    [Authored] private SplineContainer? _target;
    [Authored] private bool _playOnCreate = true;
    [Authored] private LoopMode _loopMode = LoopMode.Loop;
    [Authored] private Method _method = Method.Time;
    /// <summary>
    /// Under Method.Speed this is derived, so an authored value is overwritten as soon as there is
    /// a path. The same goes for the speed under Method.Time.
    /// </summary>
    [Authored] private float _duration = 1;
    [Authored] private float _maxSpeed = 10;
    [Authored] private EasingMode _easingMode = EasingMode.None;
    [Authored] private AlignmentMode _alignmentMode = AlignmentMode.SplineElement;
    [Authored] private AlignAxis _objectForwardAxis = AlignAxis.ZAxis;
    [Authored] private AlignAxis _objectUpAxis = AlignAxis.YAxis;
    [Authored] private float _startOffset;

    /// <summary>Which of the duration and the speed is given. The other one follows.</summary>
    public enum Method
    {
        Time,
        Speed,
    }

    public enum LoopMode
    {
        Once,
        Loop,

        /// <summary>Eases into the first pass, and keeps the speed reached for all others.</summary>
        LoopEaseInOnce,
        PingPong,
    }

    public enum EasingMode
    {
        None,
        EaseIn,
        EaseOut,
        EaseInOut,
    }

    public enum AlignmentMode
    {
        None,

        /// <summary>Faces along the path.</summary>
        SplineElement,

        /// <summary>Turned as the container is.</summary>
        SplineObject,
        World,
    }

    /// <summary>
    /// The order matters: a value modulo 3 tells the axis, and those from NegativeXAxis on point
    /// the other way.
    /// </summary>
    public enum AlignAxis
    {
        XAxis,
        YAxis,
        ZAxis,
        NegativeXAxis,
        NegativeYAxis,
        NegativeZAxis,
    }

    public SplineContainer? Container
    {
        get => _target;
        set
        {
            _target = value;
            // While disabled, the rebuild is left to OnEnabled. It comes before the offset, which
            // is measured along the path.
            if (Enabled && value is { Splines.Count: > 0 })
                RecalculateAnimationParameters();
            UpdateStartOffsetT();
        }
    }

    public bool PlayOnCreate { get => _playOnCreate; set => _playOnCreate = value; }

    public LoopMode Loop { get => _loopMode; set => _loopMode = value; }

    public Method AnimationMethod { get => _method; set => _method = value; }

    public EasingMode Easing { get => _easingMode; set => _easingMode = value; }

    public AlignmentMode Alignment { get => _alignmentMode; set => _alignmentMode = value; }

    /// <summary>Of one pass, in seconds. It can be set only under <see cref="Method.Time"/>.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (_method != Method.Time)
                return;

            _duration = MathF.Max(0, value);
            CalculateMaxSpeed();
        }
    }

    /// <summary>In units a second. It can be set only under <see cref="Method.Speed"/>.</summary>
    public float MaxSpeed
    {
        get => _maxSpeed;
        set
        {
            if (_method != Method.Speed)
                return;

            _maxSpeed = MathF.Max(0, value);
            CalculateDuration();
        }
    }

    /// <summary>The other axis's value swaps the two, and its opposite is ignored.</summary>
    public AlignAxis ObjectForwardAxis
    {
        get => _objectForwardAxis;
        set => SetAxis(ref _objectForwardAxis, ref _objectUpAxis, value);
    }

    /// <inheritdoc cref="ObjectForwardAxis"/>
    public AlignAxis ObjectUpAxis
    {
        get => _objectUpAxis;
        set => SetAxis(ref _objectUpAxis, ref _objectForwardAxis, value);
    }

    /// <summary>A fraction of the path's length.</summary>
    public float StartOffset
    {
        get => _startOffset;
        set
        {
            // The offset can become a position only once there is a path, and a negative length
            // marks that none has been built.
            if (_splineLength < 0)
                RebuildSplinePath();
            _startOffset = Maths.Clamp01(value);
            UpdateStartOffsetT();
        }
    }

    /// <summary><see cref="StartOffset"/> as a position on the path.</summary>
    public float StartOffsetT { get; private set; }

    public void RecalculateAnimationParameters()
    {
        RebuildSplinePath();
        CalculateDependentValue();
    }

    /// <summary>
    /// A length of 20 in 4 seconds gives 5, or 10 when eased. Without a length the division gives
    /// null and the old speed stays.
    /// </summary>
    public void CalculateMaxSpeed() => _maxSpeed = EasedLength() / _duration ?? _maxSpeed;

    /// <summary>
    /// A length of 20 at speed 10 takes 2 seconds, or 4 when eased. At speed 0 such a path gets an
    /// infinite duration.
    /// </summary>
    public void CalculateDuration() => _duration = EasedLength() / _maxSpeed ?? _duration;

    public void RebuildSplinePath()
    {
        // Without a living container the last path and its length stay in use.
        if (!_target.IsAlive())
            return;

        _splinePath = new SplinePath(_target);
        _splineLength = _splinePath.Length;
    }

    /// <summary>
    /// An offset of 0.25 on a length of 20 asks for the position that lies 5 along the path.
    /// </summary>
    public void UpdateStartOffsetT() =>
        StartOffsetT = _splinePath?.FractionAt(_startOffset * _splineLength) ?? StartOffsetT;

    private static void SetAxis(ref AlignAxis axis, ref AlignAxis other, AlignAxis value)
    {
        // Keeps the two axes off one line, where LookRotation could only give the identity. With
        // forward on z and up on y, setting forward to YAxis leaves forward on y and up on z;
        // setting it to NegativeYAxis changes nothing, as 4 % 3 equals 1 % 3.
        if (value == other)
            (axis, other) = (other, axis);
        else if ((int)value % 3 != (int)other % 3)
            axis = value;
    }

    private static void LogUnsupported(Enum value, string setting) =>
        Log.Warning($"{value} animation {setting} is not supported!");

    private void CalculateDependentValue()
    {
        if (_method == Method.Speed)
            CalculateDuration();
        else if (_method == Method.Time)
            CalculateMaxSpeed();
        else
            LogUnsupported(_method, "method");
    }

    /// <summary>An eased pass peaks at twice its mean speed. Null without a path.</summary>
    private float? EasedLength()
    {
        if (_splineLength < 0)
            RebuildSplinePath();
        if (_splineLength < 0)
            return null;
        // A value outside the enum is logged and gives null, so the derived setting is left as it
        // was.
        if (Enum.IsDefined(_easingMode))
            return _easingMode == EasingMode.None ? _splineLength : 2 * _splineLength;

        LogUnsupported(_easingMode, "easing mode");
        return null;
    }
}
