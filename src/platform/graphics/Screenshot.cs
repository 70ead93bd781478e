/*
 * Holds a frame as one array of pixels, bottom row first, and can join several frames or write one
 * as a PNG. The indexer makes each pixel it returns opaque, and saving reads through it, while
 * joining copies the stored rows with their alpha unchanged.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using Quillmar.Engine;
using SkiaSharp;

namespace Quillmar.Platform;

/// <summary>The pixels of a frame.</summary>
public sealed class Screenshot
{
    private readonly Color32[] _pixels;

    internal Screenshot(int width, int height, Color32[] bottomRowFirst) =>
        (Width, Height, _pixels) = (width, height, bottomRowFirst);

    public int Width { get; }

    public int Height { get; }

    /// <summary>By screen coordinates, with y upwards. Always opaque.</summary>
    public Color32 this[int x, int y] => _pixels[y * Width + x] with { A = 255 };

    /// <summary>Joins pictures of one height from left to right.</summary>
    public static Screenshot SideBySide(IReadOnlyList<Screenshot> parts)
    {
        // The first picture sets the height for all, so the list must not be empty.
        var (width, height) = (parts.Sum(part => part.Width), parts[0].Height);
        var pixels = new List<Color32>(width * height);
        for (var y = 0; y < height; y++)
        {
            // Takes one row from each picture in turn. With widths 2 and 3, row 1 is pixels 2 to 3
            // of the first, then 3 to 5 of the second.
            foreach (var part in parts)
                pixels.AddRange(part._pixels.AsSpan(y * part.Width, part.Width));
        }

        return new Screenshot(width, height, [.. pixels]);
    }

    /// <summary>Creates the folder if it is missing.</summary>
    public void SavePng(string path)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var target = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        // PNG rows run from the top, so y is flipped: at 4 x 3, i = 5 reads x = 1, y = 1.
        for (var i = 0; i < target.Length; i++)
            target[i] = this[i % Width, Height - 1 - i / Width];

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        new FileInfo(path).Directory?.Create();
        File.WriteAllBytes(path, png.AsSpan());
    }
}
