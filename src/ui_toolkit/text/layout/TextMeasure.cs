using System;

namespace Quillmar.UI;

/// <summary>Measures characters by a text's font and spacing. Heights count from the first baseline.</summary>
internal readonly struct TextMeasure(Text text)
{
    private readonly float _ascent = text.FontAscent;
    private readonly float _descent = text.FontDescent;

    /// <summary>At the characters' present sizes.</summary>
    public float MaxWidthLine(ReadOnlySpan<TextInfo> info)
    {
        var (widest, width, isFirst) = (0f, 0f, true);
        for (var i = 0; i < info.Length; i++)
        {
            if (info[i].IsNewline)
                (widest, width) = (MathF.Max(widest, width), 0);
            else
                width += info[i].Advance(text.CharacterSpacing, isLast: i == info.Length - 1, isFirst);
            isFirst = info[i].IsNewline;
        }

        return MathF.Max(widest, width);
    }

    public float GetTextHeight(ReadOnlySpan<TextInfo> info, float factor)
    {
        var (top, bottom) = GetExtent(info);
        return (top - bottom) * factor;
    }

    /// <summary>Before shrinking. In a line of mostly pictures only those count.</summary>
    public (float Top, float Bottom) GetExtent(ReadOnlySpan<TextInfo> info)
    {
        var (top, textBottom, imageBottom) = (0f, 0f, float.MaxValue);
        var line = default(Line?);
        foreach (var range in new TextLines(info))
        {
            line = NextLine(line, info[range]);
            var (baseline, size) = line.Value;
            var surplus = 0;
            foreach (ref readonly var character in info[range])
            {
                surplus += character.QuadData is not null ? -1 : character.IsNewline ? 0 : 1;
                if (character.QuadData is not { } image)
                    continue;

                var foot = ImageFoot(line.Value, image, character.FontSize) + image.Offset.Y * character.FontSize;
                top = MathF.Max(top, foot + image.Size.Y * character.FontSize);
                imageBottom = MathF.Min(imageBottom, foot);
            }

            if (surplus > 0)
                (top, textBottom) = (MathF.Max(top, baseline + _ascent * size), baseline - _descent * size);
        }

        return (top, MathF.Min(textBottom, imageBottom));
    }

    /// <param name="above">Null for the first line.</param>
    public Line NextLine(Line? above, ReadOnlySpan<TextInfo> characters)
    {
        var size = text.FontScale;
        foreach (ref readonly var character in characters)
        {
            if (character.IsGlyph)
                size = MathF.Max(size, character.FontSize);
        }

        return above is var (baseline, sizeAbove)
            ? new Line(baseline - LineStep(sizeAbove, size), size)
            : new Line(0, size);
    }

    /// <summary>From the baseline of a line of one size to that of the next, before shrinking.</summary>
    public float LineStep(float sizeAbove, float size) =>
        _descent * sizeAbove + (text.LineSpacing - 1) + _ascent * size;

    /// <summary>Where a picture stands so as to be centred on its line.</summary>
    public float ImageFoot(Line line, QuadData image, float fontSize) =>
        line.Baseline + ((_ascent - _descent) * line.Size - image.Size.Y * fontSize) / 2;

    /// <summary>A line before shrinking.</summary>
    /// <param name="Size">The em of its largest glyph, but no less than the text's own.</param>
    public readonly record struct Line(float Baseline, float Size);
}
