using System.Numerics;

namespace Quillmar.Engine;

/// <summary>
/// Tweens of a transform, which is their target. Those that name axes leave the others free for something else to move.
/// </summary>
public static class TransformTweens
{
    public static Tween<Vector3> TweenMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tween<float> TweenMoveX(this Transform t, float end, float duration) =>
        Tween.To(() => t.Position.X, v => t.Position = t.Position.WithX(v), end, duration).SetTarget(t);

    public static Tween<float> TweenMoveY(this Transform t, float end, float duration) =>
        Tween.To(() => t.Position.Y, v => t.Position = t.Position.WithY(v), end, duration).SetTarget(t);

    public static Tween<Vector2> TweenMoveXY(this Transform t, Vector2 end, float duration) =>
        Tween.To(() => t.Position.XY(), v => t.Position = t.Position.WithXY(v), end, duration).SetTarget(t);

    public static Tween<Vector3> TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tween<float> TweenLocalMoveX(this Transform t, float end, float duration) =>
        Tween.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition.WithX(v), end, duration).SetTarget(t);

    public static Tween<float> TweenLocalMoveY(this Transform t, float end, float duration) =>
        Tween.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition.WithY(v), end, duration).SetTarget(t);

    public static Tween<Vector2> TweenLocalMoveXY(this Transform t, Vector2 end, float duration) =>
        Tween.To(() => t.LocalPosition.XY(), v => t.LocalPosition = t.LocalPosition.WithXY(v), end, duration)
            .SetTarget(t);

    public static Tween<Vector3> TweenScale(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    public static Tween<Vector3> TweenScale(this Transform t, float end, float duration) =>
        t.TweenScale(new Vector3(end), duration);

    public static Tween<Vector2> TweenSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        Tween.To(() => t.SizeDelta, v => t.SizeDelta = v, end, duration).SetTarget(t);

    public static Tween<Vector3> TweenRotate(
        this Transform t, Vector3 angles, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotationTween(() => t.EulerAngles, v => t.EulerAngles = v, angles, duration, mode).SetTarget(t);

    public static Tween<Vector3> TweenLocalRotate(
        this Transform t, Vector3 angles, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotationTween(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, angles, duration, mode)
        {
            Frame = () => t.Parent?.Rotation ?? Quaternion.Identity,
        }.SetTarget(t);

    /// <summary>
    /// Flies at constant speed along a cubic curve in the world, from where it is when the tween starts.
    /// </summary>
    public static Tween TweenPath(this Transform t, Vector3 control1, Vector3 control2, Vector3 end, float duration) =>
        new PathTween(t, control1, control2, end, duration).SetTarget(t);

    /// <summary>Shakes the local position in x and y.</summary>
    /// <param name="strength">How far the first jolt goes.</param>
    /// <param name="vibrato">Jolts a second.</param>
    /// <param name="randomness">Degrees by which a jolt may stray from going straight back.</param>
    /// <param name="snapping">Moves in whole units.</param>
    public static Tween TweenShakePosition(
        this Transform t,
        float duration,
        float strength = 1,
        int vibrato = 10,
        float randomness = 90,
        bool snapping = false,
        bool fadeOut = true)
    {
        var offsets = ShakeTween.DrawOffsets((int)(vibrato * duration), strength, randomness, fadeOut);
        return new ShakeTween(t, duration, offsets, snapping).SetTarget(t);
    }
}
