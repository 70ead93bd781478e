using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text.Json;
using Quillmar.Foundation.Tests;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>A game packed with every location in a bundle of its own, of which all but one are on the device.</summary>
public sealed class DownloadedLocationTests
{
    /// <summary>The journey's location, as it is the one location that a new player's card leads to.</summary>
    private const string Location = "Pond";

    [Fact]
    public void A_location_left_out_of_the_game_is_downloaded_from_its_card_and_played()
    {
        using var empty = new TempFolder();
        using var server = new LoopbackServer();
        foreach (var file in Directory.GetFiles(PackedContent.Remote))
            server.Files[Path.GetFileName(file)] = File.ReadAllBytes(file);
        var bundle = PackedContent.BundleOf(Location);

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

                player.OpenJourney(Location);
                player.WaitInRealTime(() => Services.Get<ContentDeliveryService>().IsLocationDownloaded(Location), "the download");
                Assert.Equal(["bundles.json", bundle], server.Requests);

                player.ClickCard(Location);
                player.WaitForLevel("Puzzle", 1);
                player.FinishLevel();
                player.Click("Next");
                player.WaitForLevel("Puzzle", 2);
                Assert.Equal(["bundles.json", bundle], server.Requests);
            },
            new ContentEdit("resources/Config/RemoteContentUrl.yaml", "current: \"\"", $"current: \"{server.Address}\""));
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
