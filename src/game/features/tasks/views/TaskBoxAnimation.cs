/*
 * Adds a glow to the icon animation of the base class, fading it in while the chest is available
 * and out when it is stopped or collected.
 */
using System.Diagnostics.CodeAnalysis;
using Quillmar.Engine;
using Vesk;

/// <summary>A chest that can be opened: the icon's pulse and shine, and a glow that fades in behind it.</summary>
[SuppressMessage("Design", "CA1050", Justification = "Small animations shared by the task views and the trophy road.")]
public class TaskBoxAnimation : TaskRewardIconAnimation
{
    private const float GlowInDuration = 0.5f;
    private const float GlowOutDuration = 0.5f;
    private const float GlowCutDuration = 0.1f;

    [Authored] private readonly FadeGroup _availableVfx = null!;

    private Tween? _fadeTween;

    public override void PlayAvailableAnimation()
    {
        // The running fade is killed first, so that two tweens never pull the same alpha in
        // different directions.
        _fadeTween?.Kill();
        _fadeTween = _availableVfx.Fade(1, GlowInDuration);
        base.PlayAvailableAnimation();
    }

    public override void StopAvailableAnimation(bool isClaiming)
    {
        _fadeTween?.Kill();
        // Claiming lets the glow fade over 0.5 seconds; any other stop cuts it in 0.1.
        _fadeTween = _availableVfx.Fade(0, isClaiming ? GlowOutDuration : GlowCutDuration);
        base.StopAvailableAnimation(isClaiming);
    }

    public override Tween PlayCollectAnimation()
    {
        _fadeTween?.Kill();
        _fadeTween = _availableVfx.Fade(0, GlowOutDuration);
        // The returned tween is the base's, so waiting for it does not wait for the glow.
        return base.PlayCollectAnimation();
    }

    protected override void OnCreated() => _availableVfx.SetAlpha(0);
}
