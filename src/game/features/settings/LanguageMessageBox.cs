/*
 * Builds one button for each authored language when the box is created, and keeps them by locale.
 * A click selects the locale in Localization, saves its code in the settings and then redraws the
 * checkmarks from Localization.SelectedLocale, which decides what is ticked.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>The choice of language, which takes effect at once.</summary>
public sealed class LanguageMessageBox : Message
{
    [Authored] private readonly Button[] _closeButtons = [];
    [Authored] private readonly ListView _listView = null!;
    [Authored] private readonly LanguageButton _buttonPrefab = null!;
    [Authored] private readonly ButtonConfig[] _configs = [];

    private readonly Dictionary<Locale, LanguageButton> _buttonsMap = [];

    /// <summary>A button for each language, in the order shown.</summary>
    public IReadOnlyList<ButtonConfig> Configs => _configs;

    public override GameTask OnCreate()
    {
        foreach (var button in _closeButtons)
            button.Click += MessageManager.CloseLast;
        foreach (var config in _configs)
        {
            var button = SceneObject.Instantiate(_buttonPrefab.SceneObject).RequireComponent<LanguageButton>();
            button.Init(config);
            button.Clicked += OnLanguageClicked;
            button.SceneObject.SetLayer(SceneObject.Layer).SetActive(true);
            _listView.Add(button);
            // Add throws on a key it already holds, so each config needs a locale of its own.
            _buttonsMap.Add(config.Locale, button);
        }

        return GameTask.Completed;
    }

    protected override GameTask OnOpenStart()
    {
        // The buttons outlive OnCreate, so the ticks are set at each opening, in case the language
        // has changed since.
        TickSelected();
        return GameTask.Completed;
    }

    private void OnLanguageClicked(LanguageButton button)
    {
        var locale = button.Config.Locale;
        // Choosing the current language again neither reselects nor saves it, and the box stays
        // open.
        if (locale == Localization.SelectedLocale)
            return;

        Localization.Select(locale);
        Service.Data.Settings.SelectedLocaleID = locale.Code;
        TickSelected();
    }

    private void TickSelected()
    {
        // Goes over all the buttons, so the old choice loses its checkmark in the same pass that
        // ticks the new one.
        foreach (var (locale, button) in _buttonsMap)
            button.Toggle(locale == Localization.SelectedLocale);
    }

    [Authored]
    public sealed class ButtonConfig
    {
        /// <summary>The language's name for itself.</summary>
        public string Label { get; } = null!;

        public Locale Locale { get; } = null!;
    }
}
