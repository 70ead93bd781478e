using System;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A state that plays over and over, such as a pulsing highlight.</summary>
public sealed class LoopStateHandler : StateHandler
{
    private const float LastFrameTime = 1;

    [Authored] private readonly bool _playWhenEnabled;
    [Authored] private readonly int _loops = Tween.Endless;

    /// <summary>A pause in every loop: after the animation, or before it with <see cref="_prependInterval"/>.</summary>
    [Authored] private readonly float _loopInterval;

    [Authored] private readonly bool _prependInterval;
    [Authored] private readonly LoopType _loopType;

    private Sequence? _sequence;

    public enum StopType
    {
        /// <summary>Where it stands.</summary>
        Simple,

        /// <summary>As it is one second into the first loop, however long that is.</summary>
        LastFrame,

        FirstFrame,
    }

    public Sequence PlayLoop()
    {
        _sequence?.Kill();
        _sequence = PlayApplyAnimation().SetLoops(_loops, _loopType);
        return _prependInterval ? _sequence.PrependInterval(_loopInterval) : _sequence.AppendInterval(_loopInterval);
    }

    public void Stop(StopType stopType = StopType.Simple)
    {
        if (!Enum.IsDefined(stopType))
            throw new ArgumentOutOfRangeException(nameof(stopType), stopType, null);

        if (stopType != StopType.Simple)
            _sequence?.GoTo(stopType == StopType.LastFrame ? LastFrameTime : 0);
        _sequence?.Kill();
    }

    protected override void OnEnabled()
    {
        if (_playWhenEnabled)
            PlayLoop();
    }

    protected override void OnDisabled() => Stop();
}
