using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>The wheel's pointer, the lamps around its rim and the confetti of a win.</summary>
public sealed class WheelOfFortuneEffects : Component
{
    private const int SpinLoops = 4;
    private const int RewardLoops = 7;

    [Authored] private readonly List<WheelOfFortuneLampView> _lamps = [];
    [Authored] private readonly Transform _pointer = null!;

    /// <summary>The pointer's angle over a spin, from 0 to 1.</summary>
    [Authored] private readonly Curve _pointerAnimationCurve = Curve.Constant(0);

    /// <summary>How much later each lamp starts than the one before it, as the lights chase round.</summary>
    [Authored] private readonly float _spinGlowInterval = 0.05f;

    [Authored] private readonly ParticleSystem _confettiVfx = null!;

    /// <summary>Lights the sector under the pointer while the lamps flash for a win.</summary>
    [Authored] private readonly Image? _sectorGlow;

    [Authored] private readonly AssetReference? _winSound;

    private Sequence? _lampsSequence;
    private Tween? _pointerTween;
    private Tween? _sectorGlowTween;

    /// <summary>Where a spin stops: the sector before it has been won.</summary>
    public Transform Pointer => _pointer;

    public void PlayIdleAnimation()
    {
        DimSector();
        _pointerTween?.Kill();
        _lampsSequence?.Kill();
        var sequence = new Sequence();
        foreach (var lamp in _lamps)
            sequence.Join(lamp.PlayIdleAnimation());
        _lampsSequence = sequence.SetLoops(Tween.Endless).SetTarget(SceneObject);
    }

    public void PlaySpinAnimation(float duration)
    {
        DimSector();
        _pointerTween?.Kill();
        _pointerTween = Tween.Value(0, 1, duration, SetPointerAngle).SetTarget(SceneObject);
        _lampsSequence?.Kill();
        var sequence = new Sequence();
        foreach (var lamp in _lamps)
            lamp.TurnOffLamp(0.6f);
        for (var i = 0; i < _lamps.Count; i++)
        {
            var lamp = _lamps[i];
            sequence.InsertCallback(_spinGlowInterval * i + 0.1f, () => lamp.PlaySpinAnimation());
        }

        _lampsSequence = sequence.SetLoops(SpinLoops).SetTarget(SceneObject);
    }

    /// <summary>Ends when the lamps have stopped flashing.</summary>
    public Sequence PlayRewardAnimation()
    {
        _confettiVfx.Play();
        SoundManager.PlayRemoteSoundIfNotEmpty(_winSound);
        foreach (var lamp in _lamps)
            lamp.TurnOffLamp(0.2f);
        _pointerTween?.Kill();
        _lampsSequence?.Kill();
        var sequence = new Sequence();
        foreach (var lamp in _lamps)
            sequence.Join(lamp.PlayRewardAnimation());
        _lampsSequence = sequence.SetDelay(0.2f).SetLoops(RewardLoops).SetTarget(SceneObject);
        if (_sectorGlow is { } glow)
        {
            _sectorGlowTween?.Kill();
            _sectorGlowTween = glow.TweenFade(1, 0.3f).SetEase(Ease.OutSine).SetTarget(SceneObject);
        }

        return _lampsSequence;
    }

    private void DimSector()
    {
        _sectorGlowTween?.Kill();
        if (_sectorGlow is { } glow)
            _sectorGlowTween = glow.TweenFade(0, 0.3f).SetTarget(SceneObject);
    }

    private void SetPointerAngle(float progress) =>
        _pointer.LocalEulerAngles = _pointer.LocalEulerAngles with { Z = _pointerAnimationCurve.Evaluate(progress) };
}
