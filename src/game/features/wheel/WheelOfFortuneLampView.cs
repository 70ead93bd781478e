/*
 * Pulses the alpha of a lamp's glow images along authored curves, with a curve and a duration for
 * each of idle, spin and reward. The three animations build their sequence in PlayFadeAnimation
 * and hand it to Replace, which kills the one before, so that two of them don't write the same
 * alpha. TurnOffLamp goes through Replace too, and so also ends a running pulse.
 */
using System.Collections.Generic;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>One lamp on the wheel's rim, whose glow pulses to a curve of its own when idle, spinning and rewarding.</summary>
public sealed class WheelOfFortuneLampView : Component
{
    [Authored] private readonly List<Image> _glowImages = [];
    [Authored] private readonly Curve _loopGlowEase = Curve.Linear;
    [Authored] private readonly float _idleGlowDuration = 1;
    [Authored] private readonly Curve _spinGlowEase = Curve.Linear;
    [Authored] private readonly float _spinGlowDuration = 0.3f;
    [Authored] private readonly Curve _rewardGlowEase = Curve.Linear;
    [Authored] private readonly float _rewardGlowDuration = 0.3f;

    private Sequence? _glowSequence;

    public Sequence PlayIdleAnimation() => Replace(PlayFadeAnimation(_idleGlowDuration, _loopGlowEase));

    public Sequence PlaySpinAnimation() => Replace(PlayFadeAnimation(_spinGlowDuration, _spinGlowEase));

    public Sequence PlayRewardAnimation() => Replace(PlayFadeAnimation(_rewardGlowDuration, _rewardGlowEase));

    /// <summary>Every glow follows the curve over the duration.</summary>
    public Sequence PlayFadeAnimation(float duration, Curve ease)
    {
        // Not recorded in _glowSequence: a direct caller's sequence isn't killed by the next
        // Replace.
        var sequence = new Sequence();
        // Joined, so the images glow together; the curve receives progress from 0 to 1, not
        // seconds.
        foreach (var image in _glowImages)
            sequence.Join(Tween.Value(0, 1, duration, time => image.SetAlpha(ease.Evaluate(time))));
        return sequence.SetTarget(SceneObject);
    }

    public void TurnOffLamp(float duration)
    {
        var sequence = new Sequence();
        foreach (var image in _glowImages)
            sequence.Join(image.TweenFade(0, duration));
        Replace(sequence.SetTarget(SceneObject));
    }

    private Sequence Replace(Sequence sequence)
    {
        _glowSequence?.Kill();
        return _glowSequence = sequence;
    }
}
