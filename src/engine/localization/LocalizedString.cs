using System;

namespace Quillmar.Engine;

/// <summary>A text of the string tables. Content writes it as its key, which the content check looks up.</summary>
public sealed class LocalizedString(string key) : IShortForm
{
    private Action<string>? _changed;

    /// <summary>Gives the new text after each change of locale. Whoever subscribes must also unsubscribe.</summary>
    public event Action<string>? Changed
    {
        add
        {
            if (_changed is null && value is not null)
                Localization.LocaleChanged += OnLocaleChanged;
            _changed += value;
        }

        remove
        {
            _changed -= value;
            if (_changed is null)
                Localization.LocaleChanged -= OnLocaleChanged;
        }
    }

    public string Key { get; private set; } = key;

    public bool IsEmpty => Key.Length == 0;

    /// <inheritdoc cref="Localization.Get(string)"/>
    public string Get() => IsEmpty ? "" : Localization.Get(Key);

    /// <inheritdoc cref="Localization.Get(string, ReadOnlySpan{object})"/>
    public string Get(params ReadOnlySpan<object?> arguments) => IsEmpty ? "" : Localization.Get(Key, arguments);

    public override string ToString() => Get();

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        Key = node.Text;
        if (!reader.IsChecking || IsEmpty)
            return true;

        Localization.NameInContent(Key);
        if (!Localization.TextsOf(Localization.English).ContainsKey(Key))
            throw node.Error($"There is no English text '{Key}'.");
        return true;
    }

    private void OnLocaleChanged(Locale locale) => Log.Raise(_changed, Get());
}
