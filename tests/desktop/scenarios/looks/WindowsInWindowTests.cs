/*
 * Takes pictures of the game's pages and windows in three languages, at a wide and a tall window
 * shape. Every_window plays from a level to the hub and its tabs, opens the windows from code, and
 * ends in the puzzle level. Pages go through Shoot, which switches the language while the page
 * stands; windows go through Look, which opens and closes them anew for each language. Nothing is
 * asserted about the pictures: the test itself only shows that each step can be reached.
 */
using System;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Every page, popup and message box of the game in turn, in English, German and Spanish: the record that each was
/// looked at. The pictures are left in screenshots/.
/// </summary>
[Collection(nameof(SDL))]
public sealed class WindowsInWindowTests
{
    /// <summary>
    /// The order matters to what follows a loop over it: Look leaves the game in the last language,
    /// while Shoot goes back to English. The codes also end the pictures' names.
    /// </summary>
    internal static readonly string[] Languages = ["en", "de", "es"];

    /// <summary>Every feature open from the start, and no tutorial in the first level.</summary>
    internal static readonly ContentEdit[] EverythingOpen =
    [
        ContentEdit.NoFirstLevelTutorial,
        new("config/FeatureUnlockConfig.yaml", "DailyRewards: [FeatureUnlockItemCollected DailyRewards FeatureCalendar]",
            "DailyRewards: [Initial]"),
        new("config/FeatureUnlockConfig.yaml", "Tasks: [FeatureUnlockItemCollected Tasks FeatureChecklist]", "Tasks: [Initial]"),
        new("config/FeatureUnlockConfig.yaml", "WheelOfFortune: [FeatureUnlockItemCollected WheelOfFortune FeatureWheel]",
            "WheelOfFortune: [Initial]"),
        new("config/FeatureUnlockConfig.yaml", "Collections: [FeatureUnlockItemCollected Collections FeatureAlbum]",
            "Collections: [Initial]"),
        new("config/FeatureUnlockConfig.yaml", "PiggyBank: [FeatureUnlockItemCollected PiggyBank FeaturePiggyBank]",
            "PiggyBank: [Initial]"),
    ];

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void Every_window(int width, int height) => Scenario.RunInWindow(width, height, onJourney: true, edits: EverythingOpen, play: player =>
    {
        player.OpenLevel("Beach", 1);
        player.Wait(1);
        Shoot(player, "level");
        // Opened while the level is still on screen, so it has to be closed again before the level
        // is finished; the windows further down open over the main page.
        Look<GameplayInterstitialMessageBox>(player, () => MessageManager.Open<GameplayInterstitialMessageBox>());
        player.FinishLevel();
        player.Wait(1);
        Shoot(player, "victory");
        player.Click("Stage/Home");
        player.ArriveAtMainPage();
        player.Wait(1);
        ShootTabs(player);

        Look<SettingsPopup>(player, () => PopupManager.Open<SettingsPopup>());
        Look<DailyRewardPopup>(player, () => PopupManager.Open<DailyRewardPopup>());
        Look<TasksPopup>(player, () => PopupManager.Open<TasksPopup>());
        Look<WheelOfFortunePopup>(player, () => PopupManager.Open<WheelOfFortunePopup>());
        Look<PiggyBankPopup>(player, () => PopupManager.Open<PiggyBankPopup>());
        // Waits longer than the usual 1.2 because this popup's second button fades in late.
        Look<RateUsPopup>(player, () => PopupManager.Open<RateUsPopup>(), settle: 2.5f);
        Look<CollectionPopup>(player, () => PopupManager.Open<CollectionPopup, CollectionPopup.Data>(
            new() { CollectionID = FirstCollection() }));
        // The config lookup runs inside the delegate, thus once per language, and expects a view
        // config under the name Pond.
        Look<NewLocationPopup>(player, () => PopupManager.Open<NewLocationPopup, NewLocationPopup.Data>(
            new(Service.Configs.Require<LocationsConfig>().GetViewConfig("Pond")!)));
        // Free pickups are taken without a window; the priced one shows its video to a player who cannot pay.
        foreach (var pickup in new[] { "Kit", "Gift" })
            LookAtPickup(player, pickup, pickup);
        player.Read(() =>
        {
            // Kit is looked at before and after this grant, so the order counts: the first
            // pictures show it with the bucks at hand, the later ones with 500 more. The name
            // Kit-price keeps the two sets apart.
            Service.Data.Resources.Adjust(new ResourceAdjustment(Bucks, 500), Analytics.Resources.Source.InitialResource);
            return true;
        });
        LookAtPickup(player, "Kit", "Kit-price");

        Look<StoreMessageBox>(player, () => MessageManager.Open<StoreMessageBox>());
        Look<BoosterStoreMessageBox>(player, () => MessageManager.Open<BoosterStoreMessageBox, BoosterStoreMessageBox.Data>(
            new() { ResourceType = HintBooster }));
        Look<LanguageMessageBox>(player, () => MessageManager.Open<LanguageMessageBox>());
        Look<AppInfoMessageBox>(player, () => MessageManager.Open<AppInfoMessageBox>());
        // Goes through the enum itself, so a tip type added there is pictured without a change
        // here. Its name goes into the picture's name, as the window's type is the same each time.
        foreach (var tips in Enum.GetValues<GameTipsType>())
        {
            Look<GameTipsMessageBox>(player, () => MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(
                new() { TipsType = tips }), tips.ToString());
        }

        // The message is fetched inside the delegate, after Look has switched the language;
        // fetched outside, it would be the same text in all three pictures.
        Look<DialogMessageBox>(player, () => MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(
            new() { IsDialog = true, Message = Localization.Get("Reminders/DailyRewardAvailable/Ask") }));
        Look<FeatureCollectedMessageBox>(player, () => MessageManager.Open<FeatureCollectedMessageBox, FeatureCollectedMessageBox.Data>(
            new(FeatureType.WheelOfFortune, Service.Configs.Require<FeatureUnlockConfig>().GetUnlockViewConfig(FeatureType.WheelOfFortune)!)));
        Look<CollectionItemInfoMessageBox>(player, () => MessageManager.Open<CollectionItemInfoMessageBox, CollectionItemInfoMessageBox.Data>(
            new() { CollectionId = FirstCollection() }));
        Look<RewardMessageBox>(player, () => RewardMessageBox.Open(
            new(true, [new(Bucks, 100), new(Gems, 5), new(HintBooster, 2)], Analytics.Resources.Source.WelcomeBackGift)), settle: 3);
        Look<WelcomeBackMessageBox>(player, () => MessageManager.Open<WelcomeBackMessageBox, WelcomeBackMessageBox.Data>(
            new([new(Bucks, 300), new(Gems, 15), new(WandBooster, 1)])));
        Look<FocusInterstitialMessageBox>(player, () => MessageManager.Open<FocusInterstitialMessageBox>());

        // The last Look has left the game in Spanish, which does not matter to these clicks, as
        // they go by object and card names. Shoot then sets each language itself.
        player.Click("Tabs/Journey");
        player.ClickCard("Pond");
        player.WaitForLevel("Puzzle", 1);
        player.Wait(1);
        Shoot(player, "puzzle");
    });

    /// <summary>
    /// The pickup selects the config and the name only marks the picture, so one pickup can be
    /// pictured in two states.
    /// </summary>
    private static void LookAtPickup(ScenarioPlayer player, string pickup, string name) =>
        Look<CollectCurrencyObjectPopup>(player, () => PopupManager.Open<CollectCurrencyObjectPopup, CollectCurrencyObjectPopup.Data>(
            new() { MetaConfig = Service.Configs.Require<LevelCurrencyObjectsConfig>().GetMetaConfig(pickup)! }), name);

    /// <summary>
    /// Takes whichever key the config lists first, as the windows need just one collection to show,
    /// and an empty string when there are none.
    /// </summary>
    private static string FirstCollection()
    {
        foreach (var id in Service.Configs.Require<CollectionsConfig>().Collections.Keys)
            return id;
        return "";
    }

    /// <summary>
    /// In each language in turn, as a player who has chosen it in the settings: opens the window over the page,
    /// pictures it, and closes everything over the page again.
    /// </summary>
    private static void Look<TWindow>(ScenarioPlayer player, Func<object> open, string? which = null, float settle = 1.2f)
    {
        foreach (var language in Languages)
        {
            // The language comes before the opening because some texts are made when a window
            // opens and would stay in the previous language.
            Speak(player, language);
            player.Read(() =>
            {
                open();
                return true;
            });
            player.WaitFor<TWindow>();
            player.Wait(settle);
            // Gives "SettingsPopup-de" without a mark, and
            // "CollectCurrencyObjectPopup-Kit-price-de" with one.
            player.Screenshot($"{typeof(TWindow).Name}{(which is null ? "" : $"-{which}")}-{language}");
            CloseWindows(player);
        }
    }

    /// <summary>Closes every popup and message box over the page, and waits until they have gone.</summary>
    internal static void CloseWindows(ScenarioPlayer player)
    {
        // Both clearings are started without being awaited, so the windows may still be open when
        // this read returns. Callers rely on the wait for both stacks to be empty, and on the
        // short pause after it, before they open or measure anything else.
        player.Read(() =>
        {
            MessageManager.Clear().Forget();
            PopupManager.Clear().Forget();
            return true;
        });
        player.WaitUntil(() => MessageManager.IsStackEmpty && PopupManager.IsStackEmpty);
        player.Wait(0.6f);
    }

    /// <summary>The main page's hub and every other tab in turn, each in every language, and back on the hub.</summary>
    internal static void ShootTabs(ScenarioPlayer player)
    {
        // Pictured without a click on its tab, so the caller must already stand on the hub.
        Shoot(player, "hub");
        foreach (var tab in new[] { "Journey", "Collections", "Store" })
        {
            player.Click($"Tabs/{tab}");
            player.Wait(1);
            Shoot(player, $"tab-{tab.ToLowerInvariant()}");
        }

        player.Click("Tabs/Hub");
        player.Wait(1);
    }

    /// <summary>A picture in each language, switched as the page stands, the last back in English.</summary>
    internal static void Shoot(ScenarioPlayer player, string name)
    {
        foreach (var language in Languages)
        {
            // The page is not reopened here, so texts made when it opened keep their language; the
            // pause gives the others time to change.
            Speak(player, language);
            player.Wait(0.3f);
            player.Screenshot($"{name}-{language}");
        }

        Speak(player, "en");
    }

    /// <summary>
    /// Changes the language inside a player read, whose delegate has to return a value, hence the
    /// true. It does not wait for the labels to follow, so callers pause before a picture.
    /// </summary>
    internal static void Speak(ScenarioPlayer player, string language) => player.Read(() =>
    {
        Localization.Select(Localization.FindLocale(language));
        return true;
    });
}
