using System;
using System.IO;
using System.Linq;
using Quillmar.Testing;
using Xunit;
using static Vesk.Analytics.Resources;

namespace Vesk.Tests;

/// <summary>The real game killed outright at random points of its start and play, and started again on its folder.</summary>
public sealed class KilledProcessTests : IDisposable
{
    private const int Kills = 4;

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_game_killed_at_any_point_starts_again_with_all_that_it_had()
    {
        var chance = new Random(7);
        var options = new GameOptions { DataDirectory = _data.Path, FirstScene = "Splash" };
        var before = Held(options, credit: 500);

        using var display = VirtualDisplay.Start();
        using var desk = new Desk(display);
        for (var kill = 1; kill <= Kills; kill++)
        {
            // The log grows as the game starts, loads and saves: the kill comes once it has so many lines more.
            var log = Path.Combine(_data.Path, "log.txt");
            var lines = GameLog.Lines(log).Length;
            var killAt = lines + 1 + chance.Next(12);
            using (var game = display.Launch(Executable.With(_data.Path, "--size", "540x960")))
            {
                Patience.Until(() => game.HasExited || GameLog.Lines(log).Length >= killAt);
                Assert.False(game.HasExited, $"The game ended by itself before kill {kill}.");
                game.Kill();
                Assert.True(game.WaitForExit(Patience.Limit));
            }

            // The first level gives boosters as it is played: more may be held, nothing less.
            var after = Held(options, credit: 0);
            Assert.True(
                after.Zip(before).All(held => held.First >= held.Second),
                $"After kill {kill} at line {killAt} of the log: {string.Join(' ', after)}; before: {string.Join(' ', before)}.");
            before = after;
        }
    }

    /// <summary>Starts a game on the folder, credits so many bucks, and answers the finished levels and the wallet.</summary>
    private static int[] Held(GameOptions options, int credit)
    {
        using var game = new IsolatedGame(options, typeof(KilledProcessTests).Assembly);
        return game.Ask(headless =>
        {
            headless.StepUntil(() => Services.Initialized);
            if (credit > 0)
                Service.Data.Resources.Adjust(ResourceType.Bucks, credit, Source.Cheats);
            return (int[])[Service.Data.Game.TotalCompletedLevels, .. Enum.GetValues<ResourceType>().Select(Service.Data.Resources.GetAmount)];
        });
    }
}
