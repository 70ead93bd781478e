using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// The characters that a text shows, and their places. These count from the first baseline, at the right edge of the
/// widest line; <see cref="Origin"/> puts that point into the box.
/// </summary>
internal sealed class TextLayout(Text text)
{
    private readonly List<TextInfo> _info = [];

    public Span<TextInfo> Info => CollectionsMarshal.AsSpan(_info);

    public TextMeasure Measure => new(text);

    public Vector2 TextOffset =>
        (text.Size - text.TextSize) * (text.TextAnchor.Shares() - new Vector2(0.5f)) * new Vector2(1, -1);

    public Vector3 Origin => TopRight - new Vector3(0, Measure.GetExtent(Info).Top * text.FactorSize, 0);

    public Vector3 EndPosition
    {
        get
        {
            var start = TopRight - new Vector3(0, text.FactorSize * text.FontScale * text.FontAscent / 2, 0);
            return Info is [.., var last] ? start + last.Position.WithX(last.TopRightVert.X) : start;
        }
    }

    private Vector3 TopRight => (TextOffset + text.TextSize / 2).WithZ(0);

    public void RebuildTextInfo(ReadOnlySpan<TextInfo> parsed, Font font)
    {
        TakeShown(parsed);
        UpdateCharacterInfo(font);
        if (text.LineBreaking)
            new LineWrapper(Measure, text.Size, text.CharacterSpacing).LineBreaks(Info);
        SetScaleText();
        RedefinePositionCharacters();
        ApplyOffsetDataToTextInfo();
    }

    public void UpdateCharacterInfo(Font font)
    {
        // All are requested before any is fetched, since a request can move the others in the atlas.
        foreach (ref readonly var info in Info)
            font.RequestCharacters([info.Character], text.Quality, info.Style);
        foreach (ref var info in Info)
        {
            if (font.TryGetCharacterInfo(info.Character, out var glyph, text.Quality, info.Style))
                info.CharacterInfo = glyph;
        }
    }

    /// <summary>That of the last character before the newline. Null for an empty line.</summary>
    private static float? RightEdge(ReadOnlySpan<TextInfo> line) => line switch
    {
        [{ IsNewline: true }] => null,
        [.., var last, { IsNewline: true }] => last.TopRightVert.X,
        _ => line[^1].TopRightVert.X,
    };

    private void TakeShown(ReadOnlySpan<TextInfo> parsed)
    {
        while (text.LineBreaking && parsed is [var first, ..] && char.IsWhiteSpace(first.Character))
            parsed = parsed[1..];
        while (text.LineBreaking && parsed is [.., var last] && char.IsWhiteSpace(last.Character))
            parsed = parsed[..^1];

        _info.Clear();
        foreach (ref readonly var info in parsed)
        {
            if (text.AllowEmoji || !char.IsSurrogate(info.Character))
                _info.Add(info);
        }
    }

    private void SetScaleText()
    {
        var (width, height) = (Measure.MaxWidthLine(Info), Measure.GetTextHeight(Info, 1));
        text.FactorSize = MathF.Min(Share(text.Size.X, width), Share(text.Size.Y, height));

        static float Share(float room, float needed) => needed > 0 ? Maths.Clamp01(room / needed) : 1;
    }

    private void RedefinePositionCharacters()
    {
        var (measure, factor, line) = (Measure, text.FactorSize, default(TextMeasure.Line?));
        foreach (var range in new TextLines(Info))
        {
            line = measure.NextLine(line, Info[range]);
            var x = 0f;
            foreach (ref var info in Info[range])
            {
                var y = info.QuadData is not { } quad ? line.Value.Baseline : measure.ImageFoot(line.Value, quad, info.FontSize);
                info.ScaledSize = info.FontSize * factor;
                info.Position = new Vector3(x, y * factor, 0);
                x += info.Advance(text.CharacterSpacing);
            }
        }
    }

    private void ApplyOffsetDataToTextInfo()
    {
        var rightmost = 0f;
        foreach (var range in new TextLines(Info))
            rightmost = MathF.Max(rightmost, RightEdge(Info[range]) ?? 0);

        foreach (var range in new TextLines(Info))
        {
            var spare = rightmost - (RightEdge(Info[range]) ?? 0);
            foreach (ref var info in Info[range])
                info.Position.X += spare * text.TextAnchor.Shares().X - rightmost;
        }
    }
}
