using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quillmar.Foundation.Tests;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>A game packed with every location in a bundle of its own, of which all but one are on the device.</summary>
public sealed class DownloadedLocationTests
{
    [Fact]
    public void A_location_left_out_of_the_game_is_downloaded_from_its_card_and_played()
    {
        using var empty = new TempFolder();
        using var server = new LoopbackServer();
        foreach (var file in Directory.GetFiles(PackedContent.Remote))
            server.Files[Path.GetFileName(file)] = File.ReadAllBytes(file);
        var (location, tab, opening) = Choose();
        var bundle = PackedContent.BundleOf(location);
        TestContext.Current.TestOutputHelper?.WriteLine($"{location} is left out, as {bundle}.");

        Scenario.RunOnJourney(
            player =>
            {
                player.RestartOnContent(PackedContent.Base, data =>
                {
                    ScenarioPlayer.CopyFolder(empty.Path, data);
                    Directory.CreateDirectory(Path.Combine(data, "cache"));
                    foreach (var file in Directory.GetFiles(PackedContent.Remote, "*.bundle").Where(file => Path.GetFileName(file) != bundle))
                        File.Copy(file, Path.Combine(data, "cache", Path.GetFileName(file)));
                });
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
    private static (string Location, string Tab, ContentEdit[] Opening) Choose()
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

    /// <summary>The shipped content, packed by the content tool once for all tests.</summary>
    private static class PackedContent
    {
        private static readonly Lazy<string> Packed = new(Pack);

        public static string Base => Path.Combine(Packed.Value, "base");

        public static string Remote => Path.Combine(Packed.Value, "remote");

        /// <summary>The file of the label's bundle.</summary>
        public static string BundleOf(string label)
        {
            using var catalogue = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Remote, "bundles.json")));
            var hash = catalogue.RootElement.GetProperty("bundles").EnumerateArray()
                .Single(entry => entry.GetProperty("label").GetString() == label).GetProperty("hash").GetString();
            return $"{hash}.bundle";
        }

        private static string Pack()
        {
            var folder = Directory.CreateTempSubdirectory("vesk-packed-").FullName;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
            var tool = Path.Combine(AppContext.BaseDirectory, "..", "..", "Vesk.ContentTool", Path.GetFileName(AppContext.BaseDirectory.TrimEnd('/')), "Vesk.ContentTool.dll");
            using var pack = Process.Start(new ProcessStartInfo("dotnet", [tool, "pack", Path.Combine(folder, "out")]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            var said = pack.StandardOutput.ReadToEnd() + pack.StandardError.ReadToEnd();
            pack.WaitForExit();
            Assert.True(pack.ExitCode == 0, said);
            return Path.Combine(folder, "out");
        }
    }
}
