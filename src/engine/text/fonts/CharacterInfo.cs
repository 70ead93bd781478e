using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A glyph in a <see cref="Font"/>'s atlas, in pixels from the pen on the baseline, with y up.</summary>
/// <param name="Size">The pixel size that it was requested with.</param>
public readonly record struct CharacterInfo(
    int Size, FontStyle Style, int Advance, int MinX, int MinY, int MaxX, int MaxY, Rect Uv)
{
    public int GlyphWidth => MaxX - MinX;

    public Vector2 UvBottomLeft => Uv.Min;

    public Vector2 UvTopLeft => new(Uv.X, Uv.YMax);

    public Vector2 UvTopRight => Uv.Max;

    public Vector2 UvBottomRight => new(Uv.XMax, Uv.Y);
}
