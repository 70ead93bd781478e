/*
 * Checks texts against languages, content, code and typeface in two ways. The first test writes a
 * small project into a Workshop, runs the tool's build on it and compares the complete error
 * output, so it covers the way from files to printed lines. The second runs TextsRule directly on
 * shipped content in which one language button has been altered.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class TextsRuleTests
{
    [Fact]
    public void Texts_that_a_language_lacks_that_nothing_shows_that_English_lacks_or_that_the_typeface_cannot_draw_are_faults()
    {
        using var shop = new Workshop(
            ("texts/en/Trial.yaml", """
                type: StringTable
                Trial:
                  Shown: Shown
                  Coded: Coded
                  Spare: Spare
                  Snow: "Snow ☃ {0}"
                  Mode/Easy: Easy
                """),
            ("texts/de/Trial.yaml", """
                type: StringTable
                Trial:
                  Shown: Gezeigt
                  Spare: Übrig
                  Snow: "Schnee ☃ {0}"
                  Mode/Easy: Leicht
                  Stale: Alt
                """),
            ("Label.yaml", """
                children:
                  Shown: {SdfText: {localizedText: Trial/Shown}}
                  Written: {SdfText: {text: "Grüße ♫"}}
                """));
        Directory.CreateDirectory(Path.Combine(shop.Root, "src"));
        // The literal is not interpolated, so '{level}' reaches Code.cs as written. There
        // 'Trial/Mode/' works as a prefix that keeps 'Mode/Easy' in use, while 'Trial/Moods/'
        // matches nothing. 'Trial/Verbatim' is not passed to Texts.Get, and no fault is expected
        // for it.
        File.WriteAllText(Path.Combine(shop.Root, "src", "Code.cs"), """
            var coded = Texts.Get("Trial/Coded", 1);
            var gone = Texts.Get("Trial/Gone");
            var mode = Texts.Get($"Trial/Mode/{level}") + Texts.Get($"Trial/Moods/{level}");
            var path = "Sounds/Tap" + @"Trial/Verbatim";
            """);

        // Strips the error marker and the folder, which differs from run to run. The tool prints
        // forward slashes, so the root is converted before it is cut off.
        var faults = shop.RunTool("build").Errors.Replace(": error CONTENT:", "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(fault => fault.Replace(shop.Root.Replace('\\', '/') + "/", ""));

        // Ordinal sorting makes the list independent of the order of reporting and of the
        // machine's culture; capitals come first, so 'Label.yaml' leads. The English 'Snow' has
        // two faults, one for its sign and one for being unused, while the German one has only the
        // first. The umlauts cause none.
        Assert.Equal(
            [
                "Label.yaml(1) Written: Its text has '♫' (U+266B), which the typeface cannot draw.",
                "src/Code.cs(2) There is no English text 'Trial/Gone'.",
                "src/Code.cs(3) No English text starts with 'Trial/Moods/'.",
                "texts/de/Trial.yaml(5) 'Trial/Snow' has '☃' (U+2603), which the typeface cannot draw.",
                "texts/de/Trial.yaml(7) There is no English text 'Trial/Stale'.",
                "texts/en/Trial.yaml(4) 'Trial/Coded' has no text in 'de'.",
                "texts/en/Trial.yaml(5) 'Trial/Spare' is shown nowhere: no content or code names it.",
                "texts/en/Trial.yaml(6) 'Trial/Snow' has '☃' (U+2603), which the typeface cannot draw.",
                "texts/en/Trial.yaml(6) 'Trial/Snow' is shown nowhere: no content or code names it.",
            ],
            faults.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_language_has_one_button_whose_label_can_be_drawn() => Headless.Run(game =>
    {
        const string Box = "ui/messages/LanguageMessageBox";
        var shipped = Encoding.UTF8.GetString(ContentLibrary.FindFile($"{Box}.yaml")!.ReadBytes());
        Assert.Contains("{label: Español, locale: es}", shipped);
        // One swap gives three faults: 'es' loses its button, 'en' gets a second one, and neither
        // sign of the new label is in the typeface.
        TestContent.Add($"{Box}.yaml", shipped.Replace("{label: Español, locale: es}", "{label: 日本, locale: en}"));

        // Keeps to faults in the message box, in the order in which the rule reports them.
        var faults = new TextsRule().Check().Where(fault => fault.File == $"{Box}.yaml").Select(fault => fault.Message);

        Assert.Equal(
            [
                "LanguageMessageBox: There are texts in 'es', but no button for them.",
                "LanguageMessageBox: 'en' has 2 buttons.",
                "LanguageMessageBox: The label '日本' has '日' (U+65E5), '本' (U+672C), which the typeface cannot draw.",
            ],
            faults);
    });
}
