/*
 * Builds sprites and images for the tests and reads back what their meshes show. The sprite fills
 * just one quarter of its texture, so a mesh that ignored the sprite's region would show wrong
 * pixels. PixelAt undoes that placement and answers in the sprite's own pixels.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI.Tests;

internal static class Pictures
{
    /// <summary>2 × 2 units, in the upper right quarter of an atlas.</summary>
    public static Sprite Packed(Insets border = default, Insets padding = default)
    {
        // Padding is cut from the 100 × 100 pixel quarter, with y counted from the top. Left 10,
        // bottom 20, right 30 and top 40 give a region at (110, 40) of 60 × 40.
        var (left, bottom, right, top) = padding;
        var region = new PixelRegion(100 + (int)left, (int)top, 100 - (int)(left + right), 100 - (int)(bottom + top));
        return new Sprite(new Texture(new TextureLayout(200, 200)), region, border: border, padding: padding);
    }

    public static Image AddImage(this UiStage stage, string fields, Sprite? sprite = null)
    {
        // The sprite is set after the component exists, so it replaces one named in the fields.
        var image = stage.Add<Image>($"Image: {{{fields}}}");
        image.Sprite = sprite ?? Packed();
        return image;
    }

    /// <summary>
    /// The array is a copy, so it still holds the old state after the mesh is rebuilt.
    /// </summary>
    public static Vertex[] Vertices(this Component graphic) =>
        graphic.RequireComponent<MeshRenderer>().Mesh!.Vertices.ToArray();

    /// <summary>The sprite's pixel that the mesh shows at a point, from the lower left. Null if none.</summary>
    public static Vector2? PixelAt(this Image image, float x, float y)
    {
        var vertices = image.Vertices();
        foreach (var triangle in image.MeshRenderer.Mesh!.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (vertices[triangle[0]], vertices[triangle[1]], vertices[triangle[2]]);
            var (ab, ac) = ((b.Position - a.Position).XY(), (c.Position - a.Position).XY());
            var point = new Vector2(x, y) - a.Position.XY();
            // Dividing by the signed area makes the winding irrelevant. For corners (0, 0), (2,
            // 0), (0, 2) and the point (0.5, 1), the area is 4, u is 0.25 and v is 0.5, so the
            // point is inside. A triangle without area gives infinite or undefined shares, which
            // fail the test below.
            var area = Vector2.Cross(ab, ac);
            var (u, v) = (Vector2.Cross(point, ac) / area, Vector2.Cross(ab, point) / area);
            if (u >= -1e-5f && v >= -1e-5f && u + v <= 1 + 1e-5f)
                return (a.Uv + (b.Uv - a.Uv) * u + (c.Uv - a.Uv) * v) * 200 - new Vector2(100);
        }

        return null;
    }
}
