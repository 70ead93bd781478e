using Quillmar.Engine;

namespace Vesk.Utility;

public static class SdfTextExtensions
{
    public static void SetAlpha(this SdfText text, float value) => text.Alpha = value;

    /// <summary>Wraps the text in a colour tag, which has no alpha.</summary>
    public static string WithColor(this string text, Color32 color) =>
        $"<color=#{color.R:X2}{color.G:X2}{color.B:X2}>{text}</color>";

    /// <summary>The underlay takes the colour too.</summary>
    public static void SetOutlineColor(this SdfText text, Color color) =>
        text.OutlineColor = text.UnderlayColor = color;
}
