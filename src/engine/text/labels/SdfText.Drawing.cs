using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

public sealed partial class SdfText
{
    /// <summary>How much a field's value falls over one em.</summary>
    private const float FieldPerEm = 0.5f * DistanceField.PixelsPerEm / DistanceField.Spread;

    /// <summary>In ems. The rest of the field is needed to smooth the edge of small text.</summary>
    private const float WidestOutline = 0.16f;

    /// <summary>That of the face. Its alpha fades the whole label.</summary>
    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>How far the outline reaches beyond the face, in ems: from 0 for none up to 0.16.</summary>
    [Authored]
    public float OutlineWidth { get; set; }

    [Authored]
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>That of a copy of the outlined text that lies behind it.</summary>
    [Authored]
    public Color UnderlayColor { get; set; }

    /// <summary>In ems. Zero means no underlay, whatever its colour.</summary>
    [Authored]
    public Vector2 UnderlayOffset { get; set; }

    /// <summary>The width that the underlay's edge is blurred over, in ems.</summary>
    [Authored]
    public float UnderlaySoftness { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    protected internal override Bounds CullingBounds
    {
        get
        {
            var bounds = LocalBounds;
            var reach = (Vector2.Abs(UnderlayOffset) + new Vector2(2 * WidestOutline)) * _fittedSize;
            return (bounds with { Extents = bounds.Extents + reach.WithZ(0) }).Transformed(Transform.LocalToWorld);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (Alpha <= 0)
            return;

        Arrange();
        // Only a text changed since the frame gathered them has any.
        GatherMissingGlyphs();
        AddGatheredGlyphs();

        var cells = CollectionsMarshal.AsSpan(_cells);

        // Whole layers go one over another, so that no outline covers a neighbour's face. The lower ones fade sooner,
        // or they would darken the face as it lets them through.
        var toWorld = Matrix4x4.CreateScale(_fittedSize) * Matrix4x4.CreateTranslation(_origin.WithZ(0))
            * Transform.LocalToWorld;
        var threshold = 0.5f - Math.Clamp(OutlineWidth, 0, WidestOutline) * FieldPerEm;
        if (UnderlayOffset != Vector2.Zero)
        {
            var edge = new DistanceEdge(threshold, UnderlaySoftness * FieldPerEm);
            var shifted = Matrix4x4.CreateTranslation(UnderlayOffset.WithZ(0)) * toWorld;
            DrawLayer(list, cells, shifted, UnderlayColor.WithAlpha(UnderlayColor.A * Alpha * Alpha * Alpha), edge);
        }

        var outline = OutlineColor.WithAlpha(OutlineColor.A * Alpha * Alpha);
        if (OutlineWidth > 0)
            DrawLayer(list, cells, toWorld, outline, new DistanceEdge(threshold));

        foreach (ref readonly var cell in cells)
        {
            var color = cell.Color is { } marked ? marked.WithAlpha(marked.A * Alpha) : Color;
            if (cell.Sprite is { } sprite)
                list.AddSprite(sprite, PlaceSprite(sprite, cell) * toWorld, Color.White.WithAlpha(Alpha));
            else
                DrawGlyph(list, cell, toWorld, color, new DistanceEdge(0.5f));
        }
    }

    /// <summary>
    /// Puts into the atlas the fields of characters that labels of a weight are going to show, so that the frame that
    /// first shows one does not have to make it. For a loading screen, with the texts of what is to come; markup is read
    /// as plain characters.
    /// </summary>
    public static void PrepareCharacters(string characters, FontWeight weight = FontWeight.ExtraBold)
    {
        var face = Face.Of(weight);
        var missing = new List<Glyph>();
        foreach (var character in characters.EnumerateRunes())
        {
            if (face.GetGlyph(character.Value) is { } glyph && Lacks(glyph) && !missing.Contains(glyph))
                missing.Add(glyph);
        }

        DistanceAtlas.AddAll(missing);
    }

    /// <summary>
    /// Gathers, once each, the glyphs whose fields the text lacks. The frame gathers them from every text before it
    /// draws anything, and <see cref="AddGatheredGlyphs"/> puts them into the atlas together, so that the atlas is
    /// uploaded once, and before any draw reads it.
    /// </summary>
    internal void GatherMissingGlyphs()
    {
        Typeset();
        if (_hasGlyphs)
            return;

        _hasGlyphs = true;
        foreach (ref readonly var cell in CollectionsMarshal.AsSpan(_cells))
        {
            if (cell.Glyph is { } glyph && Lacks(glyph) && !GatheredGlyphs.Contains(glyph))
                GatheredGlyphs.Add(glyph);
        }
    }

    /// <summary>Gives the glyphs gathered so far their fields. A fault in one is logged, and the frame goes on.</summary>
    internal static void AddGatheredGlyphs()
    {
        if (GatheredGlyphs.Count == 0)
            return;

        Log.Guard(GatheredGlyphs, static glyphs => DistanceAtlas.AddAll(glyphs));
        GatheredGlyphs.Clear();
    }

    private static readonly List<Glyph> GatheredGlyphs = [];

    private static bool Lacks(Glyph glyph) => glyph is { Picture: null, Edges.Length: > 0 };

    private static void DrawLayer(
        DrawList list, ReadOnlySpan<TextCell> cells, in Matrix4x4 toWorld, Color color, DistanceEdge edge)
    {
        foreach (ref readonly var cell in cells)
            DrawGlyph(list, cell, toWorld, color.WithAlpha(color.A * (cell.Color?.A ?? 1)), edge);
    }

    private static void DrawGlyph(DrawList list, in TextCell cell, in Matrix4x4 toWorld, Color color, DistanceEdge edge)
    {
        if (cell.Glyph?.Picture is not var (texture, uv, box))
            return;

        var (min, max) = (cell.Position + box.Min, cell.Position + box.Max);
        ReadOnlySpan<Vertex> corners =
        [
            new(new Vector3(min.X, min.Y, 0), Color32.White, uv.Min, edge),
            new(new Vector3(min.X, max.Y, 0), Color32.White, new Vector2(uv.X, uv.YMax), edge),
            new(new Vector3(max.X, max.Y, 0), Color32.White, uv.Max, edge),
            new(new Vector3(max.X, min.Y, 0), Color32.White, new Vector2(uv.XMax, uv.Y), edge),
        ];
        list.AddTriangles(corners, Sprite.Triangles, texture, toWorld, color);
    }

    /// <summary>From the sprite's own space to the middle of its cell, level with the capitals.</summary>
    private Matrix4x4 PlaceSprite(Sprite sprite, in TextCell cell)
    {
        var middle = cell.Position + new Vector2(cell.Advance, Face.Of(Weight).Metrics.CapHeight) / 2;
        var scale = cell.Advance / sprite.Bounds.Size.X;
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(middle.WithZ(0) - sprite.Bounds.Center * scale);
    }
}
