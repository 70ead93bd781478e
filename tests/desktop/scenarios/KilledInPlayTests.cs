using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The real game killed outright while a level is played in its window, and started again on its folder: what was
/// finished, paid and collected stays, the finds that were saved stay found, and the level is still finished. Where
/// to click is learnt from a game of the same size on the same saves, which shows the same.
/// </summary>
public sealed class KilledInPlayTests
{
    private const int Kills = 3;
    private const int Width = 960;
    private const int Height = 540;
    // Early enough that no feature has opened, so that no window greets the player in the real window.
    private const int Level = 3;

    [Fact]
    public void A_game_killed_in_the_middle_of_a_level_starts_again_with_all_it_had() => Scenario.Run(Width, Height, player =>
    {
        var chance = new Random(5);
        using var display = VirtualDisplay.Start();
        using var desk = new Desk(display);
        player.HaveReached("Beach", Level);
        player.ArriveAtMainPage();

        var (left, foundInWindow) = (int.MaxValue, 0);
        for (var kill = 1; kill <= Kills + 1; kill++)
        {
            var card = player.CardPoint("Beach");
            player.ClickCard("Beach");
            player.WaitForLevel("Beach", Level);

            // What was found in the window before the kill, and saved, stays found.
            Assert.True(player.ItemsLeft <= left, $"Finds were lost at kill {kill - 1}: {player.ItemsLeft} left, {left} before.");
            foundInWindow += left == int.MaxValue ? 0 : left - player.ItemsLeft;
            if (kill > Kills)
                break;

            var (items, before) = (player.OpenItemPoints(), Holdings.Of(player));
            left = player.ItemsLeft;
            var clicks = items.Take(1 + chance.Next(Math.Min(items.Length, left)));
            player.KillAndRestart(folder => PlayAndKill(display, desk, folder, card, clicks));
            player.WaitForStart();
            before.AssertKeptIn(Holdings.Of(player), $"kill {kill}");
            player.ArriveAtMainPage();
        }

        Assert.True(foundInWindow > 0, "No click in the real window found an item.");
        TestContext.Current.TestOutputHelper?.WriteLine($"{foundInWindow} items found in the real window over {Kills} kills.");
        player.FinishLevel();
    });

    /// <summary>
    /// Starts the real game on the folder, clicks its card on the hub until the level starts, then an item after
    /// another at a player's pace, and kills it as the last item flies.
    /// </summary>
    private static void PlayAndKill(VirtualDisplay display, Desk desk, string folder, (int X, int Y) card, IEnumerable<(int X, int Y)> items)
    {
        var log = Path.Combine(folder, "log.txt");
        var lastLog = GameLog.Lines(log).FirstOrDefault();
        using var game = display.Launch(Executable.With(folder, "--size", $"{Width}x{Height}"));
        var window = desk.FindWindow();

        // Each start begins a log of its own: the level has started once the new one says so. The hub takes no click
        // until its arrival is over.
        Patience.Until(() => game.HasExited || GameLog.Lines(log).FirstOrDefault() is { } first && first != lastLog);
        Patience.Until(() =>
        {
            desk.Do($"mousemove --window {window} {card.X} {card.Y} click 1 sleep 0.5");
            return game.HasExited || GameLog.Lines(log).Any(line => line.Contains("event level_started", StringComparison.Ordinal));
        });
        Assert.False(game.HasExited, "The game ended by itself.");

        // As the level fades in, and then between the clicks, as a player looks for the next.
        desk.Do(string.Join(' ', items.Prepend(card).Select((point, i) => i == 0
            ? "sleep 2.5"
            : $"mousemove --window {window} {point.X} {point.Y} click 1 sleep 0.4")));
        game.Kill();
        Assert.True(game.WaitForExit(Patience.Limit));
    }
}
