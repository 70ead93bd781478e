/*
 * Copies the finished glyph quads into a shadow mesh and an outline mesh, and has children draw
 * these shifted from the text. RebuildEffects needs a mesh that matches the text's present
 * characters, so it runs after that mesh is regenerated. Between rebuilds, UpdateAlpha and Follow
 * pass on fading, sorting and visibility without touching the geometry.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A text's drop shadow and outline.</summary>
internal sealed class TextEffects(Text text)
{
    /// <summary>
    /// Positive z lies behind the text; pictures use a negative one to lie in front.
    /// </summary>
    private const float ShadowDepth = 0.01f;
    /// <summary>
    /// With an outline offset of 3, a diagonal copy shifts by 2 along each axis.
    /// </summary>
    private const float Diagonal = 1 / 1.5f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, 0), new(-Diagonal, Diagonal), new(0, 1), new(Diagonal, Diagonal),
        new(1, 0), new(Diagonal, -Diagonal), new(0, -1), new(-Diagonal, -Diagonal),
    ];

    private readonly TextEffect _shadow = new(text, "Shadow", 1);
    private readonly TextEffect _outline = new(text, "Outline", OutlineDirections.Length);

    /// <param name="glyphs">The text's own mesh.</param>
    public void RebuildEffects(Mesh glyphs)
    {
        _shadow.Clear();
        _outline.Clear();
        var fade = Color.White.WithAlpha(text.Color.A);
        OutlineData? lastOutline = null;
        for (var i = 0; i < text.Characters.Length; i++)
        {
            ref readonly var info = ref text.Characters[i];
            if (!info.IsGlyph)
                continue;

            // Blanks and pictures have vertices too, so the character at index 3 owns vertices 12
            // to 15.
            var corners = glyphs.Vertices.Slice(4 * i, 4);
            // A character's own shadow goes before the text's, whereas for outlines the text's
            // goes first.
            if ((info.ShadowData ?? (text.Shadow ? text.ShadowData : null)) is { } shadow)
            {
                // Both alphas count: a text at 0.5 and a character at 0.5 leave a quarter of the
                // shadow's own alpha.
                var color = shadow.Color * fade.WithAlpha(fade.A * (info.Color?.A ?? 1));
                _shadow.AddGlyph(corners, color, shadow.Offset * text.FactorSize);
            }

            if ((text.Outline ? text.OutlineData : info.OutlineData) is { } outline)
            {
                _outline.AddGlyph(corners, outline.Color * fade);
                lastOutline = outline;
            }
        }

        DrawShadowMesh();
        DrawOutlineMesh(lastOutline);
    }

    /// <summary>Until the next rebuild this takes the place of the effects' own alpha.</summary>
    public void UpdateAlpha(byte alpha)
    {
        _shadow.UpdateAlphaMesh(alpha);
        _outline.UpdateAlphaMesh(alpha);
    }

    public void Follow(Renderer renderer)
    {
        _shadow.Follow(renderer);
        _outline.Follow(renderer);
    }

    private void DrawShadowMesh()
    {
        // While the text's shadow is on, the child stays even if the mesh is empty.
        if (text.Shadow || !_shadow.IsEmpty)
            _shadow.Draw(0, new Vector3(0, 0, ShadowDepth * text.FactorSize));
        else
            _shadow.Remove();
    }

    /// <summary>All outlined characters share the eight copies, so the last of them decides where those lie.</summary>
    private void DrawOutlineMesh(OutlineData? last)
    {
        if ((text.Outline ? text.OutlineData : last) is not { } outline)
        {
            _outline.Remove();
            return;
        }

        for (var i = 0; i < OutlineDirections.Length; i++)
            _outline.Draw(i, ((OutlineDirections[i] * outline.Offset).WithZ(0) + outline.Position) * text.FactorSize);
    }
}
