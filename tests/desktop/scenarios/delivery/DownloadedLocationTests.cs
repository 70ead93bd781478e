using System;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>A game packed with every location in a bundle of its own, of which all but one are on the device.</summary>
public sealed class DownloadedLocationTests
{
    [Fact]
    public void A_location_left_out_of_the_game_is_downloaded_from_its_card_and_played()
    {
        using var server = PackedContent.Serve();
        var (location, tab, opening) = Choose();
        var bundle = PackedContent.BundleOf(location);
        TestContext.Current.TestOutputHelper?.WriteLine($"{location} is left out, as {bundle}.");

        Scenario.RunOnJourney(
            player =>
            {
                player.RestartPackedWithout(bundle);
                player.WaitInRealTime(() => Services.Initialized, "the start");
                var levels = player.Episodes.First(episode => episode.Location == location).Levels;

                player.LearnFirstLevel();
                player.Click("Home");
                player.ArriveAtMainPage();
                player.Click(tab);
                player.ClickCard(location);
                player.WaitInRealTime(() => Services.Require<ContentDeliveryService>().IsLocationDownloaded(location), "the download");
                Assert.Equal(["bundles.json", bundle], server.Requests);

                player.ClickCard(location);
                player.WaitForBoard();
                Assert.Equal(levels[0], player.LevelId);
                player.FinishLevel();
                player.Click("Next");
                player.WaitForBoard();
                Assert.Equal(levels[1], player.LevelId);
                Assert.Equal(["bundles.json", bundle], server.Requests);
            },
            [new ContentEdit("resources/Config/RemoteContentUrl.yaml", "current: \"\"", $"current: \"{server.Address}\""), .. opening]);
    }

    /// <summary>
    /// The premium location, opened from the start, if it has levels, as it is the one that a player who comes for it
    /// lacks; otherwise the journey's, which the scenario opens from the start.
    /// </summary>
    internal static (string Location, string Tab, ContentEdit[] Opening) Choose()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "config");
        var premium = Regex.Match(
            File.ReadAllText(Path.Combine(shipped, "LocationsConfig.yaml")),
            @"^  (?<id>\w+): \{gameMode: Premium, unlockCondition: (?<when>\[[^\]]*\])\}",
            RegexOptions.Multiline);
        var id = premium.Groups["id"].Value;
        if (!premium.Success || !File.ReadAllText(Path.Combine(shipped, "EpisodesConfig.yaml")).Contains($"locationID: {id}", StringComparison.Ordinal))
            return ("Pond", "Tabs/Journey", []);

        var open = premium.Value.Replace(premium.Groups["when"].Value, "[Initial]", StringComparison.Ordinal);
        return (id, "Modes/Premium", [new ContentEdit("config/LocationsConfig.yaml", premium.Value, open)]);
    }
}
