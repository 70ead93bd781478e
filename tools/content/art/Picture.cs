using System;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>Premultiplied RGBA pixels, top row first.</summary>
internal sealed class Picture(int width, int height)
{
    public int Width => width;

    public int Height => height;

    public uint[] Pixels { get; } = new uint[width * height];

    public int AlphaAt(int x, int y) => (int)(Row(y)[x] >> 24);

    public Span<uint> Row(int y) => Pixels.AsSpan(y * width, width);

    public Picture Crop(PixelRegion area)
    {
        if (area.Width == width && area.Height == height)
            return this;

        var cropped = new Picture(area.Width, area.Height);
        for (var y = 0; y < area.Height; y++)
            Row(area.Top + y).Slice(area.Left, area.Width).CopyTo(cropped.Row(y));
        return cropped;
    }

    /// <summary>What is painted, with a margin as far as the picture reaches; null if nothing is.</summary>
    public PixelRegion? PaintedArea(int margin)
    {
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            var (first, last) = (Row(y).IndexOfAnyExcept(0u), Row(y).LastIndexOfAnyExcept(0u));
            if (first >= 0)
                (left, top, right, bottom) = (Math.Min(left, first), Math.Min(top, y), Math.Max(right, last), y);
        }

        if (right < 0)
            return null;

        (left, top) = (Math.Max(left - margin, 0), Math.Max(top - margin, 0));
        return new PixelRegion(
            left, top, Math.Min(right + 1 + margin, width) - left, Math.Min(bottom + 1 + margin, height) - top);
    }

    /// <summary>Puts a picture at a place within a cell, and draws its edge pixels out to fill the cell.</summary>
    public void Paste(Picture picture, int x, int y, PixelRegion cell)
    {
        for (var row = cell.Top; row < cell.Top + cell.Height; row++)
        {
            var from = picture.Row(Math.Clamp(row - y, 0, picture.Height - 1));
            var to = Row(row);
            to[cell.Left..x].Fill(from[0]);
            from.CopyTo(to[x..]);
            to[(x + from.Length)..(cell.Left + cell.Width)].Fill(from[^1]);
        }
    }
}
