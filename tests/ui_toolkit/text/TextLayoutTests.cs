/*
 * Checks how characters are sized, broken into lines and placed in the text's box. A text that is
 * too large shrinks by one common factor, FactorSize, which stays at 1 when there is room. The
 * expected numbers are worked out from the box, the font's metrics and the size tags, with small
 * tolerances for the glyphs' own edges.
 */
using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public class TextLayoutTests
{
    [Fact]
    public void A_text_shrinks_to_its_box_and_never_grows() => UiStage.Run(stage =>
    {
        var text = stage.AddText("Some <s=2>words</s>");
        var natural = text.TextSize;
        Assert.Equal(1, text.FactorSize);

        // Half the width asks for a factor of 0.5, which shrinks the height as well, though that
        // had room.
        text.Size = natural * new Vector2(0.5f, 1);
        Near.Equal(natural / 2, text.TextSize);
        // The tighter side decides: a factor of 0.25 brings the last letter from size 2 to 0.5.
        text.Size = natural * new Vector2(0.5f, 0.25f);
        Assert.Equal(0.5f, text.Characters[^1].Size, 0.001f);
        text.Size = natural * 2;
        Near.Equal(natural, text.TextSize);
    });

    [Fact]
    public void The_next_baseline_is_foretold_from_the_largest_glyphs_of_the_lines() => UiStage.Run(stage =>
    {
        // The space of size 9 must not raise the second line's result, which is 1.
        var text = stage.AddText("a<s=2>b</s><br><s=0.5>c</s><s=9> </s><br><s=3>d", "size: [50, 4], lineSpacing: 1.5");
        var sizes = text.GetMaxFontSizeInLines();
        Assert.Equal([2, 1, 3], sizes);
        // Makes sure the text is shrunk, so that the forecast below has to take the factor into
        // account.
        Assert.True(text.FactorSize < 1);

        // Line breaks count as characters, so c is at index 3, after a, b and the first break.
        var (second, third) = (text.Characters[3].Position.Y, text.Characters[^1].Position.Y);
        Assert.Equal(third, text.CalculateCharacterPosition(second, sizes, 1, text.FactorSize), 0.001f);
    });

    [Theory]
    [InlineData("one two three four", "one two\nthree four")]
    [InlineData("a b c incomprehensible d e", "a b c\nincomprehensible\nd e")]
    [InlineData("a b\nincomprehensible", "a b\nincomprehensible")]
    public void Lines_break_at_their_own_last_space(string value, string shown) => UiStage.Run(stage =>
    {
        var text = stage.AddText(value, "size: [5.5, 50], lineBreaking: true");
        Assert.Equal(shown, text.Shown());

        // With room again, the breaks made by wrapping turn back into spaces, while a break in the
        // value itself stays.
        text.Size = new Vector2(50);
        Assert.Equal(value, text.Shown());
    });

    [Fact]
    public void A_wrapped_text_stays_in_any_box_and_makes_use_of_it() => UiStage.Run(stage =>
    {
        var words = string.Join(' ', Enumerable.Repeat("The <s=1.4>quick</s> brown <q=icon> fox jumps.", 6));
        var text = stage.AddText(words, "lineBreaking: true");
        foreach (var width in new[] { 0, 0.5f, 3, 8, 20 })
        {
            foreach (var height in new[] { 0, 0.5f, 3, 8 })
            {
                text.Size = new Vector2(width, height);
                // The tolerance is a factor, so a box with a side of 0 demands a text of exactly 0
                // along that side.
                Assert.True(Vector2.LessThanOrEqualAll(text.TextSize, text.Size * 1.001f), $"{text.Size}");
            }
        }

        text.Size = new Vector2(8, 3);
        // Shrinking far too much would pass the checks above, so here the text must fill over 70%
        // of both sides.
        Assert.True(Vector2.GreaterThanAll(text.TextSize, text.Size * 0.7f), $"{text.TextSize}");
    });

    [Fact]
    public void Anchors_place_the_block_and_align_its_lines() => UiStage.Run(stage =>
    {
        foreach (var anchor in Enum.GetValues<TextAnchor>())
        {
            var text = stage.AddText("HH\n\nHHHHH", $"size: [10, 8], lineSpacing: 1.5, textAnchor: {anchor}");
            var (shares, quads) = (anchor.Shares(), text.Vertices().Chunk(4).ToArray());
            // The x that the anchor holds fixed for a line: its left edge at a share of 0, its
            // middle at 0.5, its right edge at 1. The breaks have quads too, so the lower line is
            // 4 to 8.
            float Held(int first, int last) =>
                float.Lerp(quads[first][0].Position.X, quads[last][1].Position.X, shares.X);

            Assert.Equal(10 * shares.X - 5, Held(4, 8), 0.12f);
            Assert.Equal(Held(4, 8), Held(0, 1), 0.001f);

            // An H stands on the baseline, so its lower vertices plus ascent or minus descent give
            // the block's edges.
            var (top, bottom) = (quads[0][3].Position.Y + text.FontAscent, quads[8][3].Position.Y - text.FontDescent);
            // Line spacing of 1.5 adds 0.5 at each of the two gaps, hence the 1.
            Assert.Equal(3 * text.FontLineHeight + 1, top - bottom, 0.001f);
            Assert.Equal(4 - 8 * shares.Y, float.Lerp(top, bottom, shares.Y), 0.04f);
            Assert.Equal(quads[8][1].Position.X, text.GetTextEndPosition().X, 0.001f);
        }
    });

    [Fact]
    public void A_picture_takes_its_room_and_a_missing_glyph_none() => UiStage.Run(stage =>
    {
        var text = stage.AddText("<q=icon>", "fontScale: 2");
        var picture = text.GetComponentInChildren<TextQuadObject>()!.MeshRenderer.Bounds;
        Near.Equal(new Vector2(2), picture.Size.XY());
        Near.Equal(new Vector3(0, 0.2f, -0.1f), picture.Center, 0.25f);

        // The character the font lacks must add no width between a and b.
        Assert.Equal(stage.AddText("ab").TextSize, stage.AddText("a\u4E2Db").TextSize);
    });
}
