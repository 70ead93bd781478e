using System;
using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>
/// A picture to draw with. Its pixels lie row by row from the top, while texture coordinates run from (0, 0) at the
/// lower left to (1, 1) at the upper right. It goes to the graphics card when it is first drawn, and leaves it when
/// nothing holds the texture any more.
/// </summary>
public sealed class Texture : Asset
{
    private readonly Func<byte[]>? _decode;
    private readonly byte[]? _pixels;

    /// <summary>A transparent texture to <see cref="Write"/> into.</summary>
    public Texture(TextureLayout layout)
    {
        Layout = Checked(layout);
        _pixels = new byte[layout.ByteCount];
    }

    /// <summary>A texture that keeps no pixels in memory: it asks for them whenever it has to be uploaded.</summary>
    public Texture(TextureLayout layout, Func<byte[]> decode)
    {
        Layout = Checked(layout);
        _decode = decode;
    }

    public static Texture White { get; } = FromRgba(1, 1, [255, 255, 255, 255]);

    public TextureLayout Layout { get; }

    public int Width => Layout.Width;

    public int Height => Layout.Height;

    /// <summary>The graphics facility's number for it, or 0 while it is not uploaded.</summary>
    internal int Handle { get; set; }

    /// <summary>Whether it takes graphics memory now.</summary>
    public bool IsUploaded => Handle != 0;

    /// <summary>Being made on another thread, its handle not yet taken.</summary>
    internal PendingTexture? Pending { get; set; }

    /// <summary>Decodes anew each time that it is enumerated. Null unless made by <see cref="FromBands"/>.</summary>
    internal IEnumerable<ReadOnlyMemory<byte>>? Bands { get; private init; }

    /// <summary>What has been written since the last upload: the smallest region around it, empty for nothing.</summary>
    internal PixelRegion Changed { get; set; }

    /// <summary>Its pixels can be had again from where they came, so uploading it again costs no more than the first time.</summary>
    internal bool IsDecodedOnDemand => _decode is not null;

    /// <summary>The last frame that drew it, as <see cref="ResidentTextures"/> counts them.</summary>
    internal int DrawnInFrame { get; set; }

    /// <summary>Makes a texture from red, green, blue and straight alpha bytes.</summary>
    public static Texture FromRgba(int width, int height, ReadOnlySpan<byte> rgba, bool repeats = false)
    {
        var texture = new Texture(new TextureLayout(width, height, Repeats: repeats));
        texture.Write(new PixelRegion(0, 0, width, height), rgba);
        var pixels = texture._pixels!;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            for (var channel = i; channel < i + 3; channel++)
                pixels[channel] = (byte)((pixels[channel] * pixels[i + 3] + 127) / 255);
        }

        return texture;
    }

    /// <summary>
    /// As a texture that is decoded on demand, but uploaded a few whole rows at a time, from the top, so that a large
    /// one is never in memory all at once. A band need only last until the next is asked for.
    /// </summary>
    public static Texture FromBands(TextureLayout layout, IEnumerable<ReadOnlyMemory<byte>> bands) =>
        new(layout, () => Join(bands, layout)) { Bands = bands };

    /// <summary>Replaces a region with tightly packed rows in the texture's format.</summary>
    public void Write(PixelRegion region, ReadOnlySpan<byte> pixels)
    {
        var (left, top, width, height) = region;
        var rowLength = width * Layout.BytesPerPixel;
        if (_pixels is null)
            throw new InvalidOperationException($"{this} is decoded on demand and cannot be written to.");
        if ((left | top | width | height) < 0 || left + width > Width || top + height > Height)
            throw new ArgumentOutOfRangeException(nameof(region), region, "The region leaves the texture.");
        if (pixels.Length != rowLength * height)
            throw new ArgumentException($"Expected {rowLength * height} bytes, not {pixels.Length}.", nameof(pixels));

        for (var row = 0; row < height; row++)
        {
            var start = (top + row) * Layout.BytesPerRow + left * Layout.BytesPerPixel;
            pixels.Slice(row * rowLength, rowLength).CopyTo(_pixels.AsSpan(start));
        }

        if (width == 0 || height == 0)
            return;

        var was = Changed;
        Changed = was.Width == 0
            ? region
            : Around(was, region);
        if (was.Width == 0 && Handle != 0)
            Drawing.Textures?.NoteChanged(this);
    }

    /// <summary>The texture coordinates of a region.</summary>
    public Rect UvOf(PixelRegion region)
    {
        var size = new Vector2(Width, Height);
        var lowerLeft = new Vector2(region.Left, Height - region.Top - region.Height);
        return new Rect(lowerLeft / size, new Vector2(region.Width, region.Height) / size);
    }

    /// <summary>All pixels in the texture's format. A texture that is decoded on demand is decoded anew.</summary>
    public ReadOnlySpan<byte> ReadPixels()
    {
        var pixels = _pixels ?? _decode!();
        return pixels.Length == Layout.ByteCount
            ? pixels
            : throw new InvalidOperationException($"{this} decoded to {pixels.Length} bytes, not {Layout.ByteCount}.");
    }

    /// <summary>
    /// Begins to upload it on a thread of the graphics facility's own. It is taken into use at the first frame after it
    /// is made, or at its first draw, which waits for it. Does nothing where the facility cannot.
    /// </summary>
    public void UploadAhead() => Drawing.Textures?.BeginAhead(this);

    /// <summary>
    /// Uploads it now, behind a loading screen say, so that its first frame does not stall. One being uploaded ahead is
    /// left to finish: the drawing thread goes on with other work meanwhile.
    /// </summary>
    public void Preload() => Drawing.Textures?.Preload(this);

    /// <summary>Frees its graphics memory now. If something still draws it, it is uploaded again.</summary>
    public void Unload() => Drawing.Textures?.Release(this);

    private static byte[] Join(IEnumerable<ReadOnlyMemory<byte>> bands, TextureLayout layout)
    {
        var pixels = new byte[layout.ByteCount];
        var rest = pixels.AsMemory();
        foreach (var band in bands)
        {
            band.CopyTo(rest);
            rest = rest[band.Length..];
        }

        return pixels;
    }

    private static PixelRegion Around(PixelRegion one, PixelRegion other)
    {
        var (left, top) = (Math.Min(one.Left, other.Left), Math.Min(one.Top, other.Top));
        var right = Math.Max(one.Left + one.Width, other.Left + other.Width);
        var bottom = Math.Max(one.Top + one.Height, other.Top + other.Height);
        return new PixelRegion(left, top, right - left, bottom - top);
    }

    private static TextureLayout Checked(TextureLayout layout) => layout is { Width: > 0, Height: > 0 }
        ? layout
        : throw new ArgumentOutOfRangeException(nameof(layout), layout, "A texture needs at least one pixel.");
}
