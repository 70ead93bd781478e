using System.Numerics;

namespace Quillmar.Engine;

/// <summary>One character or inline picture of a label. Lengths are in ems.</summary>
internal record struct TextCell(int CodePoint, Glyph? Glyph, Sprite? Sprite, Color? Color, float Advance)
{
    /// <summary>Added before the cell, unless it starts a line.</summary>
    public float Kerning { get; set; }

    /// <summary>The pen on the baseline, from the point on top of the block that its lines align with.</summary>
    public Vector2 Position { get; set; }
}
