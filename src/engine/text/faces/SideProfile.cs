using System;

namespace Quillmar.Engine;

/// <summary>
/// The white space on either side of a glyph, from the ink to the ends of its advance, at a row of heights.
/// </summary>
internal sealed class SideProfile
{
    public const int Rows = 48;
    public const float RowHeight = 0.025f;

    private const float Bottom = -0.2375f;

    public SideProfile(Glyph glyph)
    {
        Array.Fill(Left, float.PositiveInfinity);
        Array.Fill(Right, float.PositiveInfinity);
        foreach (var edge in glyph.Edges)
        {
            for (var row = 0; row < Rows; row++)
            {
                if (edge.Crosses(Bottom + row * RowHeight, out var x))
                    (Left[row], Right[row]) = (MathF.Min(Left[row], x), MathF.Min(Right[row], glyph.Advance - x));
            }
        }
    }

    /// <summary>Infinite where there is no ink.</summary>
    public float[] Left { get; } = new float[Rows];

    /// <inheritdoc cref="Left"/>
    public float[] Right { get; } = new float[Rows];
}
