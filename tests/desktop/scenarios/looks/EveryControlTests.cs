/*
 * Walks one headless player through a level, the victory screen, the hub and its tabs, then a
 * series of windows opened by code, and last a puzzle level. Check looks at what is on screen at
 * each stop and adds controls without a listener to a shared set, which must be empty at the end.
 * Look wraps it for windows: open, wait, check, go through the tabs, close. The stops depend on
 * their order, since each starts where the one before left the game.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Every page, popup and message box of the game in turn: each button or other control that a player can reach there
/// has something listening to its click. The focus notice, which has none, is left out.
/// </summary>
public sealed class EveryControlTests
{
    [Fact]
    public void Every_reachable_control_does_something()
    {
        using var player = new ScenarioPlayer(
            1600, 900, desk: null, pictures: null, [.. WindowsInWindowTests.EverythingOpen, .. Scenario.OpenJourney]);
        // Entries start with the name of the stop, so a control that is dead on two pages is
        // listed for both, while repeats under one name fall together.
        var dead = new SortedSet<string>();

        player.OpenLevel("Beach", 1);
        player.WaitUntil(() => Eyes.IsBoardFree);
        Check(player, "level", dead);
        FoldOutTheWheel(player);
        Check(player, "level, the wheel's tab out", dead);
        // Opened while the level is still in play; the other windows are opened over the hub.
        Look<GameplayInterstitialMessageBox>(player, () => MessageManager.Open<GameplayInterstitialMessageBox>(), dead);
        player.FinishLevel();
        player.Wait(1);
        Check(player, "victory", dead);
        player.Click("Stage/Home");
        player.ArriveAtMainPage();
        player.Wait(1);
        Check(player, "hub", dead);
        player.Click("Hub/Top/Modes/Premium");
        player.Wait(1);
        Check(player, "hub, premium", dead);
        player.Click("Hub/Top/Modes/Classic");
        foreach (var tab in new[] { "Journey", "Collections", "Store" })
        {
            player.Click($"Tabs/{tab}");
            player.Wait(1);
            Check(player, tab, dead);
        }

        // The loop above ends on the store's tab, so this button is on the page that is showing.
        player.Click("Store/Top/Buttons/BucksMarket");
        player.Wait(1);
        Check(player, "Store, BucksMarket", dead);

        // Back to the hub, so that the windows below open over it and not over the store.
        player.Click("Tabs/Hub");
        player.Wait(1);

        Look<SettingsPopup>(player, () => PopupManager.Open<SettingsPopup>(), dead);
        Look<DailyRewardPopup>(player, () => PopupManager.Open<DailyRewardPopup>(), dead);
        Look<TasksPopup>(player, () => PopupManager.Open<TasksPopup>(), dead, tabs: "Frame/Buttons/Weekly");
        Look<WheelOfFortunePopup>(player, () => PopupManager.Open<WheelOfFortunePopup>(), dead);
        Look<PiggyBankPopup>(player, () => PopupManager.Open<PiggyBankPopup>(), dead);
        Look<RateUsPopup>(player, () => PopupManager.Open<RateUsPopup>(), dead, settle: 2.5f);
        Look<CollectionPopup>(player, () => PopupManager.Open<CollectionPopup, CollectionPopup.Data>(
            new() { CollectionID = FirstCollection() }), dead, tabs: "Items/1/Frame/Info");
        Look<NewLocationPopup>(player, () => PopupManager.Open<NewLocationPopup, NewLocationPopup.Data>(
            new(Service.Configs.Require<LocationsConfig>().GetViewConfig("Pond")!)), dead);
        Look<CollectCurrencyObjectPopup>(player, () => PopupManager.Open<CollectCurrencyObjectPopup, CollectCurrencyObjectPopup.Data>(
            new() { MetaConfig = Service.Configs.Require<LevelCurrencyObjectsConfig>().GetMetaConfig("Kit")! }), dead);
        Look<StoreMessageBox>(player, () => MessageManager.Open<StoreMessageBox>(), dead, tabs: "Store/Top/Buttons/BucksMarket");
        Look<BoosterStoreMessageBox>(player, () => MessageManager.Open<BoosterStoreMessageBox, BoosterStoreMessageBox.Data>(
            new() { ResourceType = HintBooster }), dead);
        Look<LanguageMessageBox>(player, () => MessageManager.Open<LanguageMessageBox>(), dead);
        Look<AppInfoMessageBox>(player, () => MessageManager.Open<AppInfoMessageBox>(), dead);
        // The kinds of tips share one label, so a control that is dead in several of them is
        // reported once.
        foreach (var tips in Enum.GetValues<GameTipsType>())
        {
            Look<GameTipsMessageBox>(player, () => MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(
                new() { TipsType = tips }), dead);
        }

        foreach (var isDialog in new[] { true, false })
        {
            Look<DialogMessageBox>(player, () => MessageManager.Open<DialogMessageBox, DialogMessageBox.Data>(
                new() { IsDialog = isDialog, Message = Localization.Get("Reminders/DailyRewardAvailable/Ask") }), dead);
        }

        Look<FeatureCollectedMessageBox>(player, () => MessageManager.Open<FeatureCollectedMessageBox, FeatureCollectedMessageBox.Data>(
            new(FeatureType.WheelOfFortune, Service.Configs.Require<FeatureUnlockConfig>().GetUnlockViewConfig(FeatureType.WheelOfFortune)!)), dead);
        Look<CollectionItemInfoMessageBox>(player, () => MessageManager.Open<CollectionItemInfoMessageBox, CollectionItemInfoMessageBox.Data>(
            new() { CollectionId = FirstCollection() }), dead);
        Look<RewardMessageBox>(player, () => RewardMessageBox.Open(
            new(true, [new(Bucks, 100), new(Gems, 5)], Analytics.Resources.Source.WelcomeBackGift)), dead, settle: 3);
        Look<WelcomeBackMessageBox>(player, () => MessageManager.Open<WelcomeBackMessageBox, WelcomeBackMessageBox.Data>(
            new([new(Bucks, 300), new(Gems, 15)])), dead);

        // The card is Pond's, but the level it leads to is known as the first of Puzzle.
        player.Click("Tabs/Journey");
        player.ClickCard("Pond");
        player.WaitForLevel("Puzzle", 1);
        player.Wait(1);
        Check(player, "puzzle", dead);

        // Asserted once at the end, so that one run names the dead controls of all the stops and
        // not just the first.
        Assert.Empty(dead);
    }

    /// <summary>The level's first tutorials may start meanwhile and take the click, so it is tried again.</summary>
    private static void FoldOutTheWheel(ScenarioPlayer player)
    {
        // The state is read before each click, so a wheel that is already out is not clicked
        // again.
        for (var tries = 0; tries < 3 && !player.Read(IsWheelOut); tries++)
        {
            player.Click("TopLeft/Wheel/Body/Slide/Tab");
            player.Read(() =>
            {
                Tutor.Until(() => Eyes.IsBoardFree, "the level's tutorials to end");
                return true;
            });
            player.Wait(1);
        }

        // The loop also ends after three vain tries, which must fail here and not pass as a check
        // of the folded wheel.
        Assert.True(player.Read(IsWheelOut));

        // Out means that a click can reach the wheel, not just that it exists.
        static bool IsWheelOut() => Scenes.FindComponents<BaseButton>().Any(button =>
            button.Transform.Path.EndsWith("/Wheel/Body/Slide/Wheel", StringComparison.Ordinal)
            && Eyes.FindClickPoint(button) is not null);
    }

    private static string FirstCollection() => Service.Configs.Require<CollectionsConfig>().Collections.Keys.First();

    /// <param name="tabs">Clicked in turn once the window is up, each checked as well.</param>
    private static void Look<TWindow>(
        ScenarioPlayer player, Func<object> open, SortedSet<string> dead, float settle = 1.2f, params string[] tabs)
    {
        // The result is not used; Read serves to run the opening inside the game.
        player.Read(open);
        player.WaitFor<TWindow>();
        // A control that no click can reach yet is passed over by Check, so the wait has to
        // outlast the window's arrival.
        player.Wait(settle);
        Check(player, typeof(TWindow).Name, dead);
        // The tabs are not clicked back, so each is clicked on the page that the one before it
        // left open.
        foreach (var tab in tabs)
        {
            player.Click(tab);
            player.Wait(settle);
            Check(player, $"{typeof(TWindow).Name}, {tab}", dead);
        }

        // A window left open could cover the controls of the next stop.
        WindowsInWindowTests.CloseWindows(player);
    }

    /// <summary>Notes each control that a click reaches now and that tells of its clicks to nobody.</summary>
    private static void Check(ScenarioPlayer player, string where, SortedSet<string> dead)
    {
        // The list is completed inside Read, so that just paths and flags leave the game and no
        // component is touched outside it.
        var reached = player.Read(() => Scenes.FindComponents<IClickable>()
            .OfType<Component>()
            .Where(control => Eyes.FindClickPoint(control) is not null)
            .Select(control => (control.Transform.Path, IsHeard: IsHeard(control)))
            .ToList());
        // An empty screen has no dead controls and would pass, so reaching nothing is noted as a
        // failure of its own.
        if (reached.Count == 0)
            dead.Add($"{where}: no control reached at all");
        foreach (var (path, _) in reached.Where(control => !control.IsHeard))
            dead.Add($"{where}: {path}");
    }

    /// <summary>
    /// Whether any event that the control raises has a listener. One that raises none acts on its own click (a chest
    /// that opens, a hint that shows), so it counts as heard.
    /// </summary>
    private static bool IsHeard(Component control)
    {
        var events = 0;
        // Reflection on a derived type does not return the private fields of its bases, so each
        // type up to Component is asked for its own.
        for (var type = control.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // An event declared without accessors keeps its listeners in a private delegate
                // field of the same name. A delegate field that matches no event is a plain
                // callback and is not counted.
                if (!typeof(Delegate).IsAssignableFrom(field.FieldType)
                    || type.GetEvent(field.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) is null)
                {
                    continue;
                }

                events++;
                // The field is null while nobody listens, and one listener to any of the events is
                // enough.
                if (field.GetValue(control) is not null)
                    return true;
            }
        }

        // With two events and no listener the count is 2 and the control is dead; with no events
        // it is 0 and the control passes.
        return events == 0;
    }
}
