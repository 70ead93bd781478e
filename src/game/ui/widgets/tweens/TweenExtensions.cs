/*
 * Builds tweens for camera anchors, images, skeletons and curves from the engine's general ones.
 * Those made with Tween.To read the present value through a getter and write each step through a
 * setter, while those made with Tween.Value run between given numbers and pass each step to a
 * callback. Most then name the changed object with SetTarget or SetLink; DoCurve knows no such
 * object and leaves that to its caller.
 */
using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Utility;

/// <summary>Tweens of anchors, images and skeletons. Each ends with the object that it changes.</summary>
public static partial class TweenExtensions
{
    public static Tween<float> TweenOffsetMoveX(this CameraAnchor anchor, float offsetX, float duration) =>
        Tween.To(() => anchor.OffsetX, x => anchor.OffsetX = x, offsetX, duration).SetTarget(anchor);

    public static Tween<float> TweenOffsetMoveY(this CameraAnchor anchor, float offsetY, float duration) =>
        Tween.To(() => anchor.OffsetY, y => anchor.OffsetY = y, offsetY, duration).SetTarget(anchor);

    public static Tween<Vector2> TweenOffsetMoveXY(this CameraAnchor anchor, float x, float y, float duration) =>
        anchor.TweenOffsetMoveXY(new Vector2(x, y), duration);

    /// <summary>
    /// Writes both axes at each step, so it competes with an X or Y tween that runs on the same
    /// anchor.
    /// </summary>
    public static Tween<Vector2> TweenOffsetMoveXY(this CameraAnchor anchor, Vector2 value, float duration) =>
        Tween.To(() => anchor.OffsetXY, offset => anchor.OffsetXY = offset, value, duration).SetTarget(anchor);

    /// <summary>
    /// The image's own colour plays no part: it jumps to the start of the gradient and takes its
    /// alpha from there as well.
    /// </summary>
    public static Tween<float> TweenColor(this Image target, Gradient gradient, float duration) =>
        Tween.Value(0, 1, duration, time => target.Color = gradient.Evaluate(time)).SetTarget(target);

    /// <summary>
    /// Alpha is part of the colour, so a half clear image sent to an opaque colour also fades in.
    /// </summary>
    public static Tween<Color> TweenColor(this Image target, Color endValue, float duration) =>
        Tween.To(() => target.Color, color => target.Color = color, endValue, duration).SetTarget(target);

    public static Tween<float> TweenFade(this Image target, float endValue, float duration) =>
        Tween.Fade(() => target.Color, color => target.Color = color, endValue, duration).SetTarget(target);

    public static Tween<Vector2> TweenSize(this Image target, Vector2 endValue, float duration) =>
        Tween.To(() => target.Size, size => target.Size = size, endValue, duration).SetLink(target);

    public static Tween<Color> TweenColor(this Skeleton animation, Color endValue, float duration) =>
        Tween.To(() => animation.Color, color => animation.Color = color, endValue, duration).SetLink(animation);

    /// <summary>Starts from the alpha at this call.</summary>
    public static Tween<float> TweenFade(this Skeleton animation, float alpha, float duration) =>
        Tween.Value(animation.Alpha, alpha, duration, animation.SetAlpha).SetLink(animation);

    /// <summary>Makes the object the tween's target, and its destruction the tween's end.</summary>
    public static T SetupLink<T>(this T tween, SceneObject target)
        where T : Tween => tween.SetTarget(target);

    /// <summary>
    /// The curve is read from 0 to 1 however long the tween is: with linear easing, a tween of 2
    /// seconds reads it at 0.5 after 1 second. The callback gets the value of the curve and not the
    /// progress.
    /// </summary>
    public static Tween<float> DoCurve(this Curve curve, float duration, Action<float> onUpdate) =>
        Tween.Value(0, 1, duration, time => onUpdate(curve.Evaluate(time)));
}
