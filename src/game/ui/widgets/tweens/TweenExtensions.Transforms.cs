/*
 * Builds tweens that shake, move, scale and turn transforms, some from plain arguments and some
 * from authored parameter objects. Each method hands its tween back, so the caller can await it,
 * add it to a sequence or set it up further. Several read or change the transform at the call
 * itself and not when the tween begins, which matters if the tween is delayed or stands late in a
 * sequence.
 */
using System.Numerics;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Utility;

public static partial class TweenExtensions
{
    /// <summary>Null, and a warning, for a duration that is not above 0.</summary>
    public static Tween? TweenShakePositionXY(
        this Transform target,
        float duration,
        float strength = 1,
        int vibrato = 10,
        float randomness = 90,
        bool snapping = false,
        bool fadeOut = true)
    {
        // NaN fails this test too and ends in the warning. Callers have to allow for the null.
        if (duration > 0)
            return target.TweenShakePosition(duration, strength, vibrato, randomness, snapping, fadeOut);

        Log.Warning("TweenShakePosition: the duration must be above 0");
        return null;
    }

    /// <summary>From the world position at this call, with a curve of the progress for each axis.</summary>
    public static Tween<float> TweenMoveXY(
        this Transform transform, Vector2 position, Curve curveX, Curve curveY, float duration)
    {
        // Each axis goes from start by its share of the way: from x 2 to x 10, a curve value of
        // 0.5 gives 6. A curve that does not end at 1 leaves the transform short of the position
        // or beyond it.
        var start = transform.Position.XY();
        return Tween.Value(0, 1, duration, time =>
            transform.SetPosition(start + (position - start) * new Vector2(curveX.Evaluate(time), curveY.Evaluate(time))))
            .SetLink(transform);
    }

    public static Tween<Vector3> TweenScaleXY(this Transform target, float endValue, float duration) =>
        target.TweenScaleXY(new Vector2(endValue), duration);

    public static Tween<Vector3> TweenScaleXY(this Transform target, float endX, float endY, float duration) =>
        target.TweenScaleXY(new Vector2(endX, endY), duration);

    /// <summary>
    /// The z of the end value is the one read at this call: a scale of (1, 1, 3) sent to (2, 2)
    /// ends at (2, 2, 3). The tween is left with no target, so it can't be looked up by one.
    /// </summary>
    public static Tween<Vector3> TweenScaleXY(this Transform target, Vector2 targetValue, float duration) =>
        target.TweenScale(target.LocalScale.WithXY(targetValue), duration).SetTarget(null);

    public static Tween PlayMoveAnimation(this MoveAnimationParams move)
    {
        var tween = move.UseLocalPosition
            ? move.Transform.TweenLocalMove(move.FinishPosition, move.Duration)
            : move.Transform.TweenMove(move.FinishPosition, move.Duration);
        // Without this the start position is ignored and the move sets out from where the
        // transform is.
        if (move.UseStartPosition)
            tween.From(move.StartPosition);
        return tween.SetDelay(move.Delay).SetEase(move.Ease);
    }

    public static Tween TweenLocalRotate(this Transform target, SimpleRotationAnimationParams rotation)
    {
        // Set at once and not by the tween, so the transform already stands in its start rotation
        // while the delay runs.
        target.LocalEulerAngles = rotation.StartRotation;
        return target.TweenLocalRotate(rotation.FinishRotation, rotation.Duration, rotation.Mode)
            .SetDelay(rotation.Delay).SetEase(rotation.Ease);
    }

    public static Tween PlayRotationAnimation(this RotationAnimationParams rotation) =>
        rotation.TargetTransform.TweenLocalRotate(rotation.AnimationParams);

    /// <summary>
    /// There is no start scale among the settings, so it sets out from the scale that the transform
    /// has.
    /// </summary>
    public static Tween PlayScaleAnimation(this ScaleAnimationsParams scale) =>
        scale.Transform.TweenScale(scale.FinishScale, scale.Duration).SetDelay(scale.Delay).SetEase(scale.Ease);

    [Authored]
    public sealed class ScaleAnimationsParams
    {
        public Transform Transform { get; init; } = null!;

        public float Delay { get; init; }

        public float Duration { get; init; }

        public Vector3 FinishScale { get; init; }

        public Ease Ease { get; init; }
    }
}
