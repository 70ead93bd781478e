using System;
using System.Buffers;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Quillmar.Engine;

/// <summary>
/// The smaller copies of a texture, each half the one before, made here rather than by the graphics driver. A software
/// renderer compiles its own way of making them for each new mix of sides that are and are not powers of two, which
/// stalls a frame by about 65 ms every time; here they cost about 0.2 ms a megabyte.
/// </summary>
/// <remarks>
/// Its loops come compiled ahead, as they are: marked for the runtime to optimise, they would be left out of the
/// compiled images and compiled at the first texture, on the thread that makes it.
/// </remarks>
public static class Mipmaps
{
    /// <summary>Down to an eighth of the size. Beyond it, the neighbours in an atlas would run into each other.</summary>
    public const int Levels = 3;

    /// <summary>Rows are made a stretch at a time, and a stretch starts at a multiple of this.</summary>
    public const int RowAlignment = 1 << Levels;

    /// <summary>Receives a stretch of rows of one level.</summary>
    public delegate void LevelRows(int level, int top, ReadOnlySpan<byte> rows);

    /// <summary>How many levels below the full size the texture has: fewer when it is too small for all of them.</summary>
    public static int CountFor(TextureLayout layout) =>
        layout.Mipmaps ? Math.Min(Levels, 31 - int.LeadingZeroCount(Math.Max(layout.Width, layout.Height))) : 0;

    public static (int Width, int Height) SizeOf(TextureLayout layout, int level) =>
        (Math.Max(1, layout.Width >> level), Math.Max(1, layout.Height >> level));

    /// <summary>The rows to make again once rows from top to end have changed.</summary>
    public static (int Top, int End) Aligned(TextureLayout layout, int top, int end) =>
        layout.Mipmaps ? (top & -RowAlignment, Math.Min(layout.Height, (end + RowAlignment - 1) & -RowAlignment)) : (top, end);

    /// <summary>
    /// Makes every level's rows that come from the given rows of the full size. These must start at a multiple of
    /// <see cref="RowAlignment"/> and end at one, or at the foot of the texture.
    /// </summary>
    public static void MakeFor(TextureLayout layout, int top, ReadOnlySpan<byte> rows, LevelRows receive)
    {
        var count = CountFor(layout);
        if (count == 0 || rows.IsEmpty)
            return;

        var end = top + rows.Length / layout.BytesPerRow;
        if (top % RowAlignment != 0 || (end % RowAlignment != 0 && end != layout.Height))
            throw new ArgumentException($"Rows {top} to {end} of {layout.Height} are not aligned to {RowAlignment}.", nameof(rows));

        byte[]? previous = null;
        try
        {
            var source = rows;
            var (width, sourceRows) = (layout.Width, end - top);
            for (var level = 1; level <= count; level++)
            {
                var (levelWidth, levelHeight) = SizeOf(layout, level);
                var levelTop = top >> level;
                var levelRows = (end == layout.Height ? levelHeight : end >> level) - levelTop;
                if (levelRows <= 0)
                    break;

                var made = ArrayPool<byte>.Shared.Rent(levelRows * levelWidth * layout.BytesPerPixel);
                var target = made.AsSpan(0, levelRows * levelWidth * layout.BytesPerPixel);
                Halve(source, width, sourceRows, target, levelWidth, levelRows, layout.BytesPerPixel);
                receive(level, levelTop, target);
                if (previous is not null)
                    ArrayPool<byte>.Shared.Return(previous);
                source = target;
                (previous, width, sourceRows) = (made, levelWidth, levelRows);
            }
        }
        finally
        {
            if (previous is not null)
                ArrayPool<byte>.Shared.Return(previous);
        }
    }

    /// <summary>Each pixel is the mean of the two by two below it; an odd last row or column is left out.</summary>
    private static void Halve(
        ReadOnlySpan<byte> source, int sourceWidth, int sourceRows, Span<byte> target, int width, int rows, int bytesPerPixel)
    {
        for (var y = 0; y < rows; y++)
        {
            var upper = Math.Min(2 * y, sourceRows - 1) * sourceWidth;
            var lower = Math.Min(2 * y + 1, sourceRows - 1) * sourceWidth;
            if (bytesPerPixel == 4)
            {
                HalveRow(
                    MemoryMarshal.Cast<byte, uint>(source).Slice(upper, sourceWidth),
                    MemoryMarshal.Cast<byte, uint>(source).Slice(lower, sourceWidth),
                    MemoryMarshal.Cast<byte, uint>(target).Slice(y * width, width));
            }
            else
            {
                HalveRow(source.Slice(upper, sourceWidth), source.Slice(lower, sourceWidth), target.Slice(y * width, width));
            }
        }
    }

    /// <summary>Four channels of a byte each, summed two at a time in the halves of a word.</summary>
    private static void HalveRow(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, Span<uint> target)
    {
        const uint Even = 0x00FF00FF;
        var x = Vector128.IsHardwareAccelerated ? HalveInVectors(upper, lower, target) : 0;
        for (; x < target.Length; x++)
        {
            var (left, right) = (2 * x, Math.Min(2 * x + 1, upper.Length - 1));
            var (a, b, c, d) = (upper[left], upper[right], lower[left], lower[right]);
            var low = (a & Even) + (b & Even) + (c & Even) + (d & Even) + 0x00020002;
            var high = ((a >> 8) & Even) + ((b >> 8) & Even) + ((c >> 8) & Even) + ((d >> 8) & Even) + 0x00020002;
            target[x] = ((low >> 2) & Even) | (((high >> 2) & Even) << 8);
        }
    }

    /// <summary>Two pixels at a time, from four of each row with their channels widened. Returns how many it made.</summary>
    private static int HalveInVectors(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, Span<uint> target)
    {
        var above = MemoryMarshal.AsBytes(upper);
        var below = MemoryMarshal.AsBytes(lower);
        var made = MemoryMarshal.AsBytes(target);
        var x = 0;
        for (; x + 2 <= target.Length && 2 * x + 4 <= upper.Length; x += 2)
        {
            var (upperLeft, upperRight) = Vector128.Widen(Vector128.Create(above.Slice(8 * x, 16)));
            var (lowerLeft, lowerRight) = Vector128.Widen(Vector128.Create(below.Slice(8 * x, 16)));
            var (left, right) = (upperLeft + lowerLeft, upperRight + lowerRight);

            // Each half holds one pixel's channels: adding the halves swapped sums the pixel with its neighbour.
            left += Vector128.Shuffle(left.AsUInt64(), Vector128.Create(1UL, 0UL)).AsUInt16();
            right += Vector128.Shuffle(right.AsUInt64(), Vector128.Create(1UL, 0UL)).AsUInt16();
            var sums = Vector128.Create(left.AsUInt64().ToScalar(), right.AsUInt64().ToScalar()).AsUInt16();
            var means = Vector128.ShiftRightLogical(sums + Vector128.Create((ushort)2), 2);
            Vector128.Narrow(means, means).GetLower().CopyTo(made.Slice(4 * x, 8));
        }

        return x;
    }

    private static void HalveRow(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, Span<byte> target)
    {
        for (var x = 0; x < target.Length; x++)
        {
            var (left, right) = (2 * x, Math.Min(2 * x + 1, upper.Length - 1));
            target[x] = (byte)((upper[left] + upper[right] + lower[left] + lower[right] + 2) >> 2);
        }
    }
}
