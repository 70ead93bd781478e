/*
 * Checks the meshes of Image and GradientMeshCreator by asking which sprite pixel shows at a
 * point, or by reading the vertices. The standard picture is 100 by 100 pixels at 50 to a unit, so
 * it fills a 2 by 2 image undistorted. Grid supplies sample points, and AssertShows compares each
 * with a rule for what should be visible and with the pixel expected there. The other tests pick
 * single points whose pixel can be worked out from the borders and the size.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public class ImageMeshTests
{
    /// <summary>Points all over a square around the origin, on none of the lines that the tests cut along.</summary>
    private static IEnumerable<(float X, float Y)> Grid(float reach) =>
        from i in Enumerable.Range(-8, 16)
        from j in Enumerable.Range(-8, 16)
        select ((i + 0.37f) / 8 * reach, (j + 0.71f) / 8 * reach);

    /// <summary>The 2 × 2 image shows its own part of the sprite, undistorted, exactly where it should.</summary>
    private static void AssertShows(Image image, Func<float, float, bool> isShown)
    {
        foreach (var (x, y) in Grid(1))
        {
            // PixelAt gives null where the mesh covers nothing, so holes and surplus areas both
            // fail.
            Assert.True(isShown(x, y) == image.PixelAt(x, y).HasValue, $"At {x}, {y} with {image.FillAmount}.");
            if (image.PixelAt(x, y) is { } pixel)
                Near.Equal(new Vector2(x + 1, y + 1) * 50, pixel, 0.01f);
        }
    }

    [Fact]
    public void Straight_fills_uncover_their_share_of_a_packed_sprite() => UiStage.Run(stage =>
    {
        (string Fields, Func<float, float, bool> IsShown)[] cases =
        [
            ("type: Filled", (x, _) => x < -0.4f),
            ("type: Filled, fillOrigin: 1", (x, _) => x > 0.4f),
            ("type: Filled, originHorizontal: Center", (x, _) => MathF.Abs(x) < 0.3f),
            ("type: Filled, fillMethod: Vertical", (_, y) => y < -0.4f),
            ("type: Filled, fillMethod: Vertical, originVertical: Top", (_, y) => y > 0.4f),
            ("type: Filled, fillMethod: BothAxis, fillAmountY: 0.5", (x, y) => x * x < 0.09f && y * y < 0.25f),
            ("type: SlicedFilled", (x, _) => x < -0.4f),
            ("type: SlicedFilled, fillDirection: Left", (x, _) => x > 0.4f),
            ("type: SlicedFilled, fillDirection: Up", (_, y) => y < -0.4f),
            ("type: SlicedFilled, fillDirection: Down", (_, y) => y > 0.4f),
        ];
        // A fill of 0.3 covers 0.6 of the 2 units: from -1 to -0.4 at the left edge, or 0.3 to
        // each side of the centre. fillDirection names the way the fill grows, so Left starts at
        // the right edge. The uneven border must not distort a picture shown at its natural size.
        foreach (var (fields, isShown) in cases)
            AssertShows(stage.AddImage($"{fields}, fillAmount: 0.3", Pictures.Packed(new(10, 40, 20, 10))), isShown);

        var window = stage.AddImage("type: Filled, fillOrigin: 2, fillAmount: 0.5, pivot: [0, 0.5], fillOffsetX: 0.1");
        // With the pivot at the left edge, x = 1 is the middle, which would show pixel 50. The
        // offset of 0.1 shifts the picture by 10 of its 100 pixels.
        Near.Equal(new Vector2(40, 50), window.PixelAt(1, 0)!.Value);
    });

    [Fact]
    public void Radial_fills_sweep_from_each_origin_in_both_directions() => UiStage.Run(stage =>
    {
        // The centre of the wipe, and the angle that a clockwise one starts at.
        (int Span, int Origin, Vector2 Center, float Start)[] wipes =
        [
            (90, 0, new(-1, -1), 90), (90, 1, new(-1, 1), 0), (90, 2, new(1, 1), 270), (90, 3, new(1, -1), 180),
            (180, 0, new(0, -1), 180), (180, 1, new(-1, 0), 90), (180, 2, new(0, 1), 0), (180, 3, new(1, 0), 270),
            (360, 0, default, 270), (360, 1, default, 0), (360, 2, default, 90), (360, 3, default, 180),
        ];
        var cases = wipes.SelectMany(wipe => new[] { (wipe, true), (wipe, false) });
        foreach (var ((span, origin, center, start), clockwise) in cases)
        {
            var image = stage.AddImage($"type: Filled, fillMethod: Radial{span}, fillOrigin: {origin}"
                + (clockwise ? "" : ", fillClockwise: false"));
            // A half turn starts from the middle of an edge, where the image is twice as deep as
            // it is wide on either side. Stretching makes both halves square, so that a quarter of
            // the fill ends exactly at a corner.
            var stretch = span != 180 ? Vector2.One : origin % 2 == 0 ? new Vector2(2, 1) : new Vector2(1, 2);
            // Includes empty and full, and the amounts at which the edge of the fill meets a
            // corner or a seam.
            foreach (var amount in new[] { 0, 0.1f, 0.25f, 0.45f, 0.5f, 0.8f, 1 })
            {
                image.FillAmount = amount;
                AssertShows(image, (x, y) =>
                {
                    var ray = (new Vector2(x, y) - center) * stretch;
                    // The clockwise angle from the start to the point. For span 180 and origin 0,
                    // the corner (-1, 1) gives the ray (-2, 2) at 135 degrees, so 180 - 135 = 45
                    // degrees are swept, a quarter of the span.
                    var swept = Maths.Repeat(start - MathF.Atan2(ray.Y, ray.X) * Maths.RadiansToDegrees, 360);
                    // Counterclockwise fills start from the other end of the span.
                    return (clockwise ? swept : span - swept) < amount * span;
                });
            }
        }
    });

    [Fact]
    public void Borders_keep_their_size_while_the_middle_stretches_or_repeats() => UiStage.Run(stage =>
    {
        const string Custom = "useCustomBorder: true, customBorder: {left: 25, bottom: 25, right: 25, top: 25}";
        (string, Sprite)[] cases = [("", Pictures.Packed(new(25, 25, 25, 25))), (Custom, Pictures.Packed())];
        foreach (var (border, sprite) in cases)
        {
            var sliced = stage.AddImage($"type: Sliced, size: [5.5, 2], pivot: 0, {border}", sprite);
            // Borders of 25 pixels stay 0.5 wide, so 0.2 from the edge is pixel 10.
            Near.Equal(new Vector2(10, 10), sliced.PixelAt(0.2f, 0.2f)!.Value);
            // The middle's 50 pixels stretch over 4.5 units: 0.9 / 4.5 × 50 + 25 = 35.
            Near.Equal(new Vector2(35, 50), sliced.PixelAt(1.4f, 1)!.Value);
            Near.Equal(new Vector2(90, 90), sliced.PixelAt(5.3f, 1.8f)!.Value);

            sliced.ImageType = Image.Type.Tiled;
            // Now the middle repeats once per unit: 0.9 into the first tile is 25 + 45 = 70.
            Near.Equal(new Vector2(70, 10), sliced.PixelAt(1.4f, 0.2f)!.Value);
            // The last tile is cut off at 5: 4.4 is 0.4 into it, 25 + 20 = 45. The right border
            // follows at its full width.
            Near.Equal(new Vector2(45, 50), sliced.PixelAt(4.9f, 1)!.Value);
            Near.Equal(new Vector2(80, 50), sliced.PixelAt(5.1f, 1)!.Value);

            sliced.FillCenter = false;
            Assert.Null(sliced.PixelAt(2, 1));
            sliced.ImageType = Image.Type.Sliced;
            // Nine parts less the centre, each with its own four vertices.
            Assert.Equal(8 * 4, sliced.Vertices().Length);

            sliced.Size = new Vector2(0.5f, 2);
            // Two borders of 0.5 do not fit into 0.5, so each shrinks to 0.25: 0.2 / 0.25 × 25 =
            // 20.
            Near.Equal(new Vector2(20, 50), sliced.PixelAt(0.2f, 1)!.Value);
            Near.Equal(new Vector2(80, 50), sliced.PixelAt(0.3f, 1)!.Value);
        }
    });

    [Fact]
    public void A_lopsided_trimmed_sprite_mirrors_exactly_and_never_shows_its_neighbours() => UiStage.Run(stage =>
    {
        var sprite = Pictures.Packed(border: new(40, 0, 10, 20), padding: new(20, 10, 0, 4));
        string[] kinds = ["type: Simple", "type: Sliced", "type: Tiled", "useSpriteMesh: true, preserveAspect: true"];
        foreach (var kind in kinds)
        {
            // A whole number of tiles.
            var plain = stage.AddImage($"size: [4, 3.6], {kind}", sprite);
            var mirrored = stage.AddImage($"size: [4, 3.6], {kind}, flipX: true", sprite);
            foreach (var (x, y) in Grid(2))
                Near.Equal(plain.PixelAt(x, y) ?? -Vector2.One, mirrored.PixelAt(-x, y) ?? -Vector2.One, 0.01f);
            foreach (var vertex in plain.Vertices())
                Near.Equal(Vector2.Clamp(vertex.Uv, sprite.OuterUv.Min, sprite.OuterUv.Max), vertex.Uv);
        }
    });

    [Fact]
    public void Simple_images_keep_the_aspect_or_grow_by_their_border() => UiStage.Run(stage =>
    {
        var fitted = stage.AddImage("size: [6, 2], pivot: [1, 0], preserveAspect: true").Vertices();
        // A square picture fitted into 6 by 2 becomes 2 by 2 and stays at the pivot, the lower
        // right corner.
        Assert.Equal([new(-2, 0, 0), new Vector3(0, 2, 0)], [fitted[0].Position, fitted[2].Position]);

        var framed = stage.AddImage("size: [3, 1], inBorderFrame: true", Pictures.Packed(new(25, 25, 25, 25)));
        // The corner of the image shows the inner corner of the border, so the frame lies outside
        // the given size.
        Near.Equal(new Vector2(75, 75), framed.PixelAt(1.5f, 0.5f)!.Value);
    });

    [Theory]
    [InlineData("[1000, 500]", true)]
    [InlineData("[90000, 2]", true)]
    [InlineData("[9000, 4500]", false)]
    public void Too_many_tiles_are_reported_and_enlarged(string size, bool fillCenter) => UiStage.Run(stage =>
    {
        var fields = $"type: Tiled, size: {size}, fillCenter: {(fillCenter ? "true" : "false")}";
        // Each tile takes four vertices. Without the centre, the tiles along the edges of the
        // largest image alone exceed the limit.
        var vertices = stage.AddImage(fields, Pictures.Packed(new(25, 25, 25, 25))).Vertices();

        Assert.StartsWith("Too many sprite tiles on Image", Assert.Single(stage.Game.TakeErrors()));
        // The lower bound shows that tiles grow no more than needed to fit one mesh.
        Assert.InRange(vertices.Length, 60000, Mesh.MaxVertices);
        var tile = vertices[2].Position - vertices[0].Position;
        // With many tiles both ways they grow evenly and stay square; the image 2 units high has a
        // single middle row, so the check is left out there.
        if (size == "[1000, 500]")
            Assert.Equal(tile.X, tile.Y, 0.1f);
    });

    [Fact]
    public void A_texture_that_wraps_around_is_tiled_with_one_quad() => UiStage.Run(stage =>
    {
        var sprite = new Sprite(new Texture(new TextureLayout(50, 50, Repeats: true)));
        var vertices = stage.AddImage("type: Tiled, size: [300, 2.5]", sprite).Vertices();

        Assert.Equal(4, vertices.Length);
        // One repetition is 50 pixels, or one unit, so the coordinates run up to the size and the
        // texture's wrapping does the tiling.
        Near.Equal(new Vector2(300, 2.5f), vertices[2].Uv);
    });

    [Fact]
    public void A_gradient_strip_has_a_row_at_each_key_and_keeps_its_mesh() => UiStage.Run(stage =>
    {
        var renderer = stage.Add<MeshRenderer>(
            "GradientMeshCreator: {height: 4, anchor: LowerLeft, reverse: true, gradient: '#f00, 0.25 #0f0, #00f'}");
        var mesh = renderer.Mesh!;
        stage.Game.Step(2);

        Assert.Same(mesh, renderer.Mesh);
        // Rows run from the top down, two vertices each. The key at 0.25 lies a quarter of the
        // height of 4 below the top, at 3.
        Assert.Equal([4, 4, 3, 3, 0, 0], renderer.Vertices().Select(v => v.Position.Y));
        // The middle row is green, and two quads between three rows take 12 indices.
        Assert.Equal((new Color32(0, 255, 0), 12), (mesh.Vertices[2].Color, mesh.Indices.Length));
    });
}
