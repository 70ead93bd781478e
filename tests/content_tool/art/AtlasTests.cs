/*
 * Builds small SVG drawings with their art.yaml settings and checks the sprites, atlas pages and
 * faults that come out. Tests of good drawings go through Mount, which builds a workshop, insists
 * on no faults and mounts the result, so that ContentLibrary loads from it; they do so inside
 * Headless.Run. Pixels are then read back from the texture, at a place counted from the sprite's
 * region. The test of faults needs no engine: it looks at the build outcome and decodes the atlas
 * file directly.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Runtime.InteropServices;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;
using static Vesk.ContentTool.Tests.Workshop;

namespace Vesk.ContentTool.Tests;

/// <summary>From drawings to the sprites that the engine loads.</summary>
public sealed class AtlasTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);

    /// <summary>
    /// Expected bounds are in world units, at 40 drawing units each unless the settings say
    /// otherwise. In the first case the view box holds the origin, which becomes the pivot: left is
    /// -40 / 40 = -1 and top is 120 / 40 = 3, since y runs down in a drawing and up in the world. A
    /// box that starts at 0 0 is centred instead. The last case has 3 pixels for each of 20 units,
    /// so 60 per world unit, and its pivot [20, 40] lies on the bottom edge, which puts bottom at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("art/a", "-40 -120 120 160", "", 60, -1, -1, 2, 3)]
    [InlineData("art/items/a", "0 0 80 40", "", 80, -1, -0.5f, 1, 0.5f)]
    [InlineData("art/a", "0 0 3840 2400", "", 30, -48, -30, 48, 30)]
    [InlineData("art/a", "0 0 80 40", "{resolution: 3, drawings: {a: {unitsPerWorldUnit: 20, pivot: [20, 40]}}}", 60,
        -1, 0, 3, 2)]
    public void Size_and_pivot_come_from_the_view_box(
        string path, string viewBox, string settings,
        float pixelsPerUnit, float left, float bottom, float right, float top) => Headless.Run(_ =>
    {
        using var shop =
            Mount(($"{path}.svg", SvgOf(viewBox, "<circle cx='20' cy='20' r='5'/>")), ("art/art.yaml", settings));
        var sprite = ContentLibrary.Load<Sprite>(path);

        Assert.Equal(pixelsPerUnit, sprite.PixelsPerUnit);
        Assert.Equal(0, Vector3.Distance(new Vector3(left, bottom, 0), sprite.Bounds.Min), 1e-4);
        Assert.Equal(0, Vector3.Distance(new Vector3(right, top, 0), sprite.Bounds.Max), 1e-4);
    });

    [Fact]
    public void A_drawing_is_trimmed_and_premultiplied_but_a_nine_slice_keeps_its_edges() => Headless.Run(_ =>
    {
        var drawing = SvgOf("0 0 100 100", "<rect x='10' y='20' width='30' height='10' fill='#f00' opacity='.2'/>");
        using var shop = Mount(
            ("ui/a.svg", drawing), ("ui/b.svg", drawing), ("ui/art.yaml", "drawings: {b: {border: [1, 2, 3, 4]}}"));
        var (trimmed, sliced) = (ContentLibrary.Load<Sprite>("ui/a"), ContentLibrary.Load<Sprite>("ui/b"));

        // At 2 pixels per unit the drawing is 200 pixels square, and the rectangle leaves 20 free
        // at the left, 140 at the bottom, 120 at the right and 40 at the top. Trimming keeps a
        // margin of 4 pixels, hence the subtraction.
        Assert.Equal(new Insets(20 - 4, 140 - 4, 120 - 4, 40 - 4), trimmed.Padding);
        // Pixel 3, 3 is the last of the clear margin and 4, 4 the first that is drawn. Red at an
        // opacity of .2 is stored as 255 * .2 = 51 in both red and alpha.
        Assert.Equal((default, new Color32(51, 0, 0, 51)), (PixelOf(trimmed, 3, 3), PixelOf(trimmed, 4, 4)));
        // The border is given in drawing units and stored in pixels, so 1, 2, 3, 4 doubles.
        // Padding is zero because nothing was trimmed.
        Assert.Equal((default, new Insets(2, 4, 6, 8)), (sliced.Padding, sliced.Border));
        Assert.Same(trimmed.Texture, sliced.Texture);
    });

    [Fact]
    public void On_several_pages_no_mipmap_texel_that_a_sprite_samples_holds_another_colour() => Headless.Run(_ =>
    {
        // A block of 16 by 16 pixels shrinks to one texel in the fourth mipmap below full size.
        const int Texel = 16;
        (int Width, int Height)[] sizes = [(8000, 90), (5400, 5400), (5200, 4000), .. Enumerable.Range(1, 30)
            .Select(i => (i * 37 % 211 + 1, i * 53 % 97 + 1))];
        // Red runs from 1 to 33, one value for each drawing, so any pixel tells which sprite it
        // belongs to.
        using var shop = Mount([("art.yaml", "resolution: 1"),
            .. sizes.Select((size, i) => ($"s{i}.svg", Solid($"#{i + 1:X2}0000", size.Width, size.Height)))]);

        var pages = sizes.Select(
            (_, i) => (Color: new Color32((byte)(i + 1), 0, 0, 255), Sprite: ContentLibrary.Load<Sprite>($"s{i}")))
            .GroupBy(each => each.Sprite.Texture)
            .ToList();
        Assert.InRange(pages.Count, 2, 3);
        foreach (var page in pages)
        {
            var pixels = MemoryMarshal.Cast<byte, Color32>(page.Key.ReadPixels());
            foreach (var (color, sprite) in page)
            {
                var (left, right) = Reach(sprite.Region.Left, sprite.Region.Width);
                var (top, bottom) = Reach(sprite.Region.Top, sprite.Region.Height);
                // Rows are checked beyond the region too, so the space around a sprite has to
                // repeat its colour; clear pixels there would fail as much as a neighbour's.
                for (var y = top; y < bottom; y++)
                    Assert.False(
                        pixels.Slice(y * page.Key.Width + left, right - left).ContainsAnyExcept(color), sprite.Name);
            }
        }

        // Widens a span by half a texel, as far as blended sampling reaches, and then outwards to
        // whole blocks. A start of 24 and a length of 40 give 16 to 80: (24 - 8) / 16 * 16 and (24
        // + 40 + 8 + 15) / 16 * 16. A start below 8 gives 0, because integer division cuts towards
        // zero.
        static (int From, int To) Reach(int start, int length) =>
            ((start - Texel / 2) / Texel * Texel, (start + length + Texel / 2 + Texel - 1) / Texel * Texel);
    });

    [Fact]
    public void Variants_swap_colours_all_at_once_with_palettes_from_above() => Headless.Run(_ =>
    {
        // The ids 'f00' look like colours but must survive the swap, or the references to them
        // would break. Colours are written in several forms, short, long and in either case, and
        // have to match all the same.
        using var shop = Mount(
            ("art/art.yaml", "palettes: {swapped: {FF0000: 0000ff, '#00f': F00}}"),
            ("art/x/art.yaml", "{resolution: 1, drawings: {a: {variants: {one: swapped, two: [swapped, {F00: 0F0}]}}}}"),
            ("art/x/a.svg", SvgOf("0 0 2 1", """
                <defs><path id='f00' d='M0 0h1v1h-1z'/></defs>
                <use href='#f00' fill='#F00'/><use href='#f00' x='1' style='fill:#0000FF'/>
                """)));

        // In a_one, swapping one colour after the other would turn red to blue and back again. In
        // a_two the later palette overrides red to green, while blue turns red and stays so
        // instead of going on to green.
        Assert.Equal(
            [(Red, Blue), (Blue, Red), (Green, Red)],
            from name in new[] { "a", "a_one", "a_two" }
            let sprite = ContentLibrary.Load<Sprite>($"art/x/{name}")
            select (PixelOf(sprite, 0, 0), PixelOf(sprite, 1, 0)));
    });

    [Fact]
    public void A_repeating_drawing_fills_a_wrapping_texture_of_its_own() => Headless.Run(_ =>
    {
        // The circle lies around the corner of the view box and so runs over two edges, which
        // Mount's demand for no faults shows to be allowed here.
        using var shop = Mount(("a.svg", SvgOf("0 0 33 33", "<circle r='9'/>")), ("b.svg", Solid("red")),
            ("art.yaml", "drawings: {a: {repeats: true}}"));
        var sprite = ContentLibrary.Load<Sprite>("a");

        Assert.Same(ContentLibrary.Load<Texture>("a.texture"), sprite.Texture);
        // A side of 33 units at 1.5 pixels each is 49.5, which is rounded up to 50.
        Assert.Equal((true, false, 50), (sprite.Texture.Layout.Repeats, sprite.IsPacked, sprite.Texture.Width));
    });

    [Fact]
    public void Folders_below_one_that_shares_pages_lie_on_its_pages_unless_they_keep_their_own() => Headless.Run(_ =>
    {
        using var shop = Mount(
            ("art/place/art.yaml", "sharesPages: true"), ("art/place/own/art.yaml", "sharesPages: false"),
            ("art/place/ground.svg", Solid("#0f0")), ("art/place/props/a.svg", Solid("#f00")),
            ("art/place/props/deep/b.svg", Solid("#00f")), ("art/place/own/c.svg", Solid("#f00")),
            ("art/elsewhere/d.svg", Solid("#f00")));
        var page = ContentLibrary.Load<Texture>("art/place/atlas.page0");

        Assert.Equal(
            [page, page, page, ContentLibrary.Load<Texture>("art/place/own/atlas.page0"),
                ContentLibrary.Load<Texture>("art/elsewhere/atlas.page0")],
            from path in new[] { "place/ground", "place/props/a", "place/props/deep/b", "place/own/c", "elsewhere/d" }
            select ContentLibrary.Load<Sprite>($"art/{path}").Texture);
        // Sharing a texture is not enough: each region must also hold its own drawing's colour.
        Assert.Equal(
            [Green, Red, Blue],
            from path in new[] { "ground", "props/a", "props/deep/b" }
            select PixelOf(ContentLibrary.Load<Sprite>($"art/place/{path}"), 5, 5));
    });

    [Theory]
    [InlineData("<text>Hi</text>", "", "a.svg:2", "no text")]
    [InlineData("<g>", "", "a.svg:3", "Broken XML")]
    [InlineData("<use href='#gone'/>", "", "a.svg:2", "no '#gone'")]
    [InlineData("<use href='http://example.invalid/b.svg#c'/>", "", "a.svg:2", "no 'http")]
    [InlineData("<g id='c'/>\n<g id='c'/>", "", "a.svg:3", "used twice")]
    [InlineData("<g fill='#12345'/>", "", "a.svg:2", "not a colour")]
    [InlineData("<path d='M0 0L NaN 3'/>", "", "a.svg:2", "NaN")]
    [InlineData("<circle cx='38' cy='20' r='9'/>", "", "a.svg:1", "off at the right.")]
    [InlineData("", "\nresolutoin: 2", "art.yaml:2", "no setting")]
    [InlineData("", "resolution: 0", "art.yaml:1", "above 0")]
    [InlineData("", "resolution: 500", "a.svg:1", "too many")]
    [InlineData("", "border: 20", "a.svg:1", "no middle")]
    [InlineData("", "sharesPages: often", "art.yaml:1", "true or false")]
    [InlineData("", "drawings:\n  gone: {border: 1}", "art.yaml:2", "no gone.svg")]
    [InlineData("", "variants: [blue]", "art.yaml:1", "no palette")]
    [InlineData("", "variants:\n  blue: {123456: 0000FF}", "art.yaml:2", "changes no colour")]
    [InlineData("", "variants:\n  blue:\n    F00: #0000FF", "art.yaml:3", "Expected a colour")]
    public void A_fault_names_its_place_and_spares_the_other_drawings(
        string body, string settings, string place, string problem)
    {
        using var shop = new Workshop(
            ("x/a.svg", SvgOf("0 0 40 40", $"<circle cx='20' cy='20' r='5' fill='#f00'/>{body}")),
            ("x/art.yaml", settings));
        // The second drawing is there only when the fault lies in a drawing, since settings apply
        // to the whole folder and could give it a fault too, which would upset Assert.Single.
        if (settings == "")
            shop.Write("x/b.svg", Solid("red"));

        var fault = Assert.Single(shop.Build().Faults);
        Assert.Equal($"x/{place}", $"{fault.File}:{fault.Line}");
        Assert.Contains(problem, fault.Message);
        if (settings == "")
            Assert.Contains(
                AtlasFile.Decode(File.ReadAllBytes($"{shop.Built}/x/sprites.atlas")), entry => entry.Name == "b");
    }

    /// <summary>
    /// Faults are checked before mounting, so a broken drawing fails here with its message and not
    /// later as a missing sprite. The caller owns the workshop and must keep it until its sprites
    /// are loaded and read.
    /// </summary>
    private static Workshop Mount(params (string, string)[] files)
    {
        var shop = new Workshop(files);
        Assert.Empty(shop.Build().Faults);
        ContentLibrary.Mount(new FolderContentSource(shop.Built));
        return shop;
    }

    /// <summary>
    /// Counts x and y from the top left of the packed region, not of the drawing, so trimmed space
    /// is left out.
    /// </summary>
    private static Color32 PixelOf(Sprite sprite, int x, int y) =>
        MemoryMarshal.Cast<byte, Color32>(
            sprite.Texture.ReadPixels())[(sprite.Region.Top + y) * sprite.Texture.Width + sprite.Region.Left + x];
}
