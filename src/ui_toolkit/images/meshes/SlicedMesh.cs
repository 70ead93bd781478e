/*
 * Takes three slices along each axis from SpriteAxis and adds a quad for each pair that has an
 * area. A sliced fill first shortens the slices of one axis, so the borders keep the size they
 * have in the full image.
 */
using System;

namespace Quillmar.UI;

/// <summary>Nine cells: the corners keep their size, and the edges and the centre stretch.</summary>
internal static class SlicedMesh
{
    public static void GenerateSliced(in ImageCanvas canvas) => AddCells(
        canvas,
        [canvas.X.Slice(0), canvas.X.Slice(1), canvas.X.Slice(2)],
        [canvas.Y.Slice(0), canvas.Y.Slice(1), canvas.Y.Slice(2)]);

    public static void GenerateSlicedFilled(in ImageCanvas canvas)
    {
        var (amount, direction) = (canvas.Image.FillAmount, canvas.Image.Direction);
        if (amount < FilledMesh.SmallestAmount)
            return;

        Span<Strip> columns = [canvas.X.Slice(0), canvas.X.Slice(1), canvas.X.Slice(2)];
        Span<Strip> rows = [canvas.Y.Slice(0), canvas.Y.Slice(1), canvas.Y.Slice(2)];
        // Slices run from the left or lower edge even when the sprite is mirrored, so the
        // direction holds on screen. Left and Down keep the far end, and other directions the near
        // one.
        Cut(
            direction is Image.FillDirection.Right or Image.FillDirection.Left ? columns : rows,
            amount,
            fromEnd: direction is Image.FillDirection.Left or Image.FillDirection.Down);
        AddCells(canvas, columns, rows);
    }

    /// <summary>Keeps a fraction of the slices' joint length.</summary>
    private static void Cut(Span<Strip> slices, float amount, bool fromEnd)
    {
        // The length still to be shown, used up slice by slice. For lengths of 10, 80 and 10 and
        // an amount of 0.5 it starts at 50: the first slice stays whole, the second is cut to 40 /
        // 80, and the third is dropped.
        var remaining = 0f;
        foreach (var slice in slices)
            remaining += (slice.To - slice.From) * amount;

        for (var i = 0; i < slices.Length && amount < 1; i++)
        {
            ref var slice = ref slices[fromEnd ? slices.Length - 1 - i : i];
            var length = slice.To - slice.From;
            // A default strip starts and ends at 0, so AddCell skips its cells.
            if (remaining < length)
                slice = remaining > 0 ? slice.Cut(remaining / length, fromEnd) : default;
            remaining -= length;
        }
    }

    private static void AddCells(in ImageCanvas canvas, ReadOnlySpan<Strip> columns, ReadOnlySpan<Strip> rows)
    {
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                if (canvas.Image.FillCenter || (column, row) != (1, 1))
                    canvas.AddCell(columns[column], rows[row]);
            }
        }
    }
}
