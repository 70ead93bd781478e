/*
 * Checks that choosing German changes the texts already on screen. One journey stops at a level,
 * its victory, the hub, three tabs, a collection and a puzzle; at each stop Look has
 * StaleAfterChoosingGerman switch the language, read the shown texts, and compare them through
 * IsStale with the tables read at the start. What is stale gathers in one list, asserted on only
 * at the end, so a run reports every stop. Each look must put English back and close its own
 * windows, as the journey goes on from there.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

public sealed class LanguageTests
{
    /// <summary>Shown for a moment with the text they were given.</summary>
    private static readonly string[] Transient = ["/Praise/", "FloatingMessage", "HoverNotificationView"];

    [Fact]
    public void A_language_chosen_over_any_window_changes_every_text_shown_at_once() => Scenario.RunOnJourney(
        player =>
        {
            // Read before the first stop, since Table itself switches the game's language for a
            // moment.
            var tables = player.Read(() => (Table("en"), Table("de")));
            List<string> stale = [];
            void Look(string where) => stale.AddRange(StaleAfterChoosingGerman(player, where, tables));

            player.OpenLevel("Beach", 1);
            player.Wait(1);
            Look("level");
            player.FinishLevel();
            player.Wait(1);
            Look("victory");
            player.Click("Stage/Home");
            player.ArriveAtMainPage();
            player.Wait(1);
            Look("hub");
            foreach (var tab in new[] { "Journey", "Collections", "Store" })
            {
                player.Click($"Tabs/{tab}");
                player.Wait(1);
                Look(tab);
            }

            Do(player, () => PopupManager.Open<CollectionPopup, CollectionPopup.Data>(
                new() { CollectionID = Service.Configs.Require<CollectionsConfig>().Collections.Keys.First() }));
            player.WaitFor<CollectionPopup>();
            Look("collection");
            Do(player, PopupManager.CloseLast);
            player.Wait(1);

            player.Click("Tabs/Journey");
            player.ClickCard("Pond");
            player.WaitForLevel("Puzzle", 1);
            player.Wait(1);
            Look("puzzle");

            Assert.True(stale.Count == 0, string.Join("\n", stale));
        },
        WindowsInWindowTests.EverythingOpen);

    /// <summary>Every text of the language, by its key.</summary>
    private static Dictionary<string, string> Table(string language)
    {
        var before = Localization.SelectedLocale;
        Localization.Select(Localization.FindLocale(language));
        // Both tables take their keys from English, so an English key can be looked up in the
        // German table without failing; Get answers in the locale selected just above.
        var table = Localization.TextsIn(Localization.English).Keys.ToDictionary(key => key, key => Localization.Get(key));
        Localization.Select(before);
        return table;
    }

    /// <summary>
    /// Chooses German in the settings' language box over what is shown, and names each shown text that is still an
    /// English text which German puts otherwise. Then English again, and the box and the settings closed.
    /// </summary>
    private static string[] StaleAfterChoosingGerman(
        ScenarioPlayer player, string where, (Dictionary<string, string> English, Dictionary<string, string> German) tables)
    {
        Do(player, () => PopupManager.Open<SettingsPopup>());
        player.WaitFor<SettingsPopup>();
        Do(player, () => MessageManager.Open<LanguageMessageBox>());
        player.WaitFor<LanguageMessageBox>();
        Do(player, () => Localization.Select(Localization.FindLocale("de")));
        player.Wait(0.5f);
        // Texts come from two kinds of component, whose tuples name their second part differently,
        // hence Item2 below.
        var shown = player.Read(() => Scenes.FindComponents<SdfText>().Where(text => text.IsActiveAndEnabled)
            .Select(text => (text.Transform.Path, text.Text))
            .Concat(Scenes.FindComponents<Text>().Where(text => text.IsActiveAndEnabled)
                .Select(text => (text.Transform.Path, text.Value)))
            .ToArray());
        // English returns while both windows are still open; then they close from the top down,
        // the language box before the settings under it.
        Do(player, () => Localization.Select(Localization.English));
        Do(player, MessageManager.CloseLast);
        player.WaitUntil(() => MessageManager.IsStackEmpty);
        Do(player, PopupManager.CloseLast);
        player.Wait(1);

        return
        [
            .. from text in shown
               where !Transient.Any(text.Path.Contains)
               from english in tables.English
               where IsStale(text.Item2, english.Value, tables.German[english.Key])
               select $"{where}: {text.Path} '{text.Item2}' ({english.Key})",
        ];
    }

    /// <summary>A composed text is known by the part before its first argument.</summary>
    private static bool IsStale(string shown, string english, string german)
    {
        // A text that is the same in both languages cannot show which one is in use, and one or
        // two letters match too easily.
        if (english == german || english.Length < 3)
            return false;

        // For "Level {0}" the fixed part is "Level ", six characters, so a shown "Level 3" is
        // stale unless the German begins with "Level " too. "{0} left" has an empty fixed part and
        // is not reported.
        var fixedPart = english.Split('{')[0];
        return english.Contains('{')
            ? fixedPart.Length >= 5 && shown.StartsWith(fixedPart, StringComparison.Ordinal)
                && !german.StartsWith(fixedPart, StringComparison.Ordinal)
            : shown == english;
    }

    private static void Do(ScenarioPlayer player, Action action) => player.Read(() =>
    {
        action();
        return true;
    });
}
