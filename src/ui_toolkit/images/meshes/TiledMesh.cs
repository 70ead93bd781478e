/*
 * Covers the area within the borders with copies of the sprite's middle, and tiles the border's
 * edges to match. A Tiling for each axis holds the step and the count, and yields the strip of
 * each tile. Limit has to run before any quad is added, as the centre and the border must use the
 * same tiles.
 */
using System;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The middle of the sprite repeated over an image, framed by its border.</summary>
internal static class TiledMesh
{
    private const int MaxQuads = Mesh.MaxVertices / 4;

    public static void GenerateTiled(in ImageCanvas canvas)
    {
        var image = canvas.Image;
        if (!image.IsBordered && !image.FillCenter)
            return;

        var (columns, rows) = (Tiling.Of(canvas.X), Tiling.Of(canvas.Y));
        // A wrapping texture needs just one quad. That rules out a packed sprite, as wrapping
        // would run across the whole atlas, and a bordered one, as its border would repeat too.
        if (!image.IsBordered && canvas.Sprite is { IsPacked: false, Texture.Layout.Repeats: true })
        {
            canvas.AddQuad(columns.Repeating(), rows.Repeating());
            return;
        }

        Limit(image, ref columns, ref rows);
        for (var row = 0; image.FillCenter && row < rows.Count; row++)
        {
            var y = rows[row];
            for (var column = 0; column < columns.Count; column++)
                canvas.AddCell(columns[column], y);
        }

        if (image.IsBordered)
            AddBorder(canvas, columns, rows);
    }

    private static void AddBorder(in ImageCanvas canvas, in Tiling columns, in Tiling rows)
    {
        // Side 0 is the left column and the bottom row, side 2 the right column and the top row.
        // Each pass adds two tiled edges and the two corners of its column.
        for (var side = 0; side <= 2; side += 2)
        {
            var (x, y) = (canvas.X.Slice(side), canvas.Y.Slice(side));
            for (var row = 0; row < rows.Count; row++)
                canvas.AddCell(x, rows[row]);
            for (var column = 0; column < columns.Count; column++)
                canvas.AddCell(columns[column], y);
            canvas.AddCell(x, canvas.Y.Slice(0));
            canvas.AddCell(x, canvas.Y.Slice(2));
        }
    }

    /// <summary>Makes the tiles larger, alike on both axes, if a mesh could not hold them all.</summary>
    private static void Limit(Image image, ref Tiling columns, ref Tiling rows)
    {
        // A border adds a tile at both ends of each axis: 10 by 5 tiles make 12 * 7 = 84 quads, or
        // (10 + 5 + 2) * 2 = 34 without the centre. Doubles keep large counts from overflowing.
        var frame = image.IsBordered ? 2 : 0;
        double Quads(double across, double down) =>
            image.FillCenter ? (across + frame) * (down + frame) : (across + down + 2) * 2;

        if (Quads(columns.Count, rows.Count) <= MaxQuads)
            return;

        Log.Error($"Too many sprite tiles on Image \"{image.Name}\". The tile size will be increased. To remove the "
            + "limit on the number of tiles, set the Wrap mode to Repeat in the Image Import Settings");

        // The counts stay fractional between rounds. Were they rounded up each time, 50 would
        // become 49.5 and then 50 again, and the loop would not end.
        var (across, down) = ((double)columns.Count, (double)rows.Count);
        while (Quads(Math.Ceiling(across), Math.Ceiling(down)) > MaxQuads)
            (across, down) = (across * 0.99, down * 0.99);
        (columns, rows) = (columns.Into((int)Math.Ceiling(across)), rows.Into((int)Math.Ceiling(down)));
    }

    /// <summary>The tiles along one axis, of which the last is cut off.</summary>
    private readonly record struct Tiling(SpriteAxis Axis, float From, float To, float Step, int Count)
    {
        public Strip this[int index]
        {
            get
            {
                // Neighbours compute their shared edge in the same way, so no gap opens. Over a
                // length of 10 with a step of 4, the third tile runs from 8 to 10 and shows half
                // of the sprite's middle.
                var start = From + index * Step;
                var end = MathF.Min(From + (index + 1) * Step, To);
                return Axis.Tile(start, end, (end - start) / Step);
            }
        }

        public static Tiling Of(SpriteAxis axis)
        {
            var (from, to) = axis.Inner;
            // If the borders use up the sprite, one tile spans the whole stretch. If they use up
            // the image, the count is 0 and nothing is divided by an empty step.
            var step = axis.TileLength > 0 ? axis.TileLength : to - from;
            return new Tiling(axis, from, to, step, to > from ? Maths.CeilToInt((to - from) / step) : 0);
        }

        public Tiling Into(int count) => this with { Step = (To - From) / count, Count = count };

        /// <summary>All tiles in one strip, for a texture that wraps around.</summary>
        public Strip Repeating()
        {
            // For coordinates from 0 to 1 and 2.5 tiles, the strip runs from 0 to 2.5.
            var (tile, times) = (Axis.Slice(1), (To - From) / Step);
            return tile with { UvFrom = tile.UvFrom * times, UvTo = tile.UvTo * times };
        }
    }
}
