using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;
using Quillmar.Engine;
using Quillmar.Platform;
using Vesk.UI;

namespace Vesk.ContentTool;

/// <summary>
/// Code asks only for texts that English has, every English text is shown somewhere and every language has it, and
/// the typeface can draw each of them. Placeholders and tags that differ from English are refused as each table is
/// read.
/// </summary>
internal sealed partial class TextsRule : ContentRule
{
    private readonly SkiaGlyphSource _typeface = new();
    private readonly Dictionary<int, bool> _drawable = [];

    public override IEnumerable<Fault> Check()
    {
        var english = Localization.TextsIn(Localization.English);
        var code = CodeTexts.Read(Path.Combine(SourceFolder, "..", "src"), english.Keys.Select(GroupOf).ToHashSet());
        var faults = code.Keys.Where(use => !english.ContainsKey(use.Key))
            .Select(use => InCode(use, $"There is no English text '{use.Key}'."))
            .Concat(code.Starts.Where(use => !english.Keys.Any(key => key.StartsWith(use.Key, StringComparison.Ordinal)))
                .Select(use => InCode(use, $"No English text starts with '{use.Key}'.")))
            .ToList();

        // A file that does not load is told by itself, and may name texts after the point where it failed.
        var used = Localization.KeysNamedInContent.Concat(code.Keys.Select(use => use.Key))
            .Concat(WordsOfUnreadableFiles()).ToHashSet();
        faults.AddRange(
            from entry in english
            where !used.Contains(entry.Key) && !code.Starts.Any(use => entry.Key.StartsWith(use.Key, StringComparison.Ordinal))
            select At(entry.Value, $"'{entry.Key}' is shown nowhere: no content or code names it."));

        var others = Localization.Locales.Where(locale => locale != Localization.English).ToList();
        foreach (var locale in others)
        {
            var texts = Localization.TextsIn(locale);
            faults.AddRange(
                from entry in english
                where !texts.ContainsKey(entry.Key)
                select At(entry.Value, $"'{entry.Key}' has no text in '{locale.Code}'."));
        }

        // What names a text that English lacks is told so already; one that nothing names is told where it is first.
        faults.AddRange(
            from entry in others.SelectMany(locale => Localization.TextsIn(locale)).DistinctBy(entry => entry.Key)
            where !english.ContainsKey(entry.Key) && !used.Contains(entry.Key)
            select At(entry.Value, $"There is no English text '{entry.Key}'."));

        faults.AddRange(
            from locale in Localization.Locales
            from entry in Localization.TextsIn(locale)
            let lacking = Lacking(entry.Value.Text)
            where lacking.Count > 0
            select At(entry.Value, $"'{entry.Key}' has {Listed(lacking)}, which the typeface cannot draw."));
        faults.AddRange(InTemplates<SdfText>(label => label.LocalizedText is { IsEmpty: false } || Lacking(label.Text) is []
            ? []
            : [$"Its text has {Listed(Lacking(label.Text))}, which the typeface cannot draw."]));
        faults.AddRange(InTemplates<LanguageMessageBox>(ProblemsOf));
        return faults;
    }

    /// <summary>A language without a button could be had only by a system set to it, and one listed twice fails.</summary>
    private IEnumerable<string> ProblemsOf(LanguageMessageBox choice)
    {
        foreach (var locale in Localization.Locales.Where(locale => !choice.Configs.Any(button => button.Locale == locale)))
            yield return $"There are texts in '{locale.Code}', but no button for them.";
        foreach (var twice in choice.Configs.GroupBy(button => button.Locale).Where(group => group.Count() > 1))
            yield return $"'{twice.Key.Code}' has {twice.Count()} buttons.";
        foreach (var button in choice.Configs.Where(button => Lacking(button.Label) is not []))
            yield return $"The label '{button.Label}' has {Listed(Lacking(button.Label))}, which the typeface cannot draw.";
    }

    private static IEnumerable<string> WordsOfUnreadableFiles() =>
        from path in Unreadable
        where !path.StartsWith("texts/", StringComparison.Ordinal)
        from word in WordsOf(ContentLibrary.FileOf(path))
        select word;

    private static List<string> WordsOf(string file)
    {
        try
        {
            return file.EndsWith(".yaml", StringComparison.Ordinal) && ContentLibrary.FindFile(file) is { } yaml
                ? [.. WordsOf(yaml.ReadYaml())]
                : [];
        }
        catch (ContentException)
        {
            return [];
        }
    }

    private static IEnumerable<string> WordsOf(ContentNode node) =>
        node.IsScalar ? [node.Text]
        : node.IsList ? node.Items.SelectMany(WordsOf)
        : node.IsMapping ? node.Entries.SelectMany(entry => WordsOf(entry.Value))
        : [];

    private static string Listed(List<string> characters) => string.Join(", ", characters);

    private static string GroupOf(string key) => key.Split('/')[0];

    private static Fault At(ContentNode text, string message) => new(text.File, text.Line, message);

    private static Fault InCode(CodeTexts.Use use, string message) =>
        new(Path.GetRelativePath(SourceFolder, use.File).Replace('\\', '/'), use.Line, message);

    /// <summary>What is drawn of a text: without its tags and placeholders.</summary>
    [GeneratedRegex(@"<[^<>]+>|\{[^{}]*\}")]
    private static partial Regex NotDrawn();

    private List<string> Lacking(string text) =>
    [
        .. NotDrawn().Replace(text, "").EnumerateRunes()
            .Where(rune => !Rune.IsWhiteSpace(rune) && Rune.GetUnicodeCategory(rune) is not
                (UnicodeCategory.Control or UnicodeCategory.Format))
            .Distinct()
            .Where(rune => !IsDrawable(rune.Value))
            .Select(rune => $"'{rune}' (U+{rune.Value:X4})"),
    ];

    /// <summary>In every weight, since any label may be drawn in any of them.</summary>
    private bool IsDrawable(int codePoint)
    {
        if (!_drawable.TryGetValue(codePoint, out var drawable))
        {
            _drawable[codePoint] = drawable = Enum.GetValues<FontWeight>()
                .All(weight => _typeface.Rasterize(weight, italic: false, codePoint, pixelSize: 8) is not null);
        }

        return drawable;
    }
}
