/*
 * Shows part of a sprite by cutting the strips that SimpleMesh lays over the image, or passes them
 * to RadialFill for a wipe. A cut shortens positions and texture coordinates together, so the
 * sprite is uncovered and not squeezed.
 */
using System;

namespace Quillmar.UI;

/// <summary>A fraction of the sprite: cut along an axis, from the centre outwards, or by a radial wipe.</summary>
internal static class FilledMesh
{
    /// <summary>Below this, a wipe or a sliced fill draws nothing.</summary>
    public const float SmallestAmount = 0.001f;

    public static void GenerateFilled(in ImageCanvas canvas)
    {
        var image = canvas.Image;
        var (x, y) = SimpleMesh.GetDrawingDimensions(canvas);
        switch (image.Method)
        {
            case Image.FillMethod.Horizontal:
                canvas.AddQuad(CutHorizontally(x, image), y);
                break;
            case Image.FillMethod.Vertical:
                canvas.AddQuad(x, y.Cut(image.FillAmount, fromEnd: image.FillOrigin == (int)Image.OriginVertical.Top));
                break;
            case Image.FillMethod.BothAxis:
                canvas.AddQuad(
                    Centered(x, image.FillAmount, image.FillOffsetX),
                    Centered(y, image.FillAmountY, image.FillOffsetY));
                break;
            // A full wipe is the plain quad. The methods above never get here, as they apply their
            // amounts themselves.
            case var _ when image.FillAmount >= 1:
                canvas.AddQuad(x, y);
                break;
            default:
                RadialFill.Generate(canvas, x, y);
                break;
        }
    }

    /// <summary>
    /// The strip of a mirrored image runs from right to left, so Left means the sprite's own left
    /// side, which is then on the right.
    /// </summary>
    private static Strip CutHorizontally(Strip x, Image image) => (Image.OriginHorizontal)image.FillOrigin switch
    {
        Image.OriginHorizontal.Left => x.Cut(image.FillAmount, fromEnd: false),
        Image.OriginHorizontal.Right => x.Cut(image.FillAmount, fromEnd: true),
        Image.OriginHorizontal.Center => Centered(x, image.FillAmount, image.FillOffsetX),
        _ => throw new ArgumentOutOfRangeException(nameof(image), image.FillOrigin, "There is no such fill origin."),
    };

    private static Strip Centered(Strip whole, float amount, float offset)
    {
        // The window stays centred while the offset slides the picture beneath it. With an amount
        // of 0.5 and an offset of 0.1, the window spans 0.25 to 0.75 of the strip but shows 0.15
        // to 0.65 of the sprite.
        var window = whole.Part((1 - amount) / 2, (1 + amount) / 2);
        var margin = MathF.Abs(1 - amount) / 2;
        var shown = whole.Part(margin - offset, 1 - margin - offset);
        return window with { UvFrom = shown.UvFrom, UvTo = shown.UvTo };
    }
}
