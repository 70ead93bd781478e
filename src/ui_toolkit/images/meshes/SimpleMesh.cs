/*
 * Lays the whole sprite over the image as one quad, either from strips along x and y or from the
 * sprite's own four vertices. FilledMesh starts from the same strips, so fitting and mirroring
 * apply to fills too.
 */
using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The whole sprite, stretched over an image.</summary>
internal static class SimpleMesh
{
    public static void GenerateQuad(in ImageCanvas canvas)
    {
        var (x, y) = GetDrawingDimensions(canvas);
        canvas.AddQuad(x, y);
    }

    /// <summary>The sprite's own polygon, which is mirrored about the sprite's pivot.</summary>
    public static void GenerateSpriteMesh(in ImageCanvas canvas)
    {
        var (image, sprite) = (canvas.Image, canvas.Sprite);
        var size = image.PreserveAspect ? Fit(sprite.Size, image.Size) : image.Size;
        var scale = size / sprite.Bounds.Size.XY() * new Vector2(image.FlipX ? -1 : 1, image.FlipY ? -1 : 1);
        // Shifts the vertices from the sprite's pivot to the image's. With a width of 4, a centred
        // sprite pivot and an image pivot of 0, the offset is -2, so -2 to 2 becomes 0 to 4.
        var offset = size * (image.Pivot - sprite.Pivot / sprite.Size);

        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = sprite.Vertices[i] * scale - offset;
        canvas.Vertices.AddQuad(corners, image.Color, sprite.Uvs);
    }

    public static (Strip X, Strip Y) GetDrawingDimensions(in ImageCanvas canvas)
    {
        var (image, pixels) = (canvas.Image, canvas.Sprite.Size);
        var (pivot, size) = (image.Pivot, image.Size);
        if (image is { InBorderFrame: true, ImageType: Image.Type.Simple, Border: var border })
        {
            // Enlarges the quad until the part within the border has the image's size. For 100
            // pixels with borders of 10 and 30, a size of 60 and a pivot of 0.5, the quad runs
            // from -40 to 60 and its inner part from -30 to 30.
            var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
            pivot *= (low + pixels - high) / pixels;
            size *= pixels / (pixels - low - high);
        }

        if (image.PreserveAspect)
            size = Fit(pixels, size);

        var rect = new Rect(-pivot * size, size);
        return (canvas.X.Whole(rect.X, rect.XMax), canvas.Y.Whole(rect.Y, rect.YMax));
    }

    private static Vector2 Fit(Vector2 shape, Vector2 box)
    {
        // The tighter side decides: a 2:1 sprite in a 4 by 4 box becomes 4 by 2.
        var aspect = shape.X / shape.Y;
        return aspect > box.X / box.Y ? box with { Y = box.X / aspect } : box with { X = box.Y * aspect };
    }
}
