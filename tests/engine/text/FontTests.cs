/*
 * Checks glyph metrics, the life of a font's atlas and the drawing of emoji. Characters have to be
 * requested in a size and style before their information can be read, which Fetch does in one go.
 * Ink sums the atlas pixels of a glyph, so tests can tell that the right picture lies behind its
 * texture coordinates.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class FontTests
{
    [Fact]
    public void A_font_reports_what_was_requested_by_size_and_style() => Headless.Run(_ =>
    {
        var font = Font.Default;
        // Nothing has asked for this size yet, and looking it up must not create it.
        Assert.False(font.TryGetCharacterInfo('H', out var _, 100));

        var normal = Fetch(font, 'H', 100);
        var (bold, italic) = (Fetch(font, 'H', 100, FontStyle.Bold), Fetch(font, 'H', 100, FontStyle.Italic));

        Assert.Equal((100, 0, 72, 74), (normal.Size, normal.MinY, normal.MaxY, normal.Advance));
        Assert.True(Ink(font, bold) > 1.3 * Ink(font, normal));
        Assert.True(italic.MaxX > normal.MaxX + 10);
        Assert.True(Fetch(font, 'g', 100).MinY < -20);
        Assert.Equal((26, 0), (Fetch(font, ' ', 100).Advance, Fetch(font, ' ', 100).GlyphWidth));
        // A line break has no shape and no advance, so all but the size stays at its default. The
        // texture coordinates are left out of the comparison.
        Assert.Equal(new CharacterInfo { Size = 100 }, Fetch(font, '\n', 100) with { Uv = default });
        Assert.Equal(1.069f, font.Ascent / font.PixelSize, 0.001f);
        Assert.Equal(1.362f, font.LineHeight / font.PixelSize, 0.001f);

        // The font has no glyph for the first, and the second is half of a surrogate pair.
        // Requesting them must do no harm, and looking them up must fail.
        font.RequestCharacters("中\ud83d", 100);
        Assert.All("中\ud83d", lacking => Assert.False(font.TryGetCharacterInfo(lacking, out var _, 100)));
    });

    [Fact]
    public void A_full_atlas_grows_and_then_starts_afresh_with_one_notice_before_drawing() => Headless.Run(game =>
    {
        var font = TestContent.Load<Font>("type: Font\nweight: Bold");
        var notices = new List<Font>();
        Font.TextureRebuilt += notices.Add;
        var before = Fetch(font, 'a', 64);
        var ink = Ink(font, before);

        font.RequestCharacters("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 250);
        // Growing is announced by a later frame, not within the request, so a caller is not
        // interrupted while it asks for characters.
        Assert.Empty(notices);
        game.Step(2);

        Assert.Equal([font], notices);
        Assert.True(font.TryGetCharacterInfo('a', out var after, 64));
        // The letter survives the growth but lies elsewhere in the atlas, so coordinates read
        // earlier are out of date. The equal ink shows that its pixels moved along.
        Assert.NotEqual(before.Uv, after.Uv);
        Assert.Equal(ink, Ink(font, after));

        font.RequestCharacters("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 800);
        game.Step();

        Assert.Equal(2, notices.Count);
        // Starting afresh drops what was not part of the new request; the letter has to be asked
        // for again.
        Assert.False(font.TryGetCharacterInfo('a', out _, 64));
        Assert.Equal(ink, Ink(font, Fetch(font, 'a', 64)));
    });

    [Theory]
    [InlineData("👍🏽")]
    [InlineData("\U0001D000")]
    [InlineData("")]
    public void An_emoji_always_shows_something_on_a_clear_ground(string cluster) => Headless.Run(_ =>
    {
        // Pixels are four bytes each with alpha last, so every fourth byte from index 3 is kept.
        var alphas = Emoji.Render(cluster, 32, 32).ReadPixels().ToArray().Where((_, i) => i % 4 == 3).ToArray();

        Assert.Equal(0, alphas[0]);
        // Of the 1024 pixels at least 100 must be mostly opaque, so it is not blank, and at most
        // 950, so it is not a filled square.
        Assert.InRange(alphas.Count(alpha => alpha > 128), 100, 950);
    });

    private static CharacterInfo Fetch(Font font, char character, int size, FontStyle style = FontStyle.Normal)
    {
        font.RequestCharacters([character], size, style);
        Assert.True(font.TryGetCharacterInfo(character, out var info, size, style));
        return info;
    }

    /// <summary>The sum of the atlas's pixels within a glyph's texture coordinates.</summary>
    private static int Ink(Font font, CharacterInfo glyph)
    {
        var texture = font.Texture;
        // Texture coordinates count upwards from the bottom while the pixel rows start at the top,
        // hence 1 - Y. The atlas has one byte per pixel, so a row starts at row * Width.
        var (left, top) = ((int)(glyph.UvTopLeft.X * texture.Width), (int)((1 - glyph.UvTopLeft.Y) * texture.Height));
        return Enumerable.Range(top, glyph.MaxY - glyph.MinY).Sum(row =>
            texture.ReadPixels().Slice(row * texture.Width + left, glyph.GlyphWidth).ToArray().Sum(pixel => pixel));
    }
}
