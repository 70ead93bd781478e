using System.Collections.Generic;
using Xunit;
using static Vesk.Tests.Scenarios.WindowsInWindowTests;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The main page of a player past the sixteenth level, with the banner along the foot, and the locked cards, in a real
/// window and in English, German and Spanish. The pictures are left in screenshots/.
/// </summary>
[Collection(nameof(SDL))]
public sealed class HubInWindowTests
{
    private static readonly ContentEdit JourneyWithoutPond =
        new("config/FeatureUnlockConfig.yaml", "[FeatureUnlockItemCollected Journey FeatureMap]", "[Initial]");

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_main_page_past_the_sixteenth_level(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.OpenLevel("Beach", 1);
        player.HaveReached("Farm", 7, ("Beach", 10));
        player.ArriveAtMainPage();

        // A starred premium location puts its badge on the premium tab at the next return.
        player.Read(() =>
        {
            ((List<string>)Service.Data.Locations.StarredLocations).Add("Winter");
            return true;
        });
        player.OpenNextLevel("Farm");
        player.Click("Home");
        player.ArriveAtMainPage();
        player.Click("Modes/Premium");
        player.Wait(1);
        Shoot(player, "hub-premium");
        player.Click("Modes/Classic");
        player.Wait(1);
        ShootTabs(player);
        TapLocked(player, "Market");
    });

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_locked_pond_card(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.ArriveAtMainPage();
        player.Click("Tabs/Journey");
        player.Wait(1);
        TapLocked(player, "Pond");
    }, edits: [ContentEdit.NoFirstLevelTutorial, JourneyWithoutPond]);

    /// <summary>In each language, the message that a tap on the card brings: how many levels, and how many are done.</summary>
    private static void TapLocked(ScenarioPlayer player, string location)
    {
        foreach (var language in Languages)
        {
            Speak(player, language);
            player.ClickCard(location);
            player.Wait(0.4f);
            Assert.Matches(@"\d+/\d+", player.Toast);
            player.Screenshot($"locked-{location.ToLowerInvariant()}-{language}");
            player.Wait(3);
        }

        Speak(player, "en");
    }
}
