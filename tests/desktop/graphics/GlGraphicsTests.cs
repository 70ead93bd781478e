/*
 * Draws small scenes with the real OpenGL graphics and checks the pixels that come back. Run opens
 * a window on a virtual display, adds a camera and hands the test a draw function, which steps the
 * game one frame, checks for OpenGL errors and captures the picture. A test builds its scene,
 * calls draw and gives Expect points in units with their colours. What a test changes between two
 * calls shows in the second picture.
 */
using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Platform;
using Quillmar.Testing;
using SkiaSharp;
using Xunit;
using static Quillmar.Testing.Stage;

namespace Vesk.Tests;

/// <summary>The screen is 200 x 100 pixels and shows 20 x 10 units of black around the origin.</summary>
[Collection(nameof(SDL))]
public class GlGraphicsTests
{
    private static readonly Color32 Black = new(0, 0, 0);
    /// <summary>
    /// Also what white at alpha 128 gives over the black background.
    /// </summary>
    private static readonly Color32 Grey = new(128, 128, 128);
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    [Fact]
    public void Pictures_are_upright_on_screen_and_in_a_saved_file() => Run(draw =>
    {
        // The upper row is red and blue, the lower one half-clear white and a fully clear green
        // that must not show. At half a pixel per unit each texel is 2 units wide.
        var texture = Texture.FromRgba(2, 2, [255, 0, 0, 255, 0, 0, 255, 255, 255, 255, 255, 128, 9, 99, 9, 0]);
        var sprite = new Sprite(texture, pixelsPerUnit: 0.5f);
        AddSprite(-5, sprite: sprite);
        AddSprite(5, sprite: sprite).FlipY = true;
        var shot = draw();
        Expect(shot, (-6.5f, 1.5f, Red), (-3.5f, 1.5f, Blue), (-6.5f, -1.5f, Grey), (-3.5f, -1.5f, Black), (3.5f, -1.5f, Red));

        using var folder = new TempFolder();
        shot.SavePng($"{folder.Path}/new/shot.png");
        using var saved = SKBitmap.Decode($"{folder.Path}/new/shot.png");
        // The same red point as (-6.5, 1.5) above: 35 pixels from the left and 65 from the bottom,
        // which is about 35 from the top, where the file's rows begin.
        Assert.Equal(SKColors.Red, saved.GetPixel(35, 35));

        // Row 1 of a region is the lower row, so the half-clear texel turns blue and the red above
        // it stays.
        texture.Write(new PixelRegion(0, 1, 1, 1), [0, 0, 255, 255]);
        Expect(draw(), (-6.5f, 1.5f, Red), (-6.5f, -1.5f, Blue));
    });

    [Fact]
    public void A_picture_made_ahead_on_the_loading_thread_shows_all_its_bands_in_every_size() => Run(draw =>
    {
        // Two bands of eight rows, red above blue, drawn larger and at a smaller size.
        byte[] Band(Color32 color) => [.. Enumerable.Repeat<byte[]>([color.R, color.G, color.B, 255], 16 * 8).SelectMany(pixel => pixel)];
        var texture = Texture.FromBands(new TextureLayout(16, 16), [Band(Red), Band(Blue)]);
        // At 4 pixels per unit the 16 texels cover 40 screen pixels; at 24 they cover under 7,
        // which calls for a smaller size of the texture. That is why the points on the right lie
        // only 0.15 from the middle.
        AddSprite(-5, sprite: new Sprite(texture, pixelsPerUnit: 4));
        AddSprite(5, sprite: new Sprite(texture, pixelsPerUnit: 24));
        texture.UploadAhead();
        Expect(draw(), (-5, 1.5f, Red), (-5, -1.5f, Blue), (5, 0.15f, Red), (5, -0.15f, Blue));
        Assert.True(texture.IsUploaded);
    });

    [Fact]
    public void Pictures_made_ahead_together_on_the_loading_threads_each_show_their_own() => Run(draw =>
    {
        Color32[] colors = [Red, Blue, Grey, new(0, 255, 0)];
        byte[] Filled(Color32 color) => [.. Enumerable.Repeat<byte[]>([color.R, color.G, color.B, 255], 64).SelectMany(pixel => pixel)];
        var textures = colors.Select(color => Texture.FromBands(new TextureLayout(8, 8), [Filled(color)])).ToList();
        // Each picture is 2 units wide and they stand 4 apart, at -6, -2, 2 and 6, so none covers
        // another.
        for (var i = 0; i < textures.Count; i++)
            AddSprite(-6 + (4 * i), sprite: new Sprite(textures[i], pixelsPerUnit: 4));
        foreach (var texture in textures)
            texture.UploadAhead();

        Expect(draw(), [.. colors.Select((color, i) => (-6f + (4 * i), 0f, color))]);
        Assert.All(textures, texture => Assert.True(texture.IsUploaded));
    });

    [Fact]
    public void A_region_written_into_a_drawn_texture_changes_on_screen_alone() => Run(draw =>
    {
        var texture = new Texture(new TextureLayout(3, 2, Mipmaps: false));
        texture.Write(new PixelRegion(0, 0, 3, 2), [.. Enumerable.Repeat<byte[]>([128, 128, 128, 255], 6).SelectMany(pixel => pixel)]);
        AddSprite(sprite: new Sprite(texture, pixelsPerUnit: 0.125f));
        // Puts the texture on the graphics card first; otherwise the write below would be part of
        // its first upload.
        draw();

        // Its rows lie a row of the texture apart, and only they go up. Each texel is 8 units wide.
        texture.Write(new PixelRegion(1, 0, 2, 2), [255, 0, 0, 255, 0, 0, 255, 255, 0, 0, 255, 255, 255, 0, 0, 255]);
        var shot = draw();
        Color32[] palette = [Grey, Red, Blue];
        Color32[][] expected = [[Grey, Red, Blue], [Grey, Blue, Red]];
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // A texel is 80 pixels wide, so its middle lies 80 pixels beside the screen's
                // middle and 40 above or below it. Row 0 is the upper one.
                var found = (Color)shot[100 + (column - 1) * 80, 50 + (1 - 2 * row) * 40];
                // Taking the nearest colour of the palette leaves room for some blending between
                // texels.
                Assert.Equal(expected[row][column], palette.MinBy(color => Vector4.Distance(((Color)color).ToVector(), found.ToVector())));
            }
        }
    });

    /// <summary>
    /// The eight textures are the distance field's, six shades and one red, which three sprites
    /// share.
    /// </summary>
    [Fact]
    public void Eight_textures_both_blend_modes_and_a_distance_field_share_one_call() => Run(draw =>
    {
        var field = AddQuad(8, 8, new DistanceEdge(0.25f));
        field.Transform.Position = new Vector3(-5, 0, 0);
        field.Texture = new Texture(new TextureLayout(2, 1, TextureFormat.Alpha), () => [0, 160]);
        var shades = Enumerable.Range(0, 6).Select(i => (X: (float)i, Y: 0f, Color: new Color32(0, (byte)(40 * i), 255))).ToArray();
        foreach (var (x, _, color) in shades)
            AddSprite(x, sprite: Solid(color));
        var red = Solid(Red);
        AddSprite(8, sprite: red);
        // Red tinted blue is black, and adding black changes nothing, so the point at 8 stays red.
        // The sprite after it adds red to the blue shade at 0 and makes magenta.
        AddSprite(8, sprite: red).SharedMaterial = new Material { Blend = BlendMode.Additive, Color = Blue };
        AddSprite(0, sprite: red).SharedMaterial = new Material { Blend = BlendMode.Additive };

        var shot = draw();
        Assert.Equal(1, Drawing.LastFrame.DrawCalls);
        // The first shade is left out, since the added red lies over it.
        Expect(shot, shades[1..]);
        Expect(shot, (0, 0, new Color32(255, 0, 255)), (8, 0, Red), (-8, 0, Black), (-2, 0, Color32.White));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sprite_at_full_size_or_larger_still_wraps_as_its_texture_says(bool repeats) => Run(draw =>
    {
        // Two texels over 80 pixels: the first column is half the way to the texel that a repeat brings round.
        var texture = Texture.FromRgba(2, 1, [255, 0, 0, 255, 0, 0, 255, 255], repeats);
        AddSprite(sprite: new Sprite(texture, pixelsPerUnit: 0.25f));
        // The sprite covers pixels 60 to 139. With repeat, column 60 is about half red and half
        // blue; without it, the column stays red and its blue is near zero.
        var edge = draw()[60, 50];
        Assert.Equal(repeats, edge.B > 100);
        Assert.True(edge.R > 100, $"Found {edge} at the edge.");
    });

    [Fact]
    public void A_depth_mask_hides_what_lies_behind_it_in_its_own_camera() => Run(draw =>
    {
        // The mask covers x from -4 to 4 at depth -1. The sprite at -2 lies behind it, the one at
        // 0 in front, the one at 2 belongs to the other camera, and the one at 6 is beside it.
        AddSprite(-2).SortingLayer = SortingLayer.Background;
        AddSprite(0, z: -2);
        AddSprite(2).SceneObject.Layer = 1;
        AddSprite(6);
        var mask = AddQuad(8, 8);
        (mask.SharedMaterial, mask.Transform.Position) = (new Material { Shader = Shader.DepthMask }, new Vector3(0, 0, -1));
        AddCamera(1, 1).OrthographicSize = 5;
        // At (0, 3) there is only the mask, which must leave no colour of its own.
        Expect(draw(), (-2, 0, Black), (0, 0, Color32.White), (2, 0, Color32.White), (6, 0, Color32.White), (0, 3, Black));

        // The mask now covers 2 to 10, so the sprites at -2 and 6 change places.
        mask.Transform.Position = new Vector3(6, 0, -1);
        Expect(draw(), (-2, 0, Color32.White), (6, 0, Black));
    });

    [Fact]
    public void What_crosses_the_edge_of_a_camera_that_fills_half_the_screen_stops_there() => Run(draw =>
    {
        // The right half shows layer 1 around the origin, so x in its view lies 5 to the right of the screen's.
        var half = AddCamera(1, 1);
        (half.Viewport, half.OrthographicSize) = (new Rect(0.5f, 0, 0.5f, 1), 5);
        // It spans -7 to 1 in its camera's view and so -2 to 6 on the screen. The part left of 0
        // must be cut off at the viewport's edge, and 6.5 is past its right end.
        var across = AddQuad(8, 2);
        (across.SceneObject.Layer, across.Transform.Position) = (1, new Vector3(-3, 0, 0));
        // Far wider than the view, so it would reach over the left half if nothing stopped it.
        var wide = AddQuad(400, 2);
        (wide.SceneObject.Layer, wide.Transform.Position) = (1, new Vector3(0, 3, 0));
        Expect(draw(), (-1, 0, Black), (0.5f, 0, Color32.White), (6.5f, 0, Black), (-3, 3, Black), (1, 3, Color32.White), (9.5f, 3, Color32.White));
    });

    [Fact]
    public void Sprite_masks_cut_holes_by_their_alpha() => Run(draw =>
    {
        var overlay = AddQuad(20, 10);
        overlay.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        var hole = AddMask(-5);
        // A mask of alpha 128 hides half of the overlay, so white over black comes out grey, also
        // when the rule is turned round below.
        AddMask(0, Solid(new Color32(0, 0, 0, 128)));
        AddMask(5);
        // Lies under the overlay and shows only through the third hole.
        AddSprite(5, sprite: Solid(Red));
        Expect(draw(), (-5, 0, Black), (0, 0, Grey), (5, 0, Red), (-5, 3, Color32.White));

        overlay.MaskInteraction = MaskInteraction.VisibleInsideMask;
        // Moving the mask shows that the hole follows it: (-5, 0) is now outside and black, (-5,
        // 3) inside and white.
        hole.Transform.Position = new Vector3(-5, 3, 0);
        Expect(draw(), (-5, 0, Black), (0, 0, Grey), (-5, 3, Color32.White));
    });

    [Fact]
    public void The_shine_crosses_its_picture_and_is_out_of_sight_at_both_ends() => Run(draw =>
    {
        var shine = AddQuad(8, 8);
        (shine.SharedMaterial, shine.Transform.Position) = (new Material { Shader = Shader.Shine }, new Vector3(5, 0, 0));
        // The points are two opposite corners and the middle of the quad, so a shine that still
        // touched it at either end of its way would be found.
        foreach (var end in new[] { -1.5f, 1.5f })
        {
            shine.Material.SetFloat(MaterialProperty.HighlightOffset, end);
            Expect(draw(), (1.1f, 3.8f, Black), (5, 0, Black), (8.8f, -3.9f, Black));
        }

        shine.Material.SetFloat(MaterialProperty.HighlightOffset, 0.35f);
        Expect(draw(), (3, 0, Black), (7, 0, Color32.White));
    });

    [Fact]
    public void The_band_starts_at_its_anchor_and_grayscale_keeps_brightness() => Run(draw =>
    {
        var lit = AddQuad(20, 4);
        lit.Texture = Solid(Blue).Texture;
        lit.SharedMaterial = new Material { Shader = Shader.HighlightBand };
        lit.Material.SetFloat(MaterialProperty.HighlightStrength, 1);
        lit.Material.SetFloat(MaterialProperty.HighlightWidth, 0.5f);
        lit.Material.SetVector(MaterialProperty.HighlightStartPosition, new Vector4(4, -1, 0, 0) * 0.5f);
        Expect(draw(), (-4, 1, Color32.White), (0, 1, Blue));
        // This offset carries the band 4 units to the right, from -4 to 0.
        lit.Material.SetFloat(MaterialProperty.HighlightOffset, MathF.Sqrt(2));
        Expect(draw(), (-4, 1, Blue), (0, 1, Color32.White));

        lit.SharedMaterial = new Material { Shader = Shader.Grayscale };
        lit.Material.SetFloat(MaterialProperty.Grayscale, 0.25f);
        lit.Material.SetFloat(MaterialProperty.GrayscaleFull, 0.25f);
        // Blue weighs 0.114 in the brightness of a colour, and 0.114 * 255 is about 29. A plain
        // mean of the channels would give 85.
        Expect(draw(), (0, 0, new Color32(29, 29, 29)));
    });

    /// <summary>
    /// Runs with the hidden window and with a visible one, as the blur has to work on both targets.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(5, true)]
    [InlineData(9, false)]
    public void A_blur_spreads_as_far_as_asked_and_spares_higher_cameras(float pixels, bool offscreen) => Run(offscreen, draw =>
    {
        // White fills the right half of the screen, so there is one upright edge, at pixel 100,
        // for the blur to spread.
        AddQuad(10, 10).Transform.Position = new Vector3(5, 0, 0);
        AddSprite(-8, sprite: Solid(Red)).SceneObject.Layer = 1;
        AddCamera(1, 1).OrthographicSize = 5;
        Drawing.Blurs.Add(new ScreenBlur { TargetLayers = LayerMask.Of(0), Amount = new Vector2(pixels * 2.5f), Iterations = 4 });
        var shot = draw();
        // The red sprite is on the layer that is not blurred, so its edge at -8.5 stays sharp. The
        // corner stays white, so no darkness is drawn in from beyond the screen.
        Expect(shot, (-8.45f, 0, Red), (-8.55f, 0, Black), (9.9f, 4.9f, Color32.White));

        // The slope across an edge is the blur's own curve.
        var variance = Enumerable.Range(50, 100).Sum(x => (shot[x, 50].G - shot[x - 1, 50].G) / 255f * (x - 100) * (x - 100));
        Assert.InRange(MathF.Sqrt(variance) / pixels, 0.85f, 1.15f);
    });

    private static void Run(Action<Func<Screenshot>> test) => Run(offscreen: true, test);

    private static void Run(bool offscreen, Action<Func<Screenshot>> test)
    {
        using var display = VirtualDisplay.StartForThisProcess();
        var options = new GameOptions { ScreenWidth = 200, ScreenHeight = 100, Facilities = () => OpenWindow(offscreen) };
        Headless.Run(options, game =>
        {
            // Disposed after the graphics, which use this window's OpenGL context.
            using var window = Application.GetFacility<GameWindow>();
            using var graphics = Application.GetFacility<GlGraphics>();
            AddCamera(0, 0).OrthographicSize = 5;
            test(() =>
            {
                game.Step();
                Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, window.Gl.GetError());
                return graphics.Capture();
            });
        });
    }

    private static object[] OpenWindow(bool offscreen)
    {
        // The hidden window is only 16 pixels wide, so a picture 200 wide has to come from the
        // offscreen target and not from the window.
        var window = new GameWindow(new WindowOptions { Hidden = offscreen, Width = offscreen ? 16 : 200, Height = 100 });
        return [window, new GlGraphics(window.Gl, offscreen) { TexturesPerBatch = TextureSlots.Capacity, Window = window }];
    }

    /// <summary>
    /// Turns units into pixels: x -8.55 falls in column 14 and -8.45 in column 15. The colours may
    /// differ by 0.02 in all, about 5 steps of 255 in one channel, which leaves room for rounding.
    /// Points must lie within 10 units of the middle across and 5 up or down.
    /// </summary>
    private static void Expect(Screenshot shot, params (float X, float Y, Color32 Color)[] points)
    {
        foreach (var (x, y, expected) in points)
        {
            var actual = shot[(int)(100 + x * 10), (int)(50 + y * 10)];
            var difference = Vector4.Distance(((Color)expected).ToVector(), ((Color)actual).ToVector());
            Assert.True(difference < 0.02f, $"At ({x}, {y}) expected {expected}, but found {actual}.");
        }
    }
}
