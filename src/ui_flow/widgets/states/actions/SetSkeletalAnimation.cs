/*
 * Plays one animation and queues the additional ones behind it in array order; applied instantly
 * it ignores the first one's delay, and played it makes the same calls after that delay.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Starts an animation and queues others after it. The state does not wait for them.</summary>
public sealed class SetSkeletalAnimation : BaseAction
{
    [Authored] private readonly Skeleton _skeletalAnimation = null!;
    [Authored] private readonly SkeletalAnimationParams _animationParams = null!;
    [Authored] private readonly SkeletalAnimationParams[] _additionalAnimations = [];

    public override void DoInstantly()
    {
        // A time scale left on the skeleton by earlier use would otherwise carry over into this
        // animation.
        _skeletalAnimation.TimeScale = 1;
        _skeletalAnimation.Play(_animationParams.AnimationName, _animationParams.Loop, _animationParams.TrackIndex);
        foreach (var next in _additionalAnimations)
            _skeletalAnimation.Queue(next.AnimationName, next.Loop, next.TrackIndex, next.Delay);
    }

    public override Tween DoAnimate() => Tween.DelayedCall(_animationParams.Delay, DoInstantly);
}
