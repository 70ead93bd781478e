using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>One character of a <see cref="Text"/>: its look from the markup, its glyph, and its place.</summary>
public struct TextInfo
{
    public char Character;
    public FontStyle Style;

    /// <summary>Empty for a character that the font lacks, which takes no room.</summary>
    public CharacterInfo CharacterInfo;

    public Color? Color;
    public GradientData? GradientData;
    public ShadowData? ShadowData;
    public OutlineData? OutlineData;

    /// <summary>The picture that it stands for, in place of a glyph.</summary>
    public QuadData? QuadData;

    /// <summary>The pen, on the baseline.</summary>
    public Vector3 Position;

    /// <summary>The em in units, before shrinking.</summary>
    public float FontSize;

    /// <summary>The em after shrinking, once it is laid out.</summary>
    public float? ScaledSize;

    public readonly float Size => ScaledSize ?? FontSize;

    public readonly bool IsNewline => Character == '\n';

    /// <summary>Neither a space nor a picture.</summary>
    public readonly bool IsGlyph => Character != ' ' && QuadData is null;

    public readonly Vector3 TopLeftVert => RelativePosition(CharacterInfo.MinX, CharacterInfo.MaxY);

    public readonly Vector3 TopRightVert => QuadData is null
        ? RelativePosition(CharacterInfo.MaxX, CharacterInfo.MaxY)
        : RelativePositionQuad(QuadData.TopRightVert);

    public readonly Vector3 BottomRightVert => RelativePosition(CharacterInfo.MaxX, CharacterInfo.MinY);

    public readonly Vector3 BottomLeftVert => RelativePosition(CharacterInfo.MinX, CharacterInfo.MinY);

    private readonly float UnitsPerPixel => CharacterInfo.Size > 0 ? Size / CharacterInfo.Size : 0;

    /// <summary>How far it moves the pen. At the edges of a text the blank beside the glyph counts only half.</summary>
    /// <param name="characterSpacing">In the font's pixels.</param>
    public readonly float Advance(float characterSpacing, bool isLast = false, bool beginningOfLine = false)
    {
        if (QuadData is not null)
            return QuadData.Width * Size;

        var (advance, width) = (CharacterInfo.Advance, CharacterInfo.GlyphWidth);
        var tight = width + (advance - width) / 2;
        var pixels = isLast ? tight + characterSpacing : beginningOfLine ? tight : advance + characterSpacing;
        return pixels * UnitsPerPixel;
    }

    private readonly Vector3 RelativePosition(int x, int y) => Position + new Vector3(x, y, 0) * UnitsPerPixel;

    private readonly Vector3 RelativePositionQuad(Vector3 ems) => Position + ems * Size;
}
