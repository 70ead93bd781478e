using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class SdfTextTests
{
    [Theory]
    [InlineData("AV", true)]
    [InlineData("To", true)]
    [InlineData("LT", true)]
    [InlineData("Y.", true)]
    [InlineData("HH", false)]
    [InlineData("no", false)]
    [InlineData("74", false)]
    public void Pairs_that_leave_a_hole_are_kerned(string pair, bool kerned) => Headless.Run(_ =>
    {
        var closing = Label(pair[..1]).PreferredWidth + Label(pair[1..]).PreferredWidth - Label(pair).PreferredWidth;

        Assert.InRange(closing, kerned ? 0.03f : -1e-5f, kerned ? 0.1f : 1e-5f);
    });

    /// <summary>Each digit is 0.586 wide, so that a box of 2.7 takes four of them and a space.</summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("11 22 33", "11 22|33")]
    [InlineData("11   222  ", "11|222")]
    [InlineData("11\r\n\n2\n", "11||2|")]
    [InlineData("111-22", "111-|22")]
    [InlineData("111 -22", "111|-22")]
    [InlineData("1 22\u00a033", "1|22\u00a033")]
    [InlineData("1 2222233", "1|2222|233")]
    [InlineData("11 1 T", "11|1 T")]
    public void Lines_break_where_a_reader_expects(string text, string lines) => Headless.Run(_ =>
    {
        var cells = Parse(text).ToArray();
        var typesetter = new Typesetter(cells, characterSpacing: 0, lineSpacing: 1);

        typesetter.Place(2.7f, splitWords: true, share: 0, capHeight: 0);

        var count = (int)float.Round(typesetter.Measure(2.7f, splitWords: true).Y / Typesetter.LineHeight);
        var byLine = cells.ToLookup(cell => (int)(-cell.Position.Y / Typesetter.LineHeight), cell => (char)cell.CodePoint);
        var shown = Enumerable.Range(0, count).Select(line => string.Concat(byLine[line]).TrimEnd());
        Assert.Equal(lines, string.Join('|', shown));
    });

    [Theory]
    [InlineData("OK", 9, 9, true, 1, 2, 2)]
    [InlineData("OK", 0, 1.2f, true, 1, 1, 1)]
    [InlineData("1111111111", 5.86f, 9, true, 1, 0.99f, 1.01f)]
    [InlineData("11111 11111", 2.93f, 0, true, 2, 0.99f, 1.01f)]
    [InlineData("11111 11111", 7, 3.6f, true, 2, 1.49f, 1.5f)]
    [InlineData("11111 11111", 6.12f, 9, false, 1, 0.99f, 1.01f)]
    public void A_text_shrinks_no_more_than_its_box_demands(
        string text, float width, float height, bool wrap, int lines, float least, float most) => Headless.Run(_ =>
    {
        var label = Label(text);
        (label.FontSize, label.Size, label.Wrap) = (2, new Vector2(width, height), wrap);

        Assert.InRange(label.FittedFontSize, least, most + 0.001f);
        Assert.Equal(lines * 1.2f * label.FittedFontSize, label.LocalBounds.Size.Y, 0.001f);
    });

    /// <summary>At the floor a text wraps; only where wrapping cannot help either does it stand out of its box.</summary>
    [Theory]
    [InlineData("1111111111", 2, 9, true, 2, 0.7f, 0.7f, true)]
    [InlineData("1111111111", 2, 9, false, 2, 0.7f, 0.7f, true)]
    [InlineData("11 11 11 11 11", 1, 3, true, 2, 0.7f, 0.7f, true)]
    [InlineData("11 11 11 11 11", 1, 5, true, 2, 0.8f, 0.86f, false)]
    [InlineData("11111 11111", 2.5f, 9, true, 2, 0.85f, 0.86f, false)]
    [InlineData("1111111111", 2, 9, true, 0.5f, 0.5f, 0.5f, true)]
    public void A_text_shrinks_no_further_than_it_can_be_read(
        string text, float width, float height, bool wrap, float fontSize, float least, float most, bool overflows) =>
        Headless.Run(_ =>
        {
            var label = Label(text);
            (label.FontSize, label.Size, label.Wrap) = (fontSize, new Vector2(width, height), wrap);

            Assert.InRange(label.FittedFontSize, least - 0.001f, most + 0.001f);
            Assert.Equal(overflows, label.Overflows);
            var bounds = label.LocalBounds.Size.XY();
            Assert.Equal(overflows, bounds.X > width + 0.001f || bounds.Y > height + 0.001f);
        });

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 1)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1, 0)]
    public void A_text_follows_its_rectangle_at_once(TextAnchor alignment, float x, float y) => Headless.Run(_ =>
    {
        var label = Label("Two\nlines");
        label.Alignment = alignment;
        var rect = (RectTransform)SceneObject.CreateRect("Rect").Transform;
        var boxed = rect.SceneObject.AddComponent<SdfText>();
        (boxed.Text, boxed.Alignment) = (label.Text, alignment);
        Near.Equal(Vector2.Zero, Corner(label));
        Near.Equal(Vector2.Zero, Corner(boxed));

        (label.Size, label.Pivot) = (rect.Size, rect.Pivot) = (new Vector2(10, 6), Vector2.Zero);

        Near.Equal(new Vector2(10 * x, 6 * y), Corner(label));
        Near.Equal(new Vector2(10 * x, 6 * y), Corner(boxed));

        Vector2 Corner(SdfText text) => text.LocalBounds.Min.XY() + text.LocalBounds.Size.XY() * new Vector2(x, y);
    });

    [Fact]
    public void Markup_nests_colours_shows_sprites_and_leaves_the_rest_as_typed() => Headless.Run(game =>
    {
        var sprites = new InlineSprites { Sprites = { ["Coin"] = new Sprite(Texture.White, size: new Vector2(20, 10)) } };

        var cells = Parse(
            "a<color=#F00>b<color=#0000FF>c</color>d</color></color><sprite name=Coin><sprite name=No><x><", sprites);

        Assert.Equal("abcd\0<x><", string.Concat(cells.Select(cell => (char)cell.CodePoint)));
        Assert.Equal([null, new(1, 0, 0), new(0, 0, 1), new(1, 0, 0), null], cells.Take(5).Select(cell => cell.Color));
        Assert.Equal((sprites.Sprites["Coin"], 2.4f), (cells[4].Sprite, cells[4].Advance));
        Assert.Contains("'No'", Assert.Single(game.TakeErrors()));
    });

    [Fact]
    public void A_localised_label_follows_the_locale_until_code_sets_its_text() => Headless.Run(_ =>
    {
        TestContent.Add("texts/en/Test.yaml", "type: StringTable\nTest: { Go: Go }");
        TestContent.Add("texts/de/Test.yaml", "type: StringTable\nTest: { Go: Weiter }");
        Localization.Select(Localization.English);
        var label = TestContent.Instantiate("SdfText: { localizedText: Test/Go }").RequireComponent<SdfText>();
        Assert.Equal("Go", label.Text);

        label.SceneObject.SetActive(false);
        Localization.Select(Localization.FindLocale("de"));
        Assert.Equal(Label("Weiter").PreferredWidth, label.PreferredWidth);

        label.Text = "12";
        Localization.Select(Localization.English);
        Assert.Equal("12", label.Text);
    });

    [Fact]
    public void Rows_and_columns_make_room_for_a_text_that_changes() => Headless.Run(game =>
    {
        var (inRow, inColumn) = (In<RowLayout>(), In<ColumnLayout>());
        game.Step();

        inRow.Text = inColumn.Text = "One two three four";
        game.Step();

        Near.Equal(new Vector2(Label(inRow.Text).PreferredWidth, 1.2f), inRow.Box.Size);
        Near.Equal(new Vector2(3, 4.8f), inColumn.Box.Size);
        Assert.Equal((1, 1), (inRow.FittedFontSize, inColumn.FittedFontSize));

        static SdfText In<T>()
            where T : LayoutGroup, new()
        {
            var child = SceneObject.CreateRect("Label", SceneObject.CreateRect("Group").AddComponent<T>().Transform);
            ((RectTransform)child.Transform).Size = new Vector2(3, 1.2f);
            return child.AddComponent<SdfText>();
        }
    });

    [Fact]
    public void A_new_glyph_uploads_its_own_rectangle_before_any_camera_draws() => RecordingGraphics.Run((game, graphics) =>
    {
        Stage.AddCamera();
        Stage.AddCamera(depth: 1);
        var label = Label("I");
        game.Step();
        Assert.Empty(graphics.Updates);

        // Both cameras draw from the page: the first must not have read it before it changed.
        label.Text = "IW";
        game.Step();
        var (_, region, _) = Assert.Single(graphics.Updates);
        Assert.InRange(region.Width, 1, DistanceAtlas.PageSize / 8);
        Assert.Equal(["update", "clear", "draw", "draw"], graphics.Steps);

        game.Step();
        Assert.Single(graphics.Updates);
    });

    [Fact]
    public void Characters_prepared_ahead_are_not_made_again_in_the_frame_that_first_shows_them() =>
        RecordingGraphics.Run((game, graphics) =>
        {
            Stage.AddCamera();
            var label = Label("I");
            game.Step();
            SdfText.PrepareCharacters("WI");
            SdfText.PrepareCharacters("W", FontWeight.Bold);
            game.Step();
            Assert.Single(graphics.Updates);

            label.Text = "IW";
            game.Step();
            (label.Weight, label.Text) = (FontWeight.Bold, "W");
            game.Step();
            Assert.Single(graphics.Updates);
        });

    [Fact]
    public void Glyphs_made_together_each_get_their_own_field_in_their_own_place() => RecordingGraphics.Run((game, graphics) =>
    {
        Stage.AddCamera();
        Label("QUICK FOX");
        Label("JUMPS OVER");
        game.Step();

        var face = Face.Of(FontWeight.ExtraBold);
        foreach (var letter in "QUICKFOXJMPSVER")
        {
            var glyph = face.GetGlyph(letter);
            var (page, uv, _) = glyph.Picture!;
            var (left, width) = ((int)MathF.Round(uv.X * page.Width), (int)MathF.Round(uv.Width * page.Width));
            var height = (int)MathF.Round(uv.Height * page.Height);
            var top = page.Height - (int)MathF.Round(uv.Y * page.Height) - height;
            var pixels = page.ReadPixels().ToArray();
            byte[] placed = [.. Enumerable.Range(top, height).SelectMany(row => pixels.Skip(row * page.Width + left).Take(width))];
            Assert.Equal(DistanceField.Render(glyph), placed);
        }
    });

    private static SdfText Label(string text)
    {
        var label = new SceneObject("Label").AddComponent<SdfText>();
        label.Text = text;
        return label;
    }

    private static List<TextCell> Parse(string text, InlineSprites? sprites = null)
    {
        var cells = new List<TextCell>();
        TextMarkup.Parse(text, Face.Of(FontWeight.ExtraBold), sprites, cells);
        return cells;
    }
}
