using System.Numerics;

namespace Quillmar.Engine;

/// <summary>One straight piece of a glyph's contour.</summary>
public readonly record struct GlyphEdge(Vector2 From, Vector2 To)
{
    /// <summary>Only the lower end counts, so that a contour crosses any height an even number of times.</summary>
    internal bool Crosses(float y, out float x)
    {
        var crosses = From.Y <= y != To.Y <= y;
        x = crosses ? float.Lerp(From.X, To.X, (y - From.Y) / (To.Y - From.Y)) : 0;
        return crosses;
    }
}
