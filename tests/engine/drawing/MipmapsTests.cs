/*
 * Checks the maker of a texture's smaller levels: how many there are, what pixels they hold, and
 * which stretches of rows may be made apart. Make gathers what MakeFor hands to its callback into
 * a list, and the tests compare that list with means worked out by hand or by a plain loop. The
 * tests share no state.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Quillmar.Engine.Tests;

public class MipmapsTests
{
    /// <summary>
    /// Sizes halve and round down but stay at least one, so 5 by 3 gives 2 by 1 and then 1 by 1:
    /// two levels. The count stops at three here, even for 7424 by 2848.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, 0)]
    [InlineData(2, 1, true, 1)]
    [InlineData(5, 3, true, 2)]
    [InlineData(16, 16, true, 3)]
    [InlineData(7424, 2848, true, 3)]
    [InlineData(64, 64, false, 0)]
    public void A_texture_has_as_many_smaller_levels_as_its_size_allows(int width, int height, bool mipmaps, int levels) =>
        Assert.Equal(levels, Mipmaps.CountFor(new TextureLayout(width, height, Mipmaps: mipmaps)));

    [Fact]
    public void Each_level_is_the_rounded_mean_of_the_two_by_two_below_it_and_leaves_out_an_odd_edge()
    {
        // 5 by 3: the fifth column and the third row have no partner, and level 2 is one pixel.
        byte[] alpha =
        [
            0, 1, 10, 20, 99,
            2, 4, 30, 41, 99,
            99, 99, 99, 99, 99,
        ];
        // Adding 2 before dividing by 4 rounds the mean: (10 + 20 + 30 + 41 + 2) / 4 is 25. Level
        // 1 has a single row, so level 2 is the mean of 2 and 25, rounded up to 14.
        var made = Make(new TextureLayout(5, 3, TextureFormat.Alpha), 0, alpha);
        Assert.Equal([(1, 0, [2, 25]), (2, 0, [14])], made.Select(level => (level.Level, level.Top, level.Rows)));

        // Each of the four channels alone, with no carry from one into the next.
        byte[] rgba = [255, 0, 1, 255, 255, 0, 2, 255, 255, 0, 2, 255, 254, 1, 2, 255];
        var pixel = Make(new TextureLayout(2, 2), 0, rgba).Single();
        Assert.Equal([255, 0, 2, 255], pixel.Rows);
    }

    [Fact]
    public void Made_a_stretch_of_rows_at_a_time_they_are_what_the_whole_makes()
    {
        var layout = new TextureLayout(37, 70);
        var pixels = new byte[layout.ByteCount];
        new Random(3).NextBytes(pixels);

        var whole = Make(layout, 0, pixels);
        // Bands start at multiples of 16, and the last holds only rows 64 to 69.
        var stretches = Enumerable.Range(0, 5).SelectMany(band =>
            Make(layout, band * 16, pixels[(band * 16 * layout.BytesPerRow)..(Math.Min(70, band * 16 + 16) * layout.BytesPerRow)]));
        Assert.Equal(Joined(whole), Joined(stretches));

        // The first level worked out the plain way, channel by channel.
        var (width, height) = Mipmaps.SizeOf(layout, 1);
        var mean = new byte[width * height * 4];
        for (var i = 0; i < mean.Length; i++)
        {
            var (x, y, channel) = (i / 4 % width, i / 4 / width, i % 4);
            int At(int dx, int dy) => pixels[((2 * y + dy) * layout.Width + 2 * x + dx) * 4 + channel];
            mean[i] = (byte)((At(0, 0) + At(1, 0) + At(0, 1) + At(1, 1) + 2) / 4);
        }

        Assert.Equal(mean, whole[0].Rows);
        Assert.Equal([(18, 35), (9, 17), (4, 8)], whole.Select(level => (Mipmaps.SizeOf(layout, level.Level).Width, level.Rows.Length / 4 / Mipmaps.SizeOf(layout, level.Level).Width)));

        // With three levels, a stretch must start at a multiple of 8 and end at one or at the last
        // row: 4 is a bad start and 12 a bad end.
        Assert.Throws<ArgumentException>(() => Make(layout, 4, pixels[..(8 * layout.BytesPerRow)]));
        Assert.Throws<ArgumentException>(() => Make(layout, 0, pixels[..(12 * layout.BytesPerRow)]));
        // Aligned widens to such bounds: 17 goes up to 24, while 66 stops at the height, 70.
        Assert.Equal((8, 24), Mipmaps.Aligned(layout, 9, 17));
        Assert.Equal((64, 70), Mipmaps.Aligned(layout, 65, 66));
        Assert.Equal((9, 17), Mipmaps.Aligned(layout with { Mipmaps = false }, 9, 17));

        // The parts come band by band, so each level is put together in order of Top.
        static byte[][] Joined(IEnumerable<(int Level, int Top, byte[] Rows)> made) =>
            [.. made.GroupBy(level => level.Level).OrderBy(level => level.Key).Select(level => level.OrderBy(part => part.Top).SelectMany(part => part.Rows).ToArray())];
    }

    private static List<(int Level, int Top, byte[] Rows)> Make(TextureLayout layout, int top, byte[] rows)
    {
        List<(int, int, byte[])> made = [];
        Mipmaps.MakeFor(layout, top, rows, (level, levelTop, levelRows) => made.Add((level, levelTop, levelRows.ToArray())));
        return made;
    }
}
