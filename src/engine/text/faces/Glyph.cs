using System.Numerics;

namespace Quillmar.Engine;

/// <summary>One character of a <see cref="Face"/>, in ems.</summary>
internal sealed class Glyph
{
    public Glyph(int codePoint, GlyphOutline outline)
    {
        (CodePoint, Advance, Edges) = (codePoint, outline.Advance, outline.Edges);
        if (Edges.Length == 0)
            return;

        var (min, max) = (Edges[0].From, Edges[0].From);
        foreach (var edge in Edges)
            (min, max) = (Vector2.Min(min, edge.From), Vector2.Max(max, edge.From));
        Box = Rect.FromMinMax(min, max);
    }

    public int CodePoint { get; }

    public float Advance { get; }

    public GlyphEdge[] Edges { get; }

    public Rect Box { get; }

    public SideProfile Sides => field ??= new SideProfile(this);

    /// <summary>Null until the glyph is first drawn: measuring text needs no distance field.</summary>
    public AtlasGlyph? Picture { get; set; }
}
