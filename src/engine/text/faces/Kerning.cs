using System;
using System.Text;

namespace Quillmar.Engine;

/// <summary>
/// Kerning by shape, because the typeface's files hold no pairs. Two glyphs whose nearest points are further apart than
/// their side bearings suggest, as in "AV" or "To", are drawn together by a part of the difference.
/// </summary>
internal static class Kerning
{
    private const float Strength = 0.6f;
    private const float Largest = 0.09f;
    private const float Smallest = 0.012f;

    /// <summary>What each row between two points of ink adds to their gap.</summary>
    private const float GapPerRow = SideProfile.RowHeight / 1.3f;

    /// <summary>Ink that is more rows apart than this is not compared.</summary>
    private const int RowsInReach = 12;

    /// <summary>In ems, zero or negative.</summary>
    public static float Between(Glyph left, Glyph right)
    {
        if (!Kerns(left) || !Kerns(right) || !(IsLetter(left) || IsLetter(right)))
            return 0;

        var bearings = MathF.Max(left.Advance - left.Box.XMax + right.Box.X, 0);
        var closing = MathF.Min((NearestGap(left.Sides.Right, right.Sides.Left) - bearings) * Strength, Largest);

        // Small letters are already spaced for each other.
        if (IsSmall(left) && IsSmall(right))
            closing /= 3;
        return closing < Smallest ? 0 : -closing;
    }

    // Digits keep their even width, so that a counter does not jitter.
    private static bool Kerns(Glyph glyph) =>
        glyph.Edges.Length > 0 && (IsLetter(glyph) || glyph.CodePoint is '.' or ',');

    private static bool IsLetter(Glyph glyph) => Rune.IsLetter(new Rune(glyph.CodePoint));

    private static bool IsSmall(Glyph glyph) => Rune.IsLower(new Rune(glyph.CodePoint));

    private static float NearestGap(float[] before, float[] after)
    {
        var nearest = float.PositiveInfinity;
        for (var a = 0; a < SideProfile.Rows; a++)
        {
            for (var b = Math.Max(0, a - RowsInReach); b < Math.Min(SideProfile.Rows, a + RowsInReach + 1); b++)
                nearest = MathF.Min(nearest, before[a] + after[b] + Math.Abs(a - b) * GapPerRow);
        }

        return nearest;
    }
}
