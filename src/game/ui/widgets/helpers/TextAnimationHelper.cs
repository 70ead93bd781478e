using System.Globalization;
using Quillmar.Engine;

namespace Vesk.Utility;

public static class TextAnimationHelper
{
    private const float Duration = 0.25f;

    /// <summary>Counts the label from one number to another, truncating those between.</summary>
    public static Tween TextAnimation(SdfText text, double currentValue, double nextValue) =>
        Tween.Value(0, 1, Duration, progress =>
        {
            var shown = (long)(currentValue + Maths.Clamp01(progress) * (nextValue - currentValue));
            text.Text = shown.ToString(CultureInfo.InvariantCulture);
        }).SetLink(text);
}
