using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillmar.Engine;

/// <summary>One file of a locale's texts. The keys of nested mappings are joined with slashes.</summary>
public sealed partial class StringTable : Asset, IShortForm
{
    internal List<(string Key, ContentNode Text)> Entries { get; } = [];

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        Collect(node, prefix: "");
        if (reader.IsChecking)
            Check(node);
        return true;
    }

    /// <summary>The placeholders of a text, each once and in order of number, such as <c>{0}</c> and <c>{1:00}</c>.</summary>
    private static string[] ArgumentsOf(ContentNode text)
    {
        try
        {
            CompositeFormat.Parse(text.Text);
        }
        catch (FormatException)
        {
            throw text.Error("Braces hold the number of an argument, as in {0}. Double one that is to be shown.");
        }

        // Doubled braces are shown as they are; what is left of a brace is then a placeholder.
        var placeholders = Placeholder().Matches(text.Text.Replace("{{", "").Replace("}}", ""));
        return [.. placeholders.Select(match => match.Value).Distinct().Order(StringComparer.Ordinal)];
    }

    /// <summary>Every tag of a text, such as <c>&lt;color=#FFDD66&gt;</c>, in order of its spelling.</summary>
    private static string[] TagsOf(ContentNode text) =>
        [.. Tag().Matches(text.Text).Select(match => match.Value).Order(StringComparer.Ordinal)];

    private static string Listed(string[] items) => items.Length == 0 ? "none" : string.Join(" ", items);

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tag();

    private void Collect(ContentNode group, string prefix)
    {
        foreach (var (key, value) in group.Entries)
        {
            if (value.IsMapping)
                Collect(value, $"{prefix}{key.Text}/");
            else
                Entries.Add((prefix + key.Text, value.IsScalar ? value : throw value.Expected("a text")));
        }
    }

    private void Check(ContentNode node)
    {
        var locale = Localization.LocaleOf(node.File[..^ContentIndex.Yaml.Length])
            ?? throw node.Error("String tables lie in texts/<locale>/.");

        // Merging the locale's files finds the keys that are in two of them.
        Localization.TextsOf(locale);
        // A text that English lacks is never asked for in play. The content check tells it once, where it is named.
        var english = Localization.TextsOf(Localization.English);
        foreach (var (key, text) in Entries)
        {
            if (english.GetValueOrDefault(key) is not { } original)
                continue;

            var (arguments, expected) = (ArgumentsOf(text), ArgumentsOf(original));
            if (!arguments.SequenceEqual(expected))
                throw text.Error($"'{key}' takes {Listed(arguments)}, but its English text takes {Listed(expected)}.");

            var (tags, englishTags) = (TagsOf(text), TagsOf(original));
            if (!tags.SequenceEqual(englishTags))
                throw text.Error($"'{key}' has the tags {Listed(tags)}, but its English text has {Listed(englishTags)}.");
        }
    }
}
