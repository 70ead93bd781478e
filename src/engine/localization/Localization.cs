using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>
/// The texts of <c>content/texts/</c> in the selected locale. They are read on first use; nothing has to wait.
/// </summary>
public static class Localization
{
    private static readonly Dictionary<Locale, Dictionary<string, ContentNode>> Texts = [];
    private static readonly HashSet<string> NamedInContent = [];
    private static Locale[]? _locales;
    private static Locale? _selected;

    static Localization() => ContentLibrary.Mounted += () =>
    {
        Texts.Clear();
        NamedInContent.Clear();
        _locales = null;
    };

    public static event Action<Locale>? LocaleChanged;

    /// <summary>The locale that stands in for texts that another lacks.</summary>
    public static Locale English { get; } = new("en");

    public static IReadOnlyList<Locale> Locales =>
        _locales ??= [.. ContentLibrary.Paths.Select(LocaleOf).OfType<Locale>().Distinct()];

    /// <summary>The keys that content has named so far while it was checked, as its own texts or those of its labels.</summary>
    public static IReadOnlySet<string> KeysNamedInContent => NamedInContent;

    /// <summary>At first the system's language if there are texts for it, and otherwise English.</summary>
    public static Locale SelectedLocale => _selected ??= SystemLocale();

    public static Locale? FindLocale(string code) =>
        Locales.FirstOrDefault(locale => locale.Code.Equals(code, StringComparison.OrdinalIgnoreCase));

    /// <summary>Null, as <see cref="FindLocale"/> gives for a language that is gone, changes nothing.</summary>
    public static void Select(Locale? locale)
    {
        if (locale is null || locale == SelectedLocale)
            return;

        _selected = locale;
        Log.Raise(LocaleChanged, locale);
    }

    /// <summary>The text as it is written. A key that even English lacks gives an empty text and a warning.</summary>
    public static string Get(string key)
    {
        if (TextsOf(SelectedLocale).TryGetValue(key, out var text) || TextsOf(English).TryGetValue(key, out text))
            return text.Text;

        Log.Warning($"There is no text '{key}'.");
        return "";
    }

    /// <summary>The text with its arguments filled in; too few of them are a <see cref="FormatException"/>.</summary>
    public static string Get(string key, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), arguments);

    /// <summary>Every text of a locale as it is written, by key, without English in place of those it lacks.</summary>
    public static IReadOnlyDictionary<string, ContentNode> TextsIn(Locale locale) => TextsOf(locale);

    internal static void NameInContent(string key) => NamedInContent.Add(key);

    internal static Locale? LocaleOf(string path) => path.Split('/') is ["texts", var code, ..] ? new Locale(code) : null;

    internal static Dictionary<string, ContentNode> TextsOf(Locale locale)
    {
        if (Texts.TryGetValue(locale, out var texts))
            return texts;

        texts = [];
        foreach (var path in ContentLibrary.Paths.Where(path => LocaleOf(path) == locale))
        {
            foreach (var (key, text) in ContentLibrary.Borrow<StringTable>(path).Entries)
            {
                if (!texts.TryAdd(key, text))
                    throw text.Error($"'{key}' is also at {texts[key].File}:{texts[key].Line}.");
            }
        }

        return Texts[locale] = texts;
    }

    private static Locale SystemLocale()
    {
        for (var culture = CultureInfo.CurrentUICulture; culture.Name.Length > 0; culture = culture.Parent)
        {
            if (FindLocale(culture.Name) is { } locale)
                return locale;
        }

        return English;
    }
}
