/*
 * Caches by weight what the glyph source and Kerning give, so the same Glyph object comes back for
 * a code point and keeps the picture that DistanceAtlas sets on it.
 */
using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>The outlines and the kerning of one weight, fetched as they are first needed.</summary>
internal sealed class Face
{
    /// <summary>
    /// Indexed by the weight's number, so the FontWeight values must run from 0 without gaps.
    /// </summary>
    private static readonly Face?[] Loaded = new Face[Enum.GetValues<FontWeight>().Length];

    private readonly IGlyphSource _source = Application.GetFacility<IGlyphSource>();
    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly Dictionary<long, float> _kerning = [];
    private readonly FontWeight _weight;

    private Face(FontWeight weight)
    {
        _weight = weight;
        Metrics = _source.GetMetrics(weight);
    }

    public FaceMetrics Metrics { get; }

    public static Face Of(FontWeight weight) => Loaded[(int)weight] ??= new Face(weight);

    public Glyph GetGlyph(int codePoint)
    {
        if (!_glyphs.TryGetValue(codePoint, out var glyph))
            _glyphs[codePoint] = glyph = new Glyph(codePoint, _source.GetOutline(_weight, codePoint));
        return glyph;
    }

    public float GetKerning(Glyph left, Glyph right)
    {
        // A code point fits in 21 bits, so no two ordered pairs share a key: 65 and 86 give 65 *
        // 2097152 + 86 = 136314966. The cast to long must precede the shift, which would overflow
        // an int from 1024 up.
        var pair = (long)left.CodePoint << 21 | (uint)right.CodePoint;
        if (!_kerning.TryGetValue(pair, out var kerning))
            _kerning[pair] = kerning = Kerning.Between(left, right);
        return kerning;
    }
}
