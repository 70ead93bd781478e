using System.Collections.Generic;
using Quillmar.Engine.Tests.Content;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class LocalizationTests
{
    [Theory]
    [InlineData("de-AT", "Stufe 3")]
    [InlineData("ja-JP", "Level 3")]
    public void The_game_starts_in_the_language_of_the_system_or_in_English(string culture, string expected) =>
        Headless.Run(Bare.Game with { Culture = culture }, _ =>
        {
            AddTables();
            Assert.Equal(expected, Localization.Get("Trial/Level", 3));
            Assert.Equal("Play", Localization.Get("Trial/Play"));
            Assert.Equal("", Localization.Get("Trial/Missing"));
        });

    [Fact]
    public void Only_a_real_change_of_locale_is_announced() => Headless.Run(Bare.Game, _ =>
    {
        AddTables();
        var settings = TestContent.Load<Settings>("type: Settings\ncaption: Trial/Level\nlocale: de");
        var heard = new List<string>();
        settings.Caption!.Changed += heard.Add;

        Localization.Select(settings.Locale);
        Localization.Select(Localization.FindLocale("de"));
        Localization.Select(Localization.FindLocale("xx"));
        Assert.Equal("Stufe 1", settings.Caption.Get(1));
        settings.Caption.Changed -= heard.Add;
        Localization.Select(Localization.English);

        Assert.Equal(["Stufe {0}"], heard);
    });

    [Theory]
    [InlineData("Test", "type: Settings\ncaption: Trial/Nope", "no English text")]
    [InlineData("texts/de/more", "type: StringTable\nTrial/Play: Spiel {0}", "takes {0}, but its English text takes none")]
    [InlineData("texts/de/more", "type: StringTable\nTrial/Count: '{0} von {{1}}'", "takes {0}, but its English text takes {0} {1}")]
    [InlineData("texts/de/more", "type: StringTable\nTrial/Count: '{0:00} von {1}'", "takes {0:00} {1}, but")]
    [InlineData("texts/de/more", "type: StringTable\nTrial/Gold: 'Nur {0}'", "has the tags none, but its English text has </color> <color=#FFDD66>")]
    [InlineData("texts/de/more", "type: StringTable\nTrial/Gold: '<color=#FFDD66>Nur {0}</c>'", "has the tags </c> <color=#FFDD66>")]
    [InlineData("texts/en/more", "type: StringTable\nTrial/Odd: a { b", "Braces")]
    [InlineData("texts/en/zoo", "type: StringTable\nTrial/Play: Go", "also at texts/en/trial.yaml:4")]
    public void The_check_finds_texts_that_would_fail_in_play(string path, string yaml, string problem) => Headless.Run(Bare.Game, _ =>
    {
        AddTables();
        TestContent.Add($"{path}.yaml", yaml);

        var fault = Assert.Single(ContentLibrary.Check());
        Assert.Equal(($"{path}.yaml", 2), (fault.File, fault.Line));
        Assert.Contains(problem, fault.Problem);
    });

    private static void AddTables()
    {
        TestContent.Add(
            "texts/en/trial.yaml",
            "type: StringTable\nTrial:\n  Level: Level {0}\n  Play: Play\n  Count: '{1} of {0}, {0} left'\n  Gold: '<color=#FFDD66>Only {0}</color>'");
        TestContent.Add("texts/de/trial.yaml", "type: StringTable\nTrial/Level: Stufe {0}");
    }
}
