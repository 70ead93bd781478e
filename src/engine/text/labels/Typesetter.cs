using System;
using System.Numerics;
using System.Text;

namespace Quillmar.Engine;

/// <summary>Breaks cells into lines and places them. Lengths are in ems; an infinite one sets no limit.</summary>
internal readonly ref struct Typesetter(Span<TextCell> cells, float characterSpacing, float lineSpacing)
{
    /// <summary>Tighter than the typeface's own, and just enough for accented capitals and descenders.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>Keeps rounding from wrapping a text in a box of just its preferred width.</summary>
    public const float Slack = 1e-4f;

    private const int FitSteps = 12;

    private readonly Span<TextCell> _cells = cells;

    /// <param name="splitWords">Whether a word that is too long for a line is broken, or sticks out.</param>
    public Vector2 Measure(float width, bool splitWords)
    {
        var (widest, lines) = (0f, 0);
        for (var start = 0; HasLineAt(start); lines++)
        {
            (start, var lineWidth) = NextLine(start, width, splitWords);
            widest = MathF.Max(widest, lineWidth);
        }

        return new Vector2(widest, lines == 0 ? 0 : LineHeight * (1 + (lines - 1) * lineSpacing));
    }

    /// <summary>
    /// The largest font size up to <paramref name="size"/> at which the text fits a box with whole words, but never
    /// less than <paramref name="least"/> (nor than <paramref name="size"/>, where that is smaller).
    /// </summary>
    public float Fit(Vector2 box, float size, float least, bool wrap)
    {
        least = MathF.Min(least, size);
        var unwrapped = box / Measure(float.PositiveInfinity, splitWords: false);
        var fits = MathF.Min(size, float.MinNumber(unwrapped.X, unwrapped.Y));
        if (!wrap || fits == size || Fits(box / size))
            return MathF.Max(wrap ? size : fits, least);
        if (fits < least)
        {
            if (!Fits(box / least))
                return least;
            fits = least;
        }

        var tooLarge = size;
        for (var i = 0; i < FitSteps; i++)
        {
            var middle = (fits + tooLarge) / 2;
            (fits, tooLarge) = Fits(box / middle) ? (middle, tooLarge) : (fits, middle);
        }

        return fits;
    }

    /// <summary>Sets the cells' positions, each line starting so large a share of its width left of x = 0.</summary>
    public void Place(float width, bool splitWords, float share, float capHeight)
    {
        // Capitals and digits come to lie in the middle of their line, which is what looks centred on a button.
        var baseline = -(LineHeight + capHeight) / 2;
        for (var start = 0; HasLineAt(start); baseline -= LineHeight * lineSpacing)
        {
            var (next, lineWidth) = NextLine(start, width, splitWords);
            var pen = -lineWidth * share;
            for (var i = start; i < Math.Min(next, _cells.Length); i++)
            {
                pen += GapBefore(i, start);
                _cells[i].Position = new Vector2(pen, baseline);
                pen += _cells[i].Advance;
            }

            start = next;
        }
    }

    private bool Fits(Vector2 box) =>
        Vector2.LessThanOrEqualAll(Measure(box.X, splitWords: false), box + new Vector2(Slack));

    // A line break at the very end is followed by an empty line.
    private bool HasLineAt(int start) => !_cells.IsEmpty && start <= _cells.Length;

    private float GapBefore(int index, int lineStart) =>
        index == lineStart ? 0 : _cells[index].Kerning + characterSpacing;

    /// <summary>Where the following line starts, and this one's width without its trailing spaces.</summary>
    private (int Next, float Width) NextLine(int start, float limit, bool splitWords)
    {
        var (pen, width) = (0f, 0f);
        (int, float)? lastBreak = null;
        for (var i = start; i < _cells.Length; i++)
        {
            if (_cells[i].CodePoint == '\n')
                return (i + 1, width);

            pen += GapBefore(i, start) + _cells[i].Advance;
            if (_cells[i].CodePoint == ' ')
                continue;

            if (width > 0 && MayBreakBefore(i))
                lastBreak = (i, width);
            if (width > 0 && pen > limit + Slack && (lastBreak is not null || splitWords))
                return lastBreak ?? (i, width);
            width = pen;
        }

        return (_cells.Length + 1, width);
    }

    // An icon stays with the amount after it, a number with the word that it counts ("11 Std."), and a minus sign
    // with its number.
    private bool MayBreakBefore(int index) => _cells[..index] switch
    {
        [.., { Sprite: not null }, { CodePoint: ' ' }] => false,
        [.., { CodePoint: >= '0' and <= '9' }, { CodePoint: ' ' }] when Rune.IsLetter(new Rune(_cells[index].CodePoint)) => false,
        [.., { CodePoint: ' ' }] => true,
        [.., { CodePoint: not ' ' }, { CodePoint: '-' }] => true,
        _ => false,
    };
}
