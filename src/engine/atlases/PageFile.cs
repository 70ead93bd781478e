using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// The built pixels of a texture, premultiplied and coded in runs: flat drawings shrink well that way, and unpack about
/// as fast as memory can be written. It is all 32-bit words: width, height and whether it repeats; then for each band
/// of rows its length in words, and its runs. A run is a positive count and so many pixels, or a negative count and one
/// pixel to repeat.
/// </summary>
public static class PageFile
{
    public const string Extension = ".pixels";

    /// <summary>A multiple of <see cref="Mipmaps.RowAlignment"/>, so that each band makes its own rows of the smaller sizes.</summary>
    private const int BandRows = 64;
    private const int ShortestRun = 4;

    public static byte[] Encode(int width, int height, bool repeats, ReadOnlySpan<uint> pixels)
    {
        List<int> words = [width, height, repeats ? 1 : 0];
        for (var top = 0; top < height; top += BandRows)
        {
            var start = words.Count;
            words.Add(0);
            var band = pixels.Slice(top * width, Math.Min(BandRows, height - top) * width);
            Pack(MemoryMarshal.Cast<uint, int>(band), words);
            words[start] = words.Count - start - 1;
        }

        return MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(words)).ToArray();
    }

    public static TextureLayout ReadLayout(Stream file) =>
        new(ReadWord(file), ReadWord(file), Repeats: ReadWord(file) != 0);

    /// <summary>Reads the file each time that it is enumerated, and gives every band in the same buffer.</summary>
    public static IEnumerable<ReadOnlyMemory<byte>> Decode(Func<Stream> open)
    {
        using var file = open();
        var layout = ReadLayout(file);
        var pixels = new byte[BandRows * layout.BytesPerRow];

        // At worst a band is one stretch of pixels and its count.
        var runs = new byte[pixels.Length + sizeof(int)];
        for (var top = 0; top < layout.Height; top += BandRows)
        {
            var band = pixels.AsMemory(0, Math.Min(BandRows, layout.Height - top) * layout.BytesPerRow);
            var packed = runs.AsSpan(0, ReadWord(file) * sizeof(int));
            file.ReadExactly(packed);
            Unpack(MemoryMarshal.Cast<byte, int>(packed), MemoryMarshal.Cast<byte, int>(band.Span));
            yield return band;
        }
    }

    private static int ReadWord(Stream file)
    {
        var word = 0;
        file.ReadExactly(MemoryMarshal.AsBytes(new Span<int>(ref word)));
        return word;
    }

    private static void Pack(ReadOnlySpan<int> pixels, List<int> words)
    {
        var written = 0;
        for (int at = 0, length; at < pixels.Length; at += length)
        {
            length = pixels[at..].IndexOfAnyExcept(pixels[at]) is > 0 and var end ? end : pixels.Length - at;
            if (length < ShortestRun)
                continue;

            AddAsTheyAre(pixels[written..at]);
            words.AddRange(-length, pixels[at]);
            written = at + length;
        }

        AddAsTheyAre(pixels[written..]);

        void AddAsTheyAre(ReadOnlySpan<int> stretch)
        {
            if (stretch.IsEmpty)
                return;

            words.Add(stretch.Length);
            words.AddRange(stretch);
        }
    }

    private static void Unpack(ReadOnlySpan<int> words, Span<int> pixels)
    {
        while (!pixels.IsEmpty)
        {
            var (count, stored) = words[0] < 0 ? (-words[0], 1) : (words[0], words[0]);
            if (words[0] < 0)
                pixels[..count].Fill(words[1]);
            else
                words.Slice(1, count).CopyTo(pixels);
            pixels = pixels[count..];
            words = words[(1 + stored)..];
        }
    }
}
