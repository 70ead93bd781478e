/*
 * Drives the scale and the shine of a reward icon with tweens linked to its scene object.
 * PlayAvailableAnimation runs an endless loop held in _availableSequence. PlayCollectAnimation
 * ends that loop through StopAvailableAnimation, then runs a single scale curve held in
 * _collectTween. Both handles are kept so that a new start can kill the run before it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

/// <summary>The points icon of a row that can be claimed: it pulses and a stripe of light sweeps it, until claimed.</summary>
[SuppressMessage("Design", "CA1050", Justification = "Small animations shared by the task views and the trophy road.")]
public class TaskRewardIconAnimation : Component
{
    private const float StopScaleDuration = 0.1f;
    private const float ShineFrom = -1.5f;
    private const float ShineTo = 1.5f;

    private static readonly int HighlightOffsetPropertyId = MaterialProperty.HighlightOffset;

    /// <summary>
    /// Sampled from 0 to 1 over the duration. The default constant of 1 gives no visible pulse.
    /// </summary>
    [Authored] private readonly Curve _availbaleScaleCurve = Curve.Constant(1);
    [Authored] private readonly float _availbaleScaleDuration = 0.6f;
    [Authored] private readonly Image? _shine;
    [Authored] private readonly float _shineDuration = 0.8f;
    [Authored] private readonly float _animInterval = 0.8f;
    [Authored] private readonly Curve _collectScaleCurve = Curve.Constant(1);
    [Authored] private readonly float _collectScaleDuration = 0.4f;
    [Authored] private readonly ParticleSystem? _collectVfx;

    private Tween? _collectTween;
    private Sequence? _availableSequence;

    public Image? Shine => _shine;

    public virtual void PlayAvailableAnimation()
    {
        _availableSequence?.Kill();
        // With the default values one round lasts 3 s: 0.8 waiting, 0.6 of pulse, 0.8 waiting, 0.8
        // of shine.
        _availableSequence = new Sequence().SetupLink(SceneObject)
            .AppendInterval(_animInterval)
            .Append(Tween.Value(0, 1, _availbaleScaleDuration, x => SetScale(_availbaleScaleCurve.Evaluate(x))))
            .AppendInterval(_animInterval)
            .AppendCallback(() => _shine?.SceneObject.SetActive(true))
            .Append(Tween.Value(ShineFrom, ShineTo, _shineDuration, SetShineOffset).SetEase(Ease.InOutSine))
            .SetLoops(Tween.Endless);
    }

    public virtual void StopAvailableAnimation(bool isClaiming)
    {
        _availableSequence?.Kill();
        _availableSequence = null;
        _shine?.SceneObject.SetActive(false);
        // Killing the loop leaves the scale wherever the curve had brought it, so it is eased back
        // to 1.
        Transform.TweenScale(1, StopScaleDuration).SetupLink(SceneObject);
    }

    public virtual Tween PlayCollectAnimation()
    {
        _collectVfx?.Play();
        StopAvailableAnimation(true);
        _collectTween?.Kill();
        _collectTween = Tween.Value(0, 1, _collectScaleDuration, x => SetScale(_collectScaleCurve.Evaluate(x)))
            .SetupLink(SceneObject);
        // The caller gets the very tween held here, so a later call kills it.
        return _collectTween;
    }

    private void SetScale(float scale) => Transform.LocalScale = new Vector3(scale);

    private void SetShineOffset(float offset) => _shine?.RenderMaterial.SetFloat(HighlightOffsetPropertyId, offset);
}
