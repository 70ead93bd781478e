/*
 * Sets a text's alpha, counts numbers in it and cross-fades it to a new value. CrossFade puts a
 * clear copy before the text; when the fade starts, the copy takes over the old look while the
 * text turns clear and changes its value.
 */
using System.Globalization;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Utility;

public static class TextExtensions
{
    /// <summary>
    /// Views run towards positive z, so a negative depth brings the copy in front of the text.
    /// </summary>
    private const float CopyDepth = -0.01f;

    public static void SetAlpha(this Text text, float value) => text.Color = text.Color.WithAlpha(value);

    /// <summary>
    /// The format gets each number as its argument 0: "{0:N0}" shows 1234 as 1,234, whatever the
    /// system's culture.
    /// </summary>
    public static Tween DoNumberCount(
        this Text text, string formatString, int startNumber, int goalNumber, float duration) =>
        Tween.Count(startNumber, goalNumber, duration, number =>
            text.Value = string.Format(CultureInfo.InvariantCulture, formatString, number)).SetLink(text);

    /// <summary>Fades the new value in under a copy of the old one, which fades out.</summary>
    /// <returns>The text's tween and the copy's; null if there is nothing to change.</returns>
    public static Tween[]? CrossFade(
        this Text text, string newValue, float duration, float delay = 0, Color? newColor = null)
    {
        // A given colour fades even if the value stays the same.
        if (text.Value == newValue && newColor is null)
            return null;

        var copy = CreateClearCopy(text);
        var fadeIn = text.TweenColor(newColor ?? text.Color, duration).SetDelay(delay).OnStart(() =>
        {
            if (copy.IsAlive())
                copy.SetAlpha(1);
            text.Color = (newColor ?? text.Color).WithAlpha(0);
            text.Value = newValue;
        });
        // Bound to the kill and not to completion, so that a fade cut short does not leave its
        // copy behind.
        return [fadeIn, copy.TweenFade(0, duration).SetDelay(delay).OnKill(copy.SceneObject.Destroy)];
    }

    private static Text CreateClearCopy(Text text)
    {
        var copy = new SceneObject(nameof(CrossFade), text.Transform).AddComponent<Text>();
        copy.Transform.LocalPosition = new Vector3(0, 0, CopyDepth);
        copy.Font = text.Font;
        copy.RichText = text.RichText;
        copy.FontScale = text.FontScale;
        copy.Size = text.Size;
        copy.TextAnchor = text.TextAnchor;
        copy.Value = text.Value;
        // Clear at first, so that the old value is not drawn twice during the delay.
        copy.Color = text.Color.WithAlpha(0);
        return copy;
    }
}
