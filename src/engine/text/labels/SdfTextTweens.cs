/*
 * The tweens work through getter and setter lambdas on the label's Color, whose alpha also fades
 * its outline, underlay and sprites.
 */
namespace Quillmar.Engine;

/// <summary>Tweens of a label, which is their target.</summary>
public static class SdfTextTweens
{
    public static Tween<Color> TweenColor(this SdfText text, Color end, float duration) =>
        Tween.To(() => text.Color, color => text.Color = color, end, duration).SetTarget(text);

    public static Tween<float> TweenFade(this SdfText text, float alpha, float duration) =>
        Tween.Fade(() => text.Color, color => text.Color = color, alpha, duration).SetTarget(text);
}
