/*
 * Checks text lookup against a small string table: a format given too few arguments yields an
 * empty string and one logged error, not an exception.
 */
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

public sealed class TextsTests
{
    [Fact]
    public void A_text_that_cannot_be_filled_in_is_logged_and_empty() => Headless.Run(game =>
    {
        TestContent.Add("texts/en/Test.yaml", "type: StringTable\nPair: \"{0} and {1}\"");

        Assert.Equal("{0} and {1}", Texts.Get("Pair"));
        Assert.Equal("1 and 2", Texts.Get("Pair", 1, 2));
        Assert.Equal("", Texts.Get("Pair", 1));
        Assert.Single(game.TakeErrors());
    });
}
