using Quillmar;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.UI.DailyRewardViews;

/// <summary>What plays on a day's card as it is claimed: its glow goes out and a cover lands on it with a burst.</summary>
public sealed class DailyRewardClaimAnimation : Component
{
    [Authored] private readonly FadeGroup _idleVfxFadeGroup = null!;
    [Authored] private readonly float _vfxFadeDuration = 0.3f;
    [Authored] private readonly FadeGroup _coverFadeGroup = null!;
    [Authored] private readonly float _animDuration = 0.6f;
    [Authored] private readonly ParticleSystem? _collectVfx;
    [Authored] private readonly float _collectVfxDelay;

    /// <summary>These four run over 0 to 1 along the animation.</summary>
    [Authored] private readonly Curve _scaleXCurve = Curve.Constant(1);

    [Authored] private readonly Curve _scaleYCurve = Curve.Constant(1);
    [Authored] private readonly Curve _positionCurve = Curve.Constant(0);
    [Authored] private readonly Curve _coverFadeCurve = Curve.Constant(1);

    public Tween PlayClaimAnimation() => new Sequence().SetupLink(SceneObject)
        .Append(Tween.Value(0, 1, _animDuration, Step))
        .Join(_idleVfxFadeGroup.Fade(0, _vfxFadeDuration))
        .InsertCallback(_collectVfxDelay, () => _collectVfx?.Play());

    private void Step(float t)
    {
        Transform.SetLocalPositionY(_positionCurve.Evaluate(t));
        Transform.SetLocalScaleXY(_scaleXCurve.Evaluate(t), _scaleYCurve.Evaluate(t));
        _coverFadeGroup.SetAlpha(_coverFadeCurve.Evaluate(t));
    }
}
