/*
 * Builds tweens that read and write a renderer or material through closures, and sets that object
 * as the target by which KillAll finds them.
 */
namespace Quillmar.Engine;

/// <summary>Tweens of a sprite renderer or a material, which is their target.</summary>
public static class DrawingTweens
{
    public static Tween<Color> TweenColor(this SpriteRenderer renderer, Color end, float duration) =>
        Tween.To(() => renderer.Color, color => renderer.Color = color, end, duration).SetTarget(renderer);

    /// <summary>
    /// Each write takes the colour of that moment and replaces its alpha, so red, green and blue
    /// may change meanwhile. A TweenColor running alongside writes alpha too, and the two would
    /// overwrite each other.
    /// </summary>
    public static Tween<float> TweenFade(this SpriteRenderer renderer, float alpha, float duration) =>
        Tween.Fade(() => renderer.Color, color => renderer.Color = color, alpha, duration).SetTarget(renderer);

    /// <summary>
    /// The target is the material, so KillAll on a renderer that uses it does not reach this tween.
    /// </summary>
    public static Tween<Color> TweenColor(this Material material, Color end, float duration) =>
        Tween.To(() => material.Color, color => material.Color = color, end, duration).SetTarget(material);

    public static Tween<float> TweenFade(this Material material, float alpha, float duration) =>
        Tween.Fade(() => material.Color, color => material.Color = color, alpha, duration).SetTarget(material);

    /// <summary>A material outlives its renderer: link an endless tween to that.</summary>
    public static Tween<float> TweenFloat(this Material material, int property, float end, float duration) =>
        Tween.To(() => material.GetFloat(property), value => material.SetFloat(property, value), end, duration)
            .SetTarget(material);
}
