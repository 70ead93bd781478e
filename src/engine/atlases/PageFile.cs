using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// The built pixels of a texture, premultiplied and coded in runs: flat drawings shrink well that way, and unpack about
/// as fast as memory can be written. It is all 32-bit words: width, height and whether it repeats; then either a
/// positive count and so many pixels, or a negative count and one pixel to repeat.
/// </summary>
public static class PageFile
{
    public const string Extension = ".pixels";

    private const int HeaderWords = 3;
    private const int ShortestRun = 4;

    public static byte[] Encode(int width, int height, bool repeats, ReadOnlySpan<uint> pixels)
    {
        List<uint> words = [(uint)width, (uint)height, repeats ? 1u : 0];
        var written = 0;
        for (int at = 0, length; at < pixels.Length; at += length)
        {
            length = pixels[at..].IndexOfAnyExcept(pixels[at]) is > 0 and var end ? end : pixels.Length - at;
            if (length < ShortestRun)
                continue;

            AddAsTheyAre(pixels[written..at]);
            words.AddRange(unchecked((uint)-length), pixels[at]);
            written = at + length;
        }

        AddAsTheyAre(pixels[written..]);
        return MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(words)).ToArray();

        void AddAsTheyAre(ReadOnlySpan<uint> stretch)
        {
            if (stretch.IsEmpty)
                return;

            words.Add((uint)stretch.Length);
            words.AddRange(stretch);
        }
    }

    public static TextureLayout ReadLayout(Stream file)
    {
        Span<int> header = stackalloc int[HeaderWords];
        file.ReadExactly(MemoryMarshal.AsBytes(header));
        return new TextureLayout(header[0], header[1], Repeats: header[2] != 0);
    }

    /// <exception cref="InvalidDataException">The runs do not make up the picture.</exception>
    public static byte[] Decode(byte[] file)
    {
        var bytes = GC.AllocateUninitializedArray<byte>(ReadLayout(new MemoryStream(file)).ByteCount);
        var pixels = MemoryMarshal.Cast<byte, int>(bytes.AsSpan());
        var words = MemoryMarshal.Cast<byte, int>(file.AsSpan())[HeaderWords..];
        while (words.Length > 1)
        {
            var (count, stored) = words[0] < 0 ? (-words[0], 1) : (words[0], words[0]);
            if ((uint)count > pixels.Length || stored >= words.Length)
                break;

            if (words[0] < 0)
                pixels[..count].Fill(words[1]);
            else
                words.Slice(1, count).CopyTo(pixels);
            pixels = pixels[count..];
            words = words[(1 + stored)..];
        }

        return pixels.IsEmpty && words.IsEmpty ? bytes : throw new InvalidDataException("A page of an atlas is damaged.");
    }
}
