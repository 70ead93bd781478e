/*
 * Drives a gift's parts from authored curves. PlayOpenAnimation builds one sequence that snaps box
 * and lid to rest, then runs Pose from 0 to 1, while the particle effects start on a delay of
 * their own. ResetAnimation puts the parts back at once. Both kill the sequence held in
 * _openSequence first, so an earlier run stops moving the same transforms.
 */
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>The gift of the reward box: it pops up, its lid snaps on, then it squashes and throws the lid off.</summary>
public sealed class GiftAnimations : Component
{
    private const float SnapDuration = 0.15f;

    [Authored] private readonly Transform _boxTransform = null!;
    [Authored] private readonly Transform _boxLidTransform = null!;
    [Authored] private readonly Transform _boxBotTransform = null!;
    /// <summary>
    /// The curves are sampled over 0 to 1, not in seconds. Their defaults hold the rest pose: 0 for
    /// offsets and angle, 1 for scales.
    /// </summary>
    [Authored] private readonly Curve _openBoxPosCurve = Curve.Constant(0);
    [Authored] private readonly Curve _openBotScaleCurveX = Curve.Constant(1);
    [Authored] private readonly Curve _openBotScaleCurveY = Curve.Constant(1);
    [Authored] private readonly Curve _openLidScaleCurveX = Curve.Constant(1);
    [Authored] private readonly Curve _openLidScaleCurveY = Curve.Constant(1);
    [Authored] private readonly Curve _openLidPosCurveX = Curve.Constant(0);
    [Authored] private readonly Curve _openLidPosCurveY = Curve.Constant(0);
    [Authored] private readonly Curve _openLidRotationCurve = Curve.Constant(0);
    [Authored] private readonly float _openAnimDuration = 1;
    [Authored] private readonly ParticleSystem? _openVfx;
    [Authored] private readonly ParticleSystem? _openIdleVfx;
    /// <summary>
    /// Counted from the start of the whole sequence, snap included, so 0.15 fires just as the
    /// curves begin.
    /// </summary>
    [Authored] private readonly float _openVfxDelay;

    /// <summary>
    /// Null before the first opening and after a reset.
    /// </summary>
    private Sequence? _openSequence;

    /// <summary>A second start goes on from wherever the first left the parts.</summary>
    public void PlayOpenAnimation()
    {
        _openSequence?.Kill();
        // The joined tweens run side by side and the curves follow, so the default motion lasts
        // 0.15 + 1 = 1.15.
        _openSequence = new Sequence()
            .Join(_boxTransform.TweenScale(1, SnapDuration))
            .Join(_boxLidTransform.TweenLocalMoveY(0, SnapDuration))
            .Append(Tween.Value(0, 1, _openAnimDuration, Pose).SetEase(Ease.OutQuad))
            .InsertCallback(_openVfxDelay, PlayEffects)
            .SetupLink(SceneObject);
    }

    /// <summary>
    /// Covers each property that the snap or Pose writes; a new write there needs its counterpart
    /// here.
    /// </summary>
    public void ResetAnimation()
    {
        _openSequence?.Kill();
        _openSequence = null;
        _boxTransform.LocalScale = Vector3.One;
        _boxTransform.LocalPosition = Vector3.Zero;
        _boxBotTransform.LocalScale = Vector3.One;
        _boxLidTransform.LocalScale = Vector3.One;
        _boxLidTransform.LocalPosition = Vector3.Zero;
        // Pose turns the lid around Z alone, so the other two angles stay as they are.
        _boxLidTransform.LocalEulerAngles = _boxLidTransform.LocalEulerAngles with { Z = 0 };
        _openVfx?.Stop(clear: true);
        _openIdleVfx?.Stop(clear: true);
    }

    /// <summary>
    /// Receives eased progress: with OutQuad, half of the duration already gives 0.75.
    /// </summary>
    private void Pose(float time)
    {
        _boxTransform.SetLocalPosition(y: _openBoxPosCurve.Evaluate(time));
        _boxBotTransform.LocalScale = _boxBotTransform.LocalScale with
        {
            X = _openBotScaleCurveX.Evaluate(time),
            Y = _openBotScaleCurveY.Evaluate(time),
        };
        _boxLidTransform.LocalScale = _boxLidTransform.LocalScale with
        {
            X = _openLidScaleCurveX.Evaluate(time),
            Y = _openLidScaleCurveY.Evaluate(time),
        };
        _boxLidTransform.SetLocalPosition(_openLidPosCurveX.Evaluate(time), _openLidPosCurveY.Evaluate(time));
        _boxLidTransform.LocalEulerAngles =
            _boxLidTransform.LocalEulerAngles with { Z = _openLidRotationCurve.Evaluate(time) };
    }

    /// <summary>
    /// Either effect may be left unassigned and is then skipped.
    /// </summary>
    private void PlayEffects()
    {
        _openVfx?.Play();
        _openIdleVfx?.Play();
    }
}
