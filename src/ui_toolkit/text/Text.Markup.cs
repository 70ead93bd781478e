using System;
using Quillmar.Engine;

namespace Quillmar.UI;

// What the tags of a rich text mean.
public partial class Text
{
    /// <summary>3, 4, 6 or 8 hexadecimal digits, without a number sign.</summary>
    public static bool ValidHexcode(ReadOnlySpan<char> hex) => MarkupColors.HexToColor(hex) is not null;

    /// <summary>
    /// A configured colour, a hex code, a common name, or else the text's own. The text's alpha is no part of it: that
    /// is applied when the mesh is coloured.
    /// </summary>
    public Color GetColor(ReadOnlySpan<char> newColor) =>
        TextParser.Named(TextData.Instance.Colors, newColor, static color => color.Name)?.Color
        ?? MarkupColors.HexToColor(newColor)
        ?? MarkupColors.Named(newColor)
        ?? Color.WithAlpha(1);

    /// <summary>A font that is not dynamic has only the normal style.</summary>
    public FontStyle AddStyle(FontStyle oldStyle, FontStyle newStyle) => Available(oldStyle | newStyle);

    /// <inheritdoc cref="AddStyle"/>
    public FontStyle SubtractStyle(FontStyle oldStyle, FontStyle subStyle) => Available(oldStyle & ~subStyle);

    /// <summary>What the preset does not turn on stays as it was.</summary>
    public void ApplyPreset(ref TextInfo textInfo, TextPreset preset)
    {
        textInfo.FontSize = FontScale * preset.Scale;
        if (preset.IsGradient)
            textInfo.GradientData = preset.GradientData;
        else
            textInfo.Color = preset.Color;

        if (preset.IsShadow)
            textInfo.ShadowData = preset.Shadow;
        if (preset.IsOutline)
            textInfo.OutlineData = preset.Outline;
    }

    private FontStyle Available(FontStyle style) => _font is { IsDynamic: true } ? style : FontStyle.Normal;
}
