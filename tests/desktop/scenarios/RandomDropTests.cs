using System;
using System.Linq;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// A player whose game is dropped at random moments of play, as a crash or a kill would, and started again on the same
/// folder: it always starts, every level can still be finished, and nothing that was finished or paid at the moment
/// of a drop is gone after it. Drops come as levels open, after every find, in the flights, games and objects that
/// finds set off, and at the victories: through the beach's first levels, and the pond's puzzles on the journey. Each
/// run is a class of its own, so that the runs go side by side.
/// </summary>
/// <param name="seed">The luck of the run; a failure names it.</param>
/// <param name="onJourney">The pond's puzzles on the journey, rather than the beach's levels.</param>
public abstract class RandomDropTests(int seed, bool onJourney)
{
    private const int Levels = 5;

    /// <summary>At least so many in each run on the beach, and on the pond: more than 300 drops in all.</summary>
    private const int MinimumDrops = 90;

    private const int MinimumPuzzleDrops = 20;

    private const int OpeningDrops = 2;

    private const int PuzzleOpeningDrops = 4;

    [Fact]
    public void Whenever_the_game_is_dropped_it_starts_again_with_all_it_had_and_every_level_is_finished()
    {
        var location = onJourney ? "Puzzle" : "Beach";
        Action<ScenarioPlayer> play = player =>
        {
            var chance = new Random(seed);
            var drops = 0;
            if (onJourney)
                player.OpenJourney("Pond");
            else
                player.LearnFirstLevel();
            player.WaitForBoard();

            for (var level = 1; level <= Levels; level++)
            {
                // A level finished before a drop stays finished: the way in leads to the next one.
                var id = $"{location}{level}";
                Assert.Equal(id, player.Read(() => Eyes.Level.GameController.LevelID));

                // As it opens and settles; a puzzle, one game solved at one go, more often.
                for (var opening = 0; opening < (onJourney ? PuzzleOpeningDrops : OpeningDrops); opening++)
                {
                    player.Wait(chance.NextSingle() * 2);
                    DropAndReopen(player, onJourney, $"seed {seed}, the opening of {id}, drop {++drops}");
                }

                while (player.TopWindow == nameof(CoreGamePage) && player.ItemsLeft > 0
                    && player.Read(() => Eyes.Level.GameController.LevelID) == id)
                {
                    player.TapAnyItem();
                    player.Wait(chance.NextSingle() * 1.5f);
                    DropAndReopen(player, onJourney, $"seed {seed}, {id}, drop {++drops}");
                }

                if (player.Read(() => Eyes.Level.GameController.LevelID) != id)
                    continue;
                player.FinishLevel();
                player.Wait(chance.NextSingle() * 2);
                if (chance.Next(2) == 0)
                {
                    DropAndReopen(player, onJourney, $"seed {seed}, the victory of {id}, drop {++drops}");
                }
                else
                {
                    player.Click("Next");
                    player.WaitForBoard();
                }
            }

            Assert.True(drops >= (onJourney ? MinimumPuzzleDrops : MinimumDrops), $"seed {seed}: only {drops} drops.");
        };

        if (onJourney)
            Scenario.RunOnJourney(play);
        else
            Scenario.Run(play);
    }

    /// <summary>
    /// Drops the game between two frames and starts it again, compares what it holds then with what it held, and goes
    /// back to the board of the level that is next.
    /// </summary>
    private static void DropAndReopen(ScenarioPlayer player, bool onJourney, string when)
    {
        var (completed, wallet) = (player.CompletedLevels, player.Wallet);
        player.KillAndRestart();
        player.WaitForStart();
        Assert.True(player.CompletedLevels >= completed, $"Finished levels were lost at {when}.");
        var after = player.Wallet;
        var lost = wallet.Where(held => after[held.Key] < held.Value).Select(held => $"{held.Key} {held.Value} -> {after[held.Key]}");
        Assert.True(!lost.Any(), $"Lost at {when}: {string.Join(", ", lost)}.");

        // It may have gone straight back into the level; if not, in again as a player goes.
        if (player.TopWindow != nameof(CoreGamePage) && onJourney)
        {
            player.OpenJourney("Pond");
        }
        else if (player.TopWindow != nameof(CoreGamePage))
        {
            player.ArriveAtMainPage();
            player.ClickCard("Beach");
        }

        // A location's greeting cut short by the drop comes again; a level finished at the drop shows its victory.
        for (var top = Rest(player); top == nameof(NewLocationPopup); top = Rest(player))
            player.Click("Anywhere");
    }

    private static string Rest(ScenarioPlayer player)
    {
        player.WaitUntil(() => Eyes.IsStill
            && (Eyes.IsBoardFree || Eyes.TopWindow is nameof(NewLocationPopup) or nameof(VictoryPopup)));
        return player.TopWindow;
    }
}

public sealed class RandomDropsOnBeach1Tests() : RandomDropTests(seed: 1, onJourney: false);

public sealed class RandomDropsOnBeach2Tests() : RandomDropTests(seed: 2, onJourney: false);

public sealed class RandomDropsOnBeach3Tests() : RandomDropTests(seed: 3, onJourney: false);

public sealed class RandomDropsOnPond1Tests() : RandomDropTests(seed: 1, onJourney: true);

public sealed class RandomDropsOnPond2Tests() : RandomDropTests(seed: 2, onJourney: true);
