/*
 * Turns code points into metrics, outlines and alpha bitmaps with SkiaSharp. Its font work goes
 * through Open, which keeps one typeface per weight in a shared dictionary and returns a new font
 * that the caller disposes. Metrics and outline advances are measured at a large size and divided
 * by it, so they are fractions of the font size, while bitmaps are made at the pixel size itself.
 * The dictionary has no lock, so calls must not overlap on several threads.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Quillmar.Engine;
using SkiaSharp;

namespace Quillmar.Platform;

/// <summary>
/// Glyphs of the Open Sans files that lie in "fonts" beside the executable. A file is read when first needed.
/// </summary>
public sealed class SkiaGlyphSource : IGlyphSource
{
    /// <summary>The typeface's own grid, on which its outlines come out exact.</summary>
    private const float OutlineSize = 2048;

    /// <summary>
    /// Skia's y axis points down, so a negative skew leans to the right: a point 10 pixels above
    /// the baseline moves 2.1 pixels right.
    /// </summary>
    private const float ItalicSkew = -0.21f;

    private readonly Dictionary<FontWeight, SKTypeface> _typefaces = [];

    public FaceMetrics GetMetrics(FontWeight weight)
    {
        using var font = Open(weight, OutlineSize);
        var metrics = font.Metrics;
        // Skia gives the ascent as a negative number, hence the sign change.
        return new FaceMetrics(
            -metrics.Ascent / OutlineSize, font.Spacing / OutlineSize, metrics.CapHeight / OutlineSize);
    }

    public GlyphOutline GetOutline(FontWeight weight, int codePoint)
    {
        using var font = Open(weight, OutlineSize);
        var glyph = font.GetGlyph(codePoint);
        // Glyph 0 means the font lacks the character. White space then borrows the space's glyph
        // and width, and anything else shows the replacement character.
        if (glyph == 0)
            glyph = font.GetGlyph(Rune.IsWhiteSpace(new Rune(codePoint)) ? ' ' : Rune.ReplacementChar.Value);
        using var path = font.GetGlyphPath(glyph);

        // Accented letters are put together from parts that may overlap.
        using var merged = path?.Simplify();
        // Simplify may give null, and then the unmerged path serves. A glyph without a path gets
        // no edges but keeps its advance.
        var edges = (merged ?? path) is { } shape ? PathFlattener.Flatten(shape, OutlineSize) : [];
        return new GlyphOutline(font.MeasureText([glyph]) / OutlineSize, edges);
    }

    public GlyphBitmap? Rasterize(FontWeight weight, bool italic, int codePoint, int pixelSize)
    {
        using var font = Open(weight, pixelSize);
        font.SkewX = italic ? ItalicSkew : 0;
        var glyph = font.GetGlyph(codePoint);
        // Unlike GetOutline, this puts nothing in place of a missing character: null tells the
        // caller so, while a blank glyph returns an empty bitmap with its advance.
        if (glyph == 0)
            return null;

        var advance = (int)MathF.Round(font.MeasureText([glyph]));
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
            return new GlyphBitmap(advance, 0, 0, 0, 0, []);

        // Rounding outwards keeps the smoothed edge pixels: a span from -0.3 to 5.2 becomes -1 to
        // 6. Top is negative above the baseline, so -Top below is the height over it.
        var box = SKRectI.Ceiling(path.TightBounds, outwards: true);
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(path, paint);
        return new GlyphBitmap(advance, box.Left, -box.Top, box.Width, box.Height, bitmap.Bytes);
    }

    public void RenderEmoji(string cluster, int width, int height, Span<byte> pixels) =>
        EmojiPainter.Paint(cluster, width, height, pixels);

    private SKFont Open(FontWeight weight, float size)
    {
        if (!_typefaces.TryGetValue(weight, out var typeface))
        {
            // A failed load throws before anything is stored, so the next call tries the file
            // again.
            var path = Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");
            _typefaces[weight] = typeface = SKTypeface.FromFile(path)
                ?? throw new FileNotFoundException($"The font {path} cannot be read.", path);
        }

        return new SKFont(typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }
}
