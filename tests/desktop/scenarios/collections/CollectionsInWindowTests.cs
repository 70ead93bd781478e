/*
 * Walks the collections screens in a real window and takes a screenshot at each stage, from a
 * half-found collection to a claimed one, and then in two further languages. Both tests start with
 * content edits that open the feature at once, and play the first level only to reach the main
 * page. Find then reports items straight to the game's data, so progress is set without playing
 * for them. Each click relies on the screen the step before it left open, so the order of steps
 * matters.
 */
using Quillmar.Engine;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with one another.
/// </summary>
[Collection(nameof(SDL))]
public sealed class CollectionsInWindowTests
{
    /// <summary>
    /// Swaps the unlock condition for Initial, so the tab can be opened after a single level.
    /// </summary>
    private static readonly ContentEdit[] OpenCollections =
    [
        .. StoreTests.RichStart,
        new("config/FeatureUnlockConfig.yaml", "Collections: [FeatureUnlockItemCollected Collections FeatureAlbum]",
            "Collections: [Initial]"),
    ];

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_collections_tab(int width, int height) => Scenario.RunInWindow(width, height, edits: OpenCollections, play: player =>
    {
        player.LearnFirstLevel();
        player.FinishLevel();
        player.Click("Stage/Home");
        player.WaitFor<MainPage>();
        // Three items now and three more below: the first pictures show 3 found, the later ones
        // all 6.
        Find(player, "TreasureMap", "Compass", "Spyglass");
        player.Click("Tabs/Collections");
        player.Wait(1);
        player.Screenshot("collections-tab");

        player.Click("Cards/CollectionCard");
        player.WaitFor<CollectionPopup>();
        player.Wait(1);
        player.Screenshot("collection-in-progress");
        player.Click("Items/4/Frame/Info");
        player.WaitFor<CollectionItemInfoMessageBox>();
        player.Wait(1);
        player.Screenshot("item-info");
        player.Click("Frame/Close");
        player.WaitFor<CollectionPopup>();
        player.Click("Frame/Close");
        player.WaitFor<MainPage>();

        Find(player, "ShipBell", "ShipWheel", "Pearl");
        // The collections tab is still selected under the closed popup, so its card can be clicked
        // directly.
        player.Click("Cards/CollectionCard");
        player.WaitFor<CollectionPopup>();
        player.Wait(1);
        player.Screenshot("collection-done");
        player.Click("Free/Claim");
        player.Wait(3);
        player.Click("Premium/Claim");
        player.Wait(3);
        player.Screenshot("collection-claimed");
        player.Press(Key.Escape);
        player.WaitFor<MainPage>();
        player.Wait(1);
        player.Screenshot("collections-tab-done");
    });

    [Theory]
    [InlineData(540, 960)]
    public void The_collection_in_other_languages(int width, int height) => Scenario.RunInWindow(width, height, edits: OpenCollections, play: player =>
    {
        player.LearnFirstLevel();
        player.FinishLevel();
        player.Click("Stage/Home");
        player.WaitFor<MainPage>();
        // Found once, before the loop, so each language is pictured with the same three items.
        Find(player, "TreasureMap", "Compass", "Spyglass");
        foreach (var language in new[] { "de", "es" })
        {
            // Read serves here to run a change inside the game; the value it returns is ignored.
            player.Read(() =>
            {
                Localization.Select(Localization.FindLocale(language));
                return language;
            });
            player.Click("Tabs/Collections");
            player.Wait(1);
            player.Screenshot($"collections-tab-{language}");
            player.Click("Cards/CollectionCard");
            player.WaitFor<CollectionPopup>();
            player.Wait(1);
            player.Screenshot($"collection-{language}");
            player.Click("Items/4/Frame/Info");
            player.WaitFor<CollectionItemInfoMessageBox>();
            player.Wait(1);
            player.Screenshot($"item-info-{language}");
            player.Press(Key.Escape);
            player.WaitFor<CollectionPopup>();
            player.Press(Key.Escape);
            player.WaitFor<MainPage>();
            // Back to the hub, so that the next language opens the tab afresh from the same place.
            player.Click("Tabs/Hub");
            player.Wait(1);
        }
    });

    // The items are found in levels; here they are only what the pictures need.
    private static void Find(ScenarioPlayer player, params string[] items) => player.Read(() =>
    {
        foreach (var item in items)
            Service.Data.Collections.OnItemCollected("Beach", item);
        return items.Length;
    });
}
