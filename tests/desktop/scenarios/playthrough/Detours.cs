using System;
using System.Collections.Generic;
using Vesk.Config;
using Vesk.UI;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Where the playthrough turns aside from the levels, each at its own count of levels won, to the windows that play
/// alone does not bring up.
/// </summary>
internal static class Detours
{
    private const string Settings = nameof(SettingsPopup);

    /// <summary>The windows that the shipped game cannot bring up, each with the reason.</summary>
    public static readonly Dictionary<string, string> OutOfReach = new()
    {
        [nameof(AppInfoMessageBox)] = "the settings show its button only with a legal address, and none is shipped",
    };

    /// <summary>In the level that follows so many won, and in the first levels with each kind of advertisement.</summary>
    public static void InLevel(ScenarioPlayer player, HashSet<string> done)
    {
        switch (player.CompletedLevels)
        {
            case 3:
                LookAroundLevel(player);
                break;
            case 8:
                EmptyBooster(player, MagnetBooster);
                break;
        }

        if (player.IsUnlocked(FeatureType.InterstitialGameplayTime) && done.Add(nameof(SitOutLongLevel)))
            SitOutLongLevel(player);
        else if (player.IsUnlocked(FeatureType.InterstitialFocusLost) && done.Add(nameof(MinimiseInLevel)))
            MinimiseInLevel(player);
    }

    /// <summary>On the main page, once so many levels are won.</summary>
    public static void AtHome(ScenarioPlayer player, Ledger ledger)
    {
        switch (player.CompletedLevels)
        {
            case 6:
                player.KeepWindowsSeen();
                player.ComeBackAfter(TimeSpan.FromDays(4));
                player.WaitForStart();
                player.WatchWindows();
                Around.MeetArrivals(player, ledger);
                break;
            case 12:
                LookIntoCollection(player);
                break;
        }
    }

    /// <summary>
    /// With every level won: the reminders switched off in the settings, so that the next day's reward asks to
    /// switch them on again.
    /// </summary>
    public static void Last(ScenarioPlayer player, Ledger ledger)
    {
        player.Click("Settings");
        player.ClickPart(Settings, "_notificationsToggle");
        player.PressBack(Settings);
        player.WaitFor<MainPage>();
        player.KeepWindowsSeen();
        player.ComeBackAfter(TimeSpan.FromDays(1));
        player.WaitForStart();
        player.WatchWindows();
        for (var top = player.NextWindowOverMainPage(); top != ""; top = player.NextWindowOverMainPage())
        {
            if (top == Around.DailyPopup && Around.AvailableDay(player) > 0)
            {
                Around.ClaimDay(player, ledger);
                player.WaitForWindow(nameof(DialogMessageBox));
            }

            player.PressBack(top == Around.DailyPopup ? player.TopWindow : top);
            player.WaitUntil(() => Eyes.IsStill);
        }
    }

    /// <summary>The level's settings with their language and information boxes, its tips and its store.</summary>
    private static void LookAroundLevel(ScenarioPlayer player)
    {
        player.Click("Settings");
        player.ClickPart(Settings, "_languageButton");
        player.PressBack(nameof(LanguageMessageBox));
        player.PressBack(Settings);
        player.ClickPart(nameof(CoreGamePage), "_infoButton");
        player.PressBack(nameof(GameTipsMessageBox));
        player.Click("TopLeft/Store");
        player.PressBack(nameof(StoreMessageBox));
        player.WaitForBoard();
    }

    /// <summary>Uses the booster up while the level has items enough for it, and clicks it once more.</summary>
    private static void EmptyBooster(ScenarioPlayer player, ResourceType booster)
    {
        while (player.AmountOf(booster) > 0 && player.ItemsLeft > 6)
        {
            player.UseBooster(booster);
            player.WaitForBoard();
        }

        if (player.AmountOf(booster) > 0)
            return;
        player.UseBooster(booster);
        player.PressBack(nameof(BoosterStoreMessageBox));
        player.WaitForBoard();
    }

    /// <summary>Stays in the level until its break for an advertisement, and sits that out.</summary>
    private static void SitOutLongLevel(ScenarioPlayer player)
    {
        var seconds = player.Read(() => Service.Configs.Require<Vesk.Config.InterstitialsConfig>().GameplayTimeDelaySeconds);
        player.Wait(seconds);
        player.ClickPart(nameof(GameplayInterstitialMessageBox), "_continueButton");
        player.WatchAd();
        player.WaitForBoard();
    }

    /// <summary>Switches to another program for a while, and comes back to a gift for an advertisement.</summary>
    private static void MinimiseInLevel(ScenarioPlayer player)
    {
        player.TapAnyItem();
        player.MinimiseAndRestore();
        player.WaitForWindow(nameof(FocusInterstitialMessageBox));
        player.WatchAd();
        player.WaitForBoard();
    }

    /// <summary>The collections tab, the first collection and what one of its items is.</summary>
    private static void LookIntoCollection(ScenarioPlayer player)
    {
        player.Click("Tabs/Collections");
        player.ClickPartOf(nameof(MainPage), "CollectionView", null);
        player.ClickPart(Around.CollectionPopup, "_items/_infoButton");
        player.PressBack(nameof(CollectionItemInfoMessageBox));
        player.ClickPart(Around.CollectionPopup, "_closeButton");
        player.WaitFor<MainPage>();
        player.Click("Tabs/Hub");
        player.CloseAllOverMainPage();
    }
}
