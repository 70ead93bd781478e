using System;

namespace Quillmar.Engine;

/// <summary>The host's font files and rasteriser. Everywhere y is up from the baseline.</summary>
public interface IGlyphSource
{
    FaceMetrics GetMetrics(FontWeight weight);

    /// <summary>A character that the typeface lacks comes as the replacement sign, or as a space if it is one.</summary>
    GlyphOutline GetOutline(FontWeight weight, int codePoint);

    /// <summary>Null for a character that the typeface lacks.</summary>
    GlyphBitmap? Rasterize(FontWeight weight, bool italic, int codePoint, int pixelSize);

    /// <summary>
    /// Fills premultiplied RGBA pixels, top row first, with one emoji cluster: in colour where the system has a font
    /// for it, and otherwise with a neutral sign.
    /// </summary>
    void RenderEmoji(string cluster, int width, int height, Span<byte> pixels);
}

/// <summary>In ems; all are positive.</summary>
public readonly record struct FaceMetrics(float Ascent, float LineHeight, float CapHeight);

/// <summary>In ems. The edges form closed contours that do not cross each other.</summary>
public sealed record GlyphOutline(float Advance, GlyphEdge[] Edges);

/// <summary>In pixels, with one byte of coverage for each, top row first.</summary>
public sealed record GlyphBitmap(int Advance, int Left, int Top, int Width, int Height, byte[] Coverage);
