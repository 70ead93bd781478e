using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Utility;

public static class TextTweenExtensions
{
    /// <summary>Holds the red, green and blue that the text has at this call.</summary>
    public static Tween<float> TweenFade(this Text target, float endValue, float duration)
    {
        var color = target.Color;
        return Tween.To(() => target.Color.A, alpha => target.Color = color.WithAlpha(alpha), endValue, duration)
            .SetLink(target);
    }

    public static Tween<Color> TweenColor(this Text target, Color endValue, float duration) =>
        Tween.To(() => target.Color, color => target.Color = color, endValue, duration).SetLink(target);
}
