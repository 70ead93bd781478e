using System;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>The icon of a new feature, which appears and flies to its button.</summary>
public sealed class FeatureUnlockView : Element, IRecyclable
{
    private const float DepthBeforeTarget = 0.45f;
    private const float ReleaseDelay = 1;

    [Authored] private readonly Image _featureImage = null!;
    [Authored] private readonly Transform _moveContainer = null!;
    [Authored] private readonly float _moveDuration = 0.6f;
    [Authored] private readonly StateHandler _appearAnimation = null!;
    [Authored] private readonly StateHandler _disappearAnimation = null!;

    /// <summary>The caller takes the view from the pool; it goes back by itself.</summary>
    /// <param name="targetPosition">Asked when the flight starts.</param>
    public async GameTask PlayUnlockAnimation(
        Sprite sprite, Func<Vector3> targetPosition, Action? onMoveCompleted = null)
    {
        _featureImage.SetNativeSprite(sprite);
        _moveContainer.Position = Vector3.Zero;
        await _appearAnimation.PlayApplyAnimation();
        await MoveTo(targetPosition(), _moveDuration);
        onMoveCompleted?.Invoke();
        await _disappearAnimation.PlayApplyAnimation();
        _ = Tween.DelayedCall(ReleaseDelay, () => Recycler.Release(this)).SetRealTime();
    }

    /// <summary>From the middle of the screen.</summary>
    public Tween MoveTo(Vector3 to, float duration)
    {
        _moveContainer.LocalEulerAngles = _moveContainer.LocalEulerAngles.WithZ(0);
        _moveContainer.SetPosition(z: to.Z - DepthBeforeTarget);
        return _moveContainer.TweenMoveXY(to.XY(), duration).From(Vector2.Zero).SetEase(Ease.InBack);
    }
}
