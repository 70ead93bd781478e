/*
 * Drives the look of the bank through one tween sequence at a time, kept in _animation.
 * PlayEmptyIdle leaves the bank at rest, PlayFullIdle starts an endless loop, and
 * PlayClaimAnimation plays once and hands its sequence back for the caller to await. Each of them
 * kills the sequence before it, since two running together would both write the bank's scale and
 * angle. Wobble, Pulse and Swell turn a tween's 0 to 1 into a pose through the authored curves.
 */
using System.Numerics;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>The bank of the piggy bank popup: still while it fills, wobbling and pulsing once full, and its opening.</summary>
public sealed class PiggyBankAnimation : Component
{
    private const float SnapDuration = 0.06f;

    [Authored] private readonly Transform _bankTransfrom = null!;
    [Authored] private readonly SceneObject? _emptyBackVfx;
    [Authored] private readonly ParticleSystem? _fullBackVfx;
    [Authored] private readonly FadeGroup? _raysFadeGroup;
    [Authored] private readonly FadeGroup? _starsFadeGroup;

    /// <summary>The full bank's wobble: its angle about z, over 0 to 1.</summary>
    [Authored] private readonly Curve _idleRotationCurve = Curve.Constant(0);

    [Authored] private readonly float _idleRotationDuration = 1;
    [Authored] private readonly float _pauseDuration = 1;

    /// <summary>The full bank's pulse: its scale, over 0 to 1.</summary>
    [Authored] private readonly Curve _idleScaleCurve = Curve.Constant(1);

    [Authored] private readonly float _idleScaleDuration = 1;
    [Authored] private readonly ParticleSystem? _idleWaveVfx;
    [Authored] private readonly float _firstWaveDelay;
    [Authored] private readonly float _secondWaveDelay;
    [Authored] private readonly ParticleSystem? _highlightVfx;
    [Authored] private readonly Curve _claimScaleCurve = Curve.Constant(1);
    [Authored] private readonly float _claimScaleDuration = 1;
    [Authored] private readonly ParticleSystem? _claimVfx;
    [Authored] private readonly float _claimVfxDelay;

    private Sequence? _animation;

    public void PlayEmptyIdle()
    {
        _animation?.Kill();
        _animation = null;
        _emptyBackVfx?.SetActive(true);
        _fullBackVfx?.SceneObject.SetActive(false);
        _raysFadeGroup?.SetAlpha(1);
        _starsFadeGroup?.SetAlpha(1);
        Rest();
    }

    public void PlayFullIdle()
    {
        _emptyBackVfx?.SetActive(false);
        _fullBackVfx?.SceneObject.SetActive(true);
        _raysFadeGroup?.SetAlpha(1);
        _starsFadeGroup?.SetAlpha(1);
        // Killed before Rest, so that no tween of the old sequence moves the bank off its rest
        // pose.
        _animation?.Kill();
        Rest();
        // With the default durations one round takes 4 seconds: 1 wobbling, 1 paused, 1 pulsing, 1
        // paused. The waves are inserted at times counted from the start of the round, so changing
        // their delays does not shift the steps appended here.
        _animation = new Sequence()
            .Append(Tween.Value(0, 1, _idleRotationDuration, Wobble).SetEase(Ease.OutQuad))
            .AppendCallback(PlayHighlight)
            .AppendInterval(_pauseDuration)
            .Append(Tween.Value(0, 1, _idleScaleDuration, Pulse).SetEase(Ease.OutQuad))
            .AppendCallback(PlayHighlight)
            .AppendInterval(_pauseDuration)
            .InsertCallback(_firstWaveDelay, PlayWave)
            .InsertCallback(_secondWaveDelay, PlayWave)
            .SetLoops(Tween.Endless)
            .SetupLink(SceneObject);
    }

    /// <summary>The bank snaps still, then swells and bursts. The rays and stars fade beside it.</summary>
    public Tween PlayClaimAnimation()
    {
        _fullBackVfx?.Stop();
        // The fades run beside the sequence, not in it, so awaiting the returned tween does not
        // wait for them.
        _ = _starsFadeGroup?.Fade(0, 0.5f).SetEase(Ease.InSine).SetupLink(SceneObject);
        _ = _raysFadeGroup?.Fade(0, 0.7f).SetEase(Ease.InQuint).SetupLink(SceneObject);
        _animation?.Kill();
        // The idle loop may be cut at any angle and scale, so both are first brought back
        // together. The delay of the burst counts from the start of the sequence, snap included:
        // at 0.06 it falls just as the swelling begins.
        _animation = new Sequence()
            .Append(_bankTransfrom.TweenScale(1, SnapDuration))
            .Join(_bankTransfrom.TweenLocalRotate(Vector3.Zero, SnapDuration))
            .Append(Tween.Value(0, 1, _claimScaleDuration, Swell).SetEase(Ease.OutQuad))
            .InsertCallback(_claimVfxDelay, () => _claimVfx?.Play())
            .SetupLink(SceneObject);
        return _animation;
    }

    private void Rest()
    {
        _bankTransfrom.LocalScale = Vector3.One;
        // Clears z alone, the axis Wobble writes; x and y keep their values.
        _bankTransfrom.LocalEulerAngles = _bankTransfrom.LocalEulerAngles with { Z = 0 };
    }

    private void Wobble(float time) =>
        _bankTransfrom.LocalEulerAngles = _bankTransfrom.LocalEulerAngles with { Z = _idleRotationCurve.Evaluate(time) };

    private void Pulse(float time) => _bankTransfrom.LocalScale = new Vector3(_idleScaleCurve.Evaluate(time));

    private void Swell(float time) => _bankTransfrom.LocalScale = new Vector3(_claimScaleCurve.Evaluate(time));

    private void PlayHighlight() => _highlightVfx?.Play();

    private void PlayWave() => _idleWaveVfx?.Play();
}
