/*
 * Builds the quads and colours them in two separate passes, so that a change of colour needs no
 * new geometry. RegenerateMesh leaves the vertices without a colour of their own. UpdateColors
 * must then get the same characters, as it walks them and the vertices in step.
 */
using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// A text's own mesh. Every character has four vertices, clockwise from its top left, but only glyphs have triangles.
/// </summary>
internal static class TextMesh
{
    public static readonly int[] Triangles = [0, 1, 2, 0, 2, 3];

    public static void RegenerateMesh(Mesh mesh, ReadOnlySpan<TextInfo> characters, Vector3 origin)
    {
        mesh.Clear();
        foreach (ref readonly var info in characters)
        {
            var glyph = info.CharacterInfo;
            if (!info.IsGlyph)
            {
                // Four empty vertices keep character i at vertex 4 * i, which the colouring and
                // the effects count on.
                mesh.Add([default, default, default, default], []);
                continue;
            }

            mesh.Add(
                [
                    new(origin + info.TopLeftVert, default, glyph.UvTopLeft),
                    new(origin + info.TopRightVert, default, glyph.UvTopRight),
                    new(origin + info.BottomRightVert, default, glyph.UvBottomRight),
                    new(origin + info.BottomLeftVert, default, glyph.UvBottomLeft),
                ],
                Triangles);
        }
    }

    /// <summary>True if the colours move, and so must be updated every frame.</summary>
    public static bool UpdateColors(Mesh mesh, Text text)
    {
        // The plain colour gives up its alpha because fade applies it to every tone; otherwise 0.5
        // would count twice and give 0.25.
        var (plain, fade, isAnimated) = (text.Color.WithAlpha(1), Color.White.WithAlpha(text.Color.A), false);
        var vertices = mesh.EditVertices();
        foreach (ref readonly var info in text.Characters)
        {
            // A character's own gradient wins, then its own colour, then the text's gradient, then
            // the plain colour.
            var gradient = info.GradientData ?? (info.Color is null && text.IsGradient ? text.GradientData : null);
            var (top, bottom) = gradient is null ? Flat(info.Color ?? plain) : Tones(gradient, info, vertices[0]);
            vertices[0].Color = vertices[1].Color = top * fade;
            vertices[2].Color = vertices[3].Color = bottom * fade;
            vertices = vertices[4..];
            isAnimated |= gradient is { Animated: true };
        }

        return isAnimated;
    }

    private static (Color Top, Color Bottom) Flat(Color color) => (color, color);

    private static (Color Top, Color Bottom) Tones(GradientData gradient, in TextInfo info, in Vertex topLeft)
    {
        // The whole quad takes one tone, found from its left edge in ems.
        if (gradient.Direction == GradientDirection.Horizontal)
            return Flat(gradient.ToneAt(topLeft.Position.X / info.Size));

        // With a baseline at -2 and a size of 2, the bottom takes the tone at -1, and a smooth top
        // the one at 0.
        var baseline = info.Position.Y / info.Size;
        return (gradient.ToneAt(gradient.SmoothGradient ? baseline + 1 : baseline), gradient.ToneAt(baseline));
    }
}
