using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A picture within a texture, with its size in the world and the point it is held by.</summary>
public sealed class Sprite : Asset
{
    public const float DefaultPixelsPerUnit = 50;

    // A span of constants would allocate on each use in a debug build, where tests count allocations.
    private static readonly int[] QuadTriangles = [0, 1, 2, 2, 3, 0];

    private readonly Vector2[] _vertices;
    private readonly Vector2[] _uvs;

    /// <param name="region">Where its pixels lie; null is the whole texture.</param>
    /// <param name="pivot">As a fraction of its size, from the lower left; null is the centre.</param>
    /// <param name="size">
    /// In its own pixels and with the padding, if it is stored finer or coarser than it is measured.
    /// </param>
    public Sprite(
        Texture texture,
        PixelRegion? region = null,
        Vector2? pivot = null,
        float pixelsPerUnit = DefaultPixelsPerUnit,
        Insets border = default,
        Insets padding = default,
        Vector2? size = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Texture = texture;
        Region = region ?? new PixelRegion(0, 0, texture.Width, texture.Height);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Padding = padding;
        Size = size ?? new Vector2(
            Region.Width + padding.Left + padding.Right, Region.Height + padding.Bottom + padding.Top);
        Pivot = (pivot ?? new Vector2(0.5f)) * Size;
        Bounds = Bounds.FromRect(new Rect(-Pivot / pixelsPerUnit, Size / pixelsPerUnit));
        OuterUv = texture.UvOf(Region);

        var stored = Within(padding);
        var inner = Within(border);
        InnerUv = Rect.FromMinMax(UvAt(inner.Min), UvAt(inner.Max));
        _vertices = Corners(new Rect((stored.Min - Pivot) / pixelsPerUnit, stored.Size / pixelsPerUnit));
        _uvs = Corners(OuterUv);
        TexelsPerUnit = new Vector2(Region.Width, Region.Height)
            / Vector2.Max(stored.Size / pixelsPerUnit, new Vector2(1e-6f));

        Vector2 UvAt(Vector2 pixel) =>
            OuterUv.Min + OuterUv.Size * (pixel - stored.Min) / Vector2.Max(stored.Size, new Vector2(1e-6f));
    }

    public Texture Texture { get; }

    public PixelRegion Region { get; }

    /// <summary>In pixels, with the padding.</summary>
    public Vector2 Size { get; }

    /// <summary>In pixels from the lower left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>How many of the texture's pixels it lays along a unit of its own space, across and up.</summary>
    internal Vector2 TexelsPerUnit { get; }

    /// <summary>The nine-slice border in pixels.</summary>
    public Insets Border { get; }

    /// <summary>The transparent margin that packing trimmed away, in pixels.</summary>
    public Insets Padding { get; }

    /// <summary>In units around the pivot, with the padding.</summary>
    public Bounds Bounds { get; }

    /// <summary>The texture coordinates of what lies within the padding.</summary>
    public Rect OuterUv { get; }

    /// <summary>The texture coordinates of what lies within the border.</summary>
    public Rect InnerUv { get; }

    /// <summary>Whether it shares its texture with other pictures.</summary>
    public bool IsPacked => Region.Width != Texture.Width || Region.Height != Texture.Height;

    /// <summary>Its polygon in units around the pivot: lower left, upper left, upper right, lower right.</summary>
    public ReadOnlySpan<Vector2> Vertices => _vertices;

    public ReadOnlySpan<Vector2> Uvs => _uvs;

    /// <summary>The same for every sprite, since every polygon is a quad.</summary>
    public static ReadOnlySpan<int> Triangles => QuadTriangles;

    private static Vector2[] Corners(Rect r) => [r.Min, new(r.X, r.YMax), r.Max, new(r.XMax, r.Y)];

    private Rect Within(Insets insets) =>
        Rect.FromMinMax(new Vector2(insets.Left, insets.Bottom), Size - new Vector2(insets.Right, insets.Top));
}
