/*
 * Encodes random pixels to a page file, decodes them through a texture and compares, then cuts off
 * the last four bytes and expects a refusal.
 */
using System;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using CsCheck;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class PageFileTests
{
    [Fact]
    public void Any_pixels_come_back_as_they_were_and_a_file_cut_short_is_refused() =>
        Gen.Select(Gen.UInt[0, 2], Gen.Int[1, 7]).Array[1, 60].Sample(runs =>
        {
            // Three values in runs of 1 to 7 give repetition to pack: (2, 3) and (0, 1) become 2,
            // 2, 2, 0.
            uint[] pixels = [.. runs.SelectMany(run => Enumerable.Repeat(run.Item1, run.Item2))];
            var file = PageFile.Encode(1, pixels.Length, repeats: false, pixels);

            Assert.Equal(pixels, MemoryMarshal.Cast<byte, uint>(Decode(file)).ToArray());
            Assert.Throws<EndOfStreamException>(() => Decode(file[..^4]).Length);
        });

    private static ReadOnlySpan<byte> Decode(byte[] file) =>
        Texture.FromBands(PageFile.ReadLayout(new MemoryStream(file)), PageFile.Decode(() => new MemoryStream(file)))
            .ReadPixels();
}
