using System;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>Turns an outline into a picture of the exact distance to it: a half on the edge, more inside.</summary>
internal static class DistanceField
{
    public const int PixelsPerEm = 64;

    /// <summary>How many pixels from the edge the field reaches 0 or 1.</summary>
    public const int Spread = 14;

    /// <summary>The whole pixels that a glyph's field covers.</summary>
    public static Rect PixelBox(Glyph glyph) => Rect.FromMinMax(
        Vector2.Round(glyph.Box.Min * PixelsPerEm, MidpointRounding.ToNegativeInfinity) - new Vector2(Spread),
        Vector2.Round(glyph.Box.Max * PixelsPerEm, MidpointRounding.ToPositiveInfinity) + new Vector2(Spread));

    /// <summary>One byte for each pixel of <see cref="PixelBox"/>, top row first.</summary>
    /// <remarks>
    /// Most glyphs are drawn in the first frames, so this must come compiled ahead: a method marked for the runtime to
    /// optimise is left out of the compiled images, and its compiling took the first screen's frame some milliseconds.
    /// </remarks>
    public static byte[] Render(Glyph glyph)
    {
        var box = PixelBox(glyph);
        var (width, height) = ((int)box.Width, (int)box.Height);
        var stride = width + Vector<float>.Count;
        Span<float> squares = stackalloc float[stride * height];
        Span<bool> flips = stackalloc bool[width * height];
        squares.Fill(Spread * Spread);

        foreach (var (from, to) in glyph.Edges)
        {
            var edge = new GlyphEdge(ToPixel(from, box), ToPixel(to, box));
            var top = Math.Max(0, (int)MathF.Min(edge.From.Y, edge.To.Y) - Spread);
            var bottom = Math.Min(height - 1, (int)MathF.Max(edge.From.Y, edge.To.Y) + Spread);
            for (var y = top; y <= bottom; y++)
            {
                Approach(edge, y, squares.Slice(y * stride, stride));
                if (edge.Crosses(y, out var x))
                    flips[y * width + (int)x + 1] ^= true;
            }
        }

        var field = new byte[width * height];
        var inside = false;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                inside ^= flips[y * width + x];
                var distance = MathF.Sqrt(squares[y * stride + x]) * (127.5f / Spread);
                field[y * width + x] = (byte)(128 + (inside ? distance : -distance));
            }
        }

        return field;
    }

    /// <summary>Pixel centres come to lie on whole numbers, with y down.</summary>
    private static Vector2 ToPixel(Vector2 point, Rect box) =>
        new(point.X * PixelsPerEm - box.X - 0.5f, box.YMax - point.Y * PixelsPerEm - 0.5f);

    /// <summary>Lowers a row's squared distances to those from the edge.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Approach(GlyphEdge edge, int y, Span<float> row)
    {
        var along = edge.To - edge.From;
        var perLength = along / MathF.Max(along.LengthSquared(), 1e-9f);
        var dy = new Vector<float>(y - edge.From.Y);
        var first = Math.Max(0, (int)MathF.Min(edge.From.X, edge.To.X) - Spread);
        var last = Math.Min(row.Length - Vector<float>.Count, (int)MathF.Max(edge.From.X, edge.To.X) + Spread);
        for (var x = first; x <= last; x += Vector<float>.Count)
        {
            var dx = Vector<float>.Indices + new Vector<float>(x - edge.From.X);
            var t = Vector.ClampNative(dx * perLength.X + dy * perLength.Y, Vector<float>.Zero, Vector<float>.One);
            var offX = dx - t * along.X;
            var offY = dy - t * along.Y;
            Vector.MinNative(new Vector<float>(row[x..]), offX * offX + offY * offY).CopyTo(row[x..]);
        }
    }
}
