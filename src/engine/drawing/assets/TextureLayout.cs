namespace Quillmar.Engine;

public enum TextureFormat
{
    /// <summary>Four bytes a pixel, with the colour premultiplied by alpha.</summary>
    Rgba,

    /// <summary>One byte a pixel: the coverage of white, or a distance field.</summary>
    Alpha,
}

/// <summary>The size of a texture and how it is stored and sampled.</summary>
public readonly record struct TextureLayout(
    int Width, int Height, TextureFormat Format = TextureFormat.Rgba, bool Mipmaps = true, bool Repeats = false)
{
    public int BytesPerPixel => Format == TextureFormat.Rgba ? 4 : 1;

    public int BytesPerRow => Width * BytesPerPixel;

    public int ByteCount => BytesPerRow * Height;
}
