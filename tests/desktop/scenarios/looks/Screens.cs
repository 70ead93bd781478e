using System.Collections.Generic;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Core.MiniGames;
using Vesk.UI;
using Xunit;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// A walk past every screen that a player meets, from a fresh install to past the sixteenth level, by pointer, with a
/// picture of each where there is a window. Saves written as a player's who has got so far stand in for the levels
/// between.
/// </summary>
/// <param name="language">The language that the game is expected to speak, chosen by the system's culture.</param>
/// <param name="resizeTo">The size that the window is dragged to whenever the game has started, if any.</param>
internal sealed class Screens(ScenarioPlayer player, string language, (int Width, int Height)? resizeTo = null)
{
    /// <summary>The screens of the walk, in its order.</summary>
    public static readonly string[] Names =
    [
        "splash", "loading", "first-level-tutorial", "victory", "hub-after-first-level",
        "rate-us", "journey-before-the-pond", "pond-locked-message",
        "hub", "daily-rewards", "piggy-bank", "tasks", "settings", "hub-premium",
        "collections", "journey", "store", "store-bucks-market",
        "level-targets-full", "store-over-level", "mini-game", "magnet-nothing-to-collect", "victory-level-17",
    ];

    private readonly List<string> _reached = [];

    /// <summary>Walks past each screen, and returns the names of those reached in order.</summary>
    public List<string> Walk()
    {
        player.Wait(0.1f);
        Reshape();
        Assert.Equal("", player.TopWindow);
        Shoot("splash");
        player.WaitUntil(() => Eyes.IsLoading);
        player.Wait(0.3f);
        Shoot("loading");
        player.WaitForStart();
        Assert.Equal(language, player.Read(() => Localization.SelectedLocale.Code));

        FirstLevel();
        BeforeThePond();
        AtTheSixteenth();
        TheSeventeenth();
        return _reached;
    }

    /// <summary>The first level as a fresh install plays it, its tutorials, its victory and the hub after it.</summary>
    private void FirstLevel()
    {
        player.OpenLevel("Beach", 1);
        player.WaitUntil(() => Tutor.IsPlaying && Eyes.IsStill);
        player.Wait(2);
        Shoot("first-level-tutorial");
        player.LearnFirstLevel();
        player.FinishLevel();
        player.Wait(1);
        Shoot("victory");
        player.Click("Stage/Home");
        player.ArriveAtMainPage();
        player.Wait(1);
        Shoot("hub-after-first-level");
    }

    /// <summary>
    /// The main page after twelve levels, where the player is first asked for a rating; the thirteenth level, in
    /// which the journey's map is found; then home, to the journey, whose pond opens only once the level is won, and a
    /// tap on its locked card.
    /// </summary>
    private void BeforeThePond()
    {
        HaveReached("Farm", 3);
        player.OpenLevelInList("Farm", 3);
        while (!player.IsUnlocked(FeatureType.Journey))
            player.TapAnyItem();
        player.WaitUntil(() => News.IsShown);
        player.TakeNews();
        player.WaitForBoard();
        player.Click("Home");
        player.ArriveAtMainPage();
        player.Click("Tabs/Journey");
        player.Wait(1);
        Shoot("journey-before-the-pond");
        player.ClickCard("Pond");
        player.WaitForMessage();
        player.Wait(0.4f);
        Shoot("pond-locked-message");
    }

    /// <summary>
    /// The hub once sixteen levels are won, with its banner and a day's reward waiting, each feature's window opened
    /// by its button, and each tab.
    /// </summary>
    private void AtTheSixteenth()
    {
        HaveReached("Farm", 7);
        player.Wait(1);
        Shoot("hub");

        foreach (var (button, window, name) in new[]
        {
            ("DailyRewards", Around.DailyPopup, "daily-rewards"),
            ("PiggyBank", Around.PiggyPopup, "piggy-bank"),
            ("Tasks", Around.TasksPopup, "tasks"),
        })
        {
            player.ClickHubButton(button);
            player.WaitForWindow(window);
            player.Wait(1);
            Shoot(name);
            player.PressBack(window);
        }

        player.WaitFor<MainPage>();
        player.Click("Settings");
        player.WaitFor<SettingsPopup>();
        player.Wait(0.5f);
        Shoot("settings");
        player.PressBack(nameof(SettingsPopup));

        player.WaitFor<MainPage>();
        player.Click("Modes/Premium");
        player.Wait(1);
        Shoot("hub-premium");
        player.Click("Modes/Classic");

        foreach (var tab in new[] { "Collections", "Journey", "Store" })
        {
            player.Click($"Tabs/{tab}");
            player.Wait(1);
            Shoot(tab.ToLowerInvariant());
        }

        player.Click("Buttons/BucksMarket");
        player.Wait(1);
        Shoot("store-bucks-market");
        player.Click("Tabs/Hub");
    }

    /// <summary>
    /// The seventeenth level: its full targets bar, its store, a mini-game in view, the magnet with only the games'
    /// items left, and the victory.
    /// </summary>
    private void TheSeventeenth()
    {
        player.OpenLevelInList("Farm", 7);
        player.Wait(1);
        Shoot("level-targets-full");
        player.Click("TopLeft/Store");
        player.WaitFor<StoreMessageBox>();
        player.Wait(1);
        Shoot("store-over-level");
        player.PressBack(nameof(StoreMessageBox));
        player.WaitForBoard();

        player.LookAt<BaseMiniGame>();
        player.Wait(1);
        Shoot("mini-game");

        player.FindAllOutsideGames();
        Assert.True(player.ItemsLeft > 0, "Nothing was left in the mini-games.");
        player.Read(() =>
        {
            Service.Data.Resources.Adjust(ResourceType.MagnetBooster, 1, Source.Cheats);
            return true;
        });
        player.UseBooster(ResourceType.MagnetBooster);
        player.WaitForMessage();
        player.Wait(0.4f);
        Shoot("magnet-nothing-to-collect");

        player.FinishLevel();
        player.Wait(1);
        Shoot("victory-level-17");
    }

    /// <summary>
    /// Starts again from saves of a player who has won every beach level and the farm's before this one, reshapes
    /// the new window, and closes each window that greets the player on the main page, with a picture of the request
    /// for a rating.
    /// </summary>
    private void HaveReached(string location, int number)
    {
        player.HaveReached(location, number, ("Beach", 10));
        Reshape();
        player.WaitForStart();
        for (var top = player.NextWindowOverMainPage(); top != ""; top = player.NextWindowOverMainPage())
        {
            if (top == Around.RateUsPopup)
            {
                // Until its second button has faded in.
                player.Wait(3.5f);
                Shoot("rate-us");
            }

            player.PressBack(top);
            player.Wait(0.5f);
        }
    }

    private void Reshape()
    {
        if (resizeTo is var (width, height))
            player.Resize(width, height);
    }

    private void Shoot(string name)
    {
        _reached.Add(name);
        player.Screenshot(name);
    }
}
