using System;
using System.Collections.Generic;
using System.Text;

namespace Quillmar.Engine;

/// <summary>One file of a locale's texts. The keys of nested mappings are joined with slashes.</summary>
public sealed class StringTable : Asset, IShortForm
{
    internal List<(string Key, ContentNode Text)> Entries { get; } = [];

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        Collect(node, prefix: "");
        if (reader.IsChecking)
            Check(node);
        return true;
    }

    private static int CountArguments(ContentNode text)
    {
        try
        {
            return CompositeFormat.Parse(text.Text).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            throw text.Error("Braces hold the number of an argument, as in {0}. Double one that is to be shown.");
        }
    }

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
        var english = Localization.TextsOf(Localization.English);
        foreach (var (key, text) in Entries)
        {
            var original = english.GetValueOrDefault(key) ?? throw text.Error($"There is no English text '{key}'.");
            if (CountArguments(text) > CountArguments(original))
                throw text.Error($"'{key}' takes more arguments than its English text.");
        }
    }
}
