/*
 * Checks how a text's value becomes characters: which tags are understood, what they change, and
 * how emoji and translations are handled. Most tests set a value and read the resulting characters
 * back through Shown, where a picture or emoji appears as one backtick. The colours, presets and
 * the icon used here come from the content that AddText registers.
 */
using System;
using System.Linq;
using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

public class TextMarkupTests
{
    /// <summary>
    /// A known tag with an unknown value, such as s=x or q=none, vanishes without effect, whereas
    /// forms that are not understood, such as B in upper case or br=1, stay as text. A tab becomes
    /// four spaces and a carriage return nothing. An emoji with its skin tone, or a digit with its
    /// keycap, gives a single backtick.
    /// </summary>
    [Theory]
    [InlineData("a<br>b<c=red>c</c><s=x>d<q=icon><q=none><p=none>", "", "a\nbcd`")]
    [InlineData("<u>1 < 2</u> <B><br=1><c>a<b", "", "<u>1 < 2</u> <B><br=1><c>a<b")]
    [InlineData("<<b>a</b>=", "", "<a=")]
    [InlineData("<q=icon>é\ta\r", "case: Upper", "`É    A")]
    [InlineData("\n  <c=red>a b</c>  ", "lineBreaking: true", "a b")]
    [InlineData("a😀b", "", "ab")]
    [InlineData("a😀b👍🏽1\uFE0F\u20E31", "allowEmoji: true", "a`b``1")]
    public void Known_tags_and_emoji_are_replaced(string value, string fields, string shown) =>
        UiStage.Run(stage => Assert.Equal(shown, stage.AddText(value, fields).Shown()));

    /// <summary>As a text shows it, but for the pictures, and with a space for each line break.</summary>
    [Theory]
    [InlineData("a<br>b<c=red>c</c><s=x>d<q=icon><q=none><p=none>", "a bcd")]
    [InlineData("<u>1 < 2</u> <B><br=1><c>a<b", "<u>1 < 2</u> <B><br=1><c>a<b")]
    [InlineData("<<b>a</b>=", "<a=")]
    [InlineData("Found <b>3</b> of <size=1.2><c=gold>5</c></size>", "Found 3 of 5")]
    public void Stripping_the_tags_leaves_what_a_text_shows(string value, string plain) => UiStage.Run(stage =>
    {
        Assert.Equal(plain, Markup.Strip(value));
        Assert.Equal(plain, stage.AddText(value, "").Shown().Replace('\n', ' ').Replace("`", "", StringComparison.Ordinal));
    });

    /// <summary>
    /// The name blue comes from the registered colours, so it is half transparent. A code with a
    /// leading # or with ten digits is not accepted and leaves the text's own colour.
    /// </summary>
    [Theory]
    [InlineData("red", "#ff0000ff")]
    [InlineData("f80", "#ff8800ff")]
    [InlineData("ff000080", "#ff000080")]
    [InlineData("blue", "#00008080")]
    [InlineData("#f00", "#102030ff")]
    [InlineData("ff00ff00ff", "#102030ff")]
    public void Colours_set_while_faded_come_out_whole(string name, string code) => UiStage.Run(stage =>
    {
        // The text starts at alpha 0, and the tag's own alpha must survive that: ff000080 has to
        // come back with 80, not 0 or ff.
        var text = stage.AddText($"😀<c={name}>a</c>b", "color: '#10203000'");
        Assert.Equal(0, text.Vertices()[0].Color.A);
        text.Color = text.Color.WithAlpha(1);

        Assert.True(Color.TryParse(code, out var expected));
        // Exactly two quads are expected, for a and b, as the emoji is dropped without leaving
        // one.
        Assert.Equal([expected, new Color32(0x10, 0x20, 0x30)], text.Vertices().Chunk(4).Select(quad => quad[0].Color));
    });

    [Fact]
    public void Styles_sizes_and_presets_open_and_close() => UiStage.Run(stage =>
    {
        const FontStyle Bold = FontStyle.Bold, Italic = FontStyle.Italic;
        // The font scale multiplies the tags: b is 2 * 1.5 = 3 and d is 2 * 2 = 4. Closing the
        // size leaves the italic opened inside it in force, so c, d and e stay italic to the end.
        var text = stage.AddText("a<b><s=1.5>b<i></s>c</b><p=big>d</p>e", "fontScale: 2");
        Assert.Equal(
            [(FontStyle.Normal, 2), (Bold, 3), (Bold | Italic, 2), (Italic, 4), (Italic, 2f)],
            text.Characters.ToArray().Select(info => (info.CharacterInfo.Style, info.Size)));
        Assert.Null(text.Characters[4].ShadowData);

        // A closing tag without an opening one must not take away the style set on the text
        // itself.
        Assert.Equal(Bold, stage.AddText("</b>a", "fontStyle: Bold").Characters[0].Style);
        text.RichText = false;
        Assert.Equal(text.Value, text.Shown());
    });

    /// <summary>
    /// Lengths are in UTF-16 units: a hand and its tone are 2 + 2, three people with two joiners 2
    /// + 1 + 2 + 1 + 2. Flags in a row are taken together, and a joiner with nothing after it is
    /// still included.
    /// </summary>
    [Theory]
    [InlineData("❤\uFE0Fa", 2)]
    [InlineData("👍🏽😀", 4)]
    [InlineData("👨\u200D👩\u200D👧!", 8)]
    [InlineData("👩🏽\u200D🚀a", 7)]
    [InlineData("🇸🇪a", 4)]
    [InlineData("🇸🇪🇸🇪 ", 8)]
    [InlineData("😀\u200D", 3)]
    [InlineData("😀😀", 2)]
    public void An_emoji_takes_its_tone_and_what_is_joined_to_it(string text, int length) =>
        Assert.Equal(text[..length], EmojiHelper.GetFirstEmoji(text, 0));

    [Fact]
    public void Emoji_are_counted_and_share_their_textures() => UiStage.Run(stage =>
    {
        var text = stage.AddText("<b>😀", "allowEmoji: true, quality: 1000");
        Assert.Equal((1, true), (text.CountEmojis, text.OnlyOneEmoji));

        // The lone half of a surrogate pair at the end must not count as a third emoji.
        text.Value = "😀😀\uD83D";
        Assert.Equal((2, false), (text.CountEmojis, text.OnlyOneEmoji));
        var pictures = text.GetComponentsInChildren<TextQuadObject>().Select(picture => picture.MeshRenderer.Texture!);
        // Equal emoji share one texture, which is 256 wide even at a quality of 1000.
        Assert.Equal(256, Assert.Single(pictures.Distinct()).Width);
    });

    [Fact]
    public void A_localizable_text_follows_the_language() => UiStage.Run(stage =>
    {
        TestContent.Add("texts/en/Test.yaml", "type: StringTable\nGreeting: Hello");
        TestContent.Add("texts/de/Test.yaml", "type: StringTable\nGreeting: Hallo");
        var text = stage.Add<Text>("LocalizableText: {localizedString: Greeting}\nText:");
        Assert.Equal("Hello", text.Shown());

        // Nothing is set on the text here; choosing the language alone must replace its value.
        Localization.Select(Localization.FindLocale("de"));
        Assert.Equal("Hallo", text.Shown());
    });

    [Fact]
    public void Buffers_are_searched_cut_and_cased()
    {
        // Six characters long, so 6 is the end. Searching for an empty string gives -1, unlike
        // string.IndexOf; cutting nothing at the end is allowed, but two characters from 5 would
        // pass it and throw.
        var buffer = new StringBuilder("<a>b=c");
        buffer.ToCase(TextCase.Upper);
        Assert.Equal((4, -1), (buffer.IndexOf("=", 0), buffer.IndexOf("", 6)));
        Assert.Equal(("B=", ""), (buffer.Substring(3, 2), buffer.Substring(6, 0)));
        Assert.Throws<ArgumentOutOfRangeException>("input", () => buffer.Substring(5, 2));
    }
}
