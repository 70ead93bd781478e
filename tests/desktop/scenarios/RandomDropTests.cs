using System;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// A player whose game is dropped at random moments of play, as a crash or a kill would, and started again on the same
/// folder: it always starts, every level can still be finished, and nothing that was finished, paid or collected at
/// the moment of a drop is gone after it. Drops come as levels open, after every find (in the later locations also
/// after pickups and in the middle of games), in the flights, games and objects that finds set off, and at the
/// victories: through the beach's first levels from a fresh install, the pond's puzzles on the journey, and runs of
/// the farm's, the market's and the winter fair's levels from saves that reached them. Each run is a class of its
/// own, so that the runs go side by side.
/// </summary>
/// <param name="seed">The luck of the run; a failure names it.</param>
/// <param name="location">Where the run plays: "Beach", "Puzzle" (the pond), "Farm", "Market" or "Winter".</param>
/// <param name="first">The number of its first level.</param>
/// <param name="levels">How many levels it plays in turn.</param>
/// <param name="minimumDrops">At least so many drops in the run: more than 300 in all.</param>
public abstract class RandomDropTests(int seed, string location, int first, int levels, int minimumDrops)
{
    private const int OpeningDrops = 2;

    /// <summary>A puzzle is one game solved at one go: more drops as it opens.</summary>
    private const int PuzzleOpeningDrops = 4;

    /// <summary>
    /// The locations played out before each one that a run starts in, with their numbers of levels: the farm opens
    /// after the beach, the winter fair after the farm's fourth level.
    /// </summary>
    private static readonly (string, int)[] BeforeFarm = [("Beach", 10)];

    private static readonly (string, int)[] BeforeWinter = [("Beach", 10), ("Farm", 4)];

    private static readonly (string, int)[] BeforeMarket = [("Beach", 10), ("Farm", 10)];

    private bool OnJourney => location == "Puzzle";

    /// <summary>
    /// The later locations' runs also take pickups and play games a step at a time between drops. The beach's and the
    /// pond's, which are the longest, keep to finds.
    /// </summary>
    private bool TakesDetours => location is not ("Beach" or "Puzzle");

    [Fact]
    public void Whenever_the_game_is_dropped_it_starts_again_with_all_it_had_and_every_level_is_finished()
    {
        Action<ScenarioPlayer> play = player =>
        {
            var chance = new Random(seed);
            var drops = 0;
            Arrive(player);

            for (var level = first; level < first + levels; level++)
            {
                // A level finished before a drop stays finished: the way in leads to the next one.
                var id = $"{location}{level}";
                Assert.Equal(id, LevelID(player));

                for (var opening = 0; opening < (OnJourney ? PuzzleOpeningDrops : OpeningDrops); opening++)
                {
                    player.Wait(chance.NextSingle() * 2);
                    DropAndReopen(player, $"seed {seed}, the opening of {id}, drop {++drops}");
                }

                while (player.TopWindow == nameof(CoreGamePage) && player.ItemsLeft > 0 && LevelID(player) == id)
                {
                    // Now and then a pickup, or a step of a game, rather than a find.
                    if (TakesDetours && player.PickupsShown > 0 && chance.Next(2) == 0)
                        player.TakeAPickup();
                    else if (TakesDetours && player.HasGameToPlay && chance.Next(6) == 0)
                        player.PlayAGameStep();
                    else
                        player.TapAnyItem();
                    player.Wait(chance.NextSingle() * 1.5f);
                    DropAndReopen(player, $"seed {seed}, {id}, drop {++drops}");
                }

                if (LevelID(player) != id)
                    continue;
                player.FinishLevel();
                player.Wait(chance.NextSingle() * 2);
                if (chance.Next(2) == 0)
                {
                    DropAndReopen(player, $"seed {seed}, the victory of {id}, drop {++drops}");
                }
                else
                {
                    player.Click("Next");
                    player.WaitForBoard();
                }
            }

            Assert.True(drops >= minimumDrops, $"seed {seed}: only {drops} drops.");
            TestContext.Current.TestOutputHelper?.WriteLine(
                $"seed {seed}: {drops} drops over {levels} levels from {location}{first}; kept {string.Join(", ", Holdings.Of(player).Kept)}.");
        };

        if (OnJourney)
            Scenario.RunOnJourney(play);
        else
            Scenario.Run(play);
    }

    private static string LevelID(ScenarioPlayer player) => player.Read(() => Eyes.Level.GameController.LevelID);

    /// <summary>Into the run's first level: from a fresh install, or by the saves of a player who has reached it.</summary>
    private void Arrive(ScenarioPlayer player)
    {
        switch (location)
        {
            case "Puzzle":
                player.OpenJourney("Pond");
                break;
            case "Beach":
                player.LearnFirstLevel();
                break;
            case "Farm":
                player.HaveReached(location, first, BeforeFarm);
                player.OpenLevelInList(location, first);
                break;
            case "Market":
                player.HaveReached(location, first, BeforeMarket);
                player.OpenLevelInList(location, first);
                break;
            default:
                player.HaveReached(location, first, BeforeWinter);
                player.ArriveAtMainPage();
                player.Click("Modes/Premium");
                player.OpenLevel(location, first);
                break;
        }

        player.WaitForBoard();
    }

    /// <summary>
    /// Drops the game between two frames and starts it again, compares what it holds then with what it held, and goes
    /// back to the board of the level that is next.
    /// </summary>
    private void DropAndReopen(ScenarioPlayer player, string when)
    {
        var before = Holdings.Of(player);
        player.KillAndRestart();
        player.WaitForStart();
        before.AssertKeptIn(Holdings.Of(player), when);

        // It may have gone straight back into the level; if not, in again as a player goes.
        if (player.TopWindow != nameof(CoreGamePage))
            Reopen(player);

        // A location's greeting or a feature's news cut short by the drop comes again; a level finished at the drop
        // shows its victory.
        for (var greeting = Rest(player); greeting; greeting = Rest(player))
        {
            if (player.TopWindow == nameof(NewLocationPopup))
                player.Click("Anywhere");
            else
                player.TakeNews();
        }
    }

    /// <summary>
    /// From the hub, by the card of the run's location, into its level that is next. A level that was finished at the
    /// drop may show its victory at once.
    /// </summary>
    private void Reopen(ScenarioPlayer player)
    {
        switch (location)
        {
            case "Puzzle":
                player.OpenJourney("Pond");
                break;
            case "Farm" or "Market":
                player.ClickCardInList(location);
                break;
            case "Beach":
                player.ArriveAtMainPage();
                player.ClickCard(location);
                break;
            default:
                player.ArriveAtMainPage();
                player.Click("Modes/Premium");
                player.ClickCard(location);
                break;
        }
    }

    /// <summary>Until the board, a victory or something to take comes to rest; whether it is something to take.</summary>
    private static bool Rest(ScenarioPlayer player) => player.Read(() =>
    {
        Hands.Current.Until(() => Eyes.IsStill
            && (Eyes.IsBoardFree || News.IsShown || Eyes.TopWindow is nameof(NewLocationPopup) or nameof(VictoryPopup)));
        return News.IsShown || Eyes.TopWindow == nameof(NewLocationPopup);
    });
}

public sealed class RandomDropsOnBeach1Tests() : RandomDropTests(seed: 1, "Beach", first: 1, levels: 5, minimumDrops: 90);

public sealed class RandomDropsOnBeach2Tests() : RandomDropTests(seed: 2, "Beach", first: 1, levels: 5, minimumDrops: 90);

public sealed class RandomDropsOnBeach3Tests() : RandomDropTests(seed: 3, "Beach", first: 1, levels: 5, minimumDrops: 90);

public sealed class RandomDropsOnPond1Tests() : RandomDropTests(seed: 1, "Puzzle", first: 1, levels: 5, minimumDrops: 20);

public sealed class RandomDropsOnPond2Tests() : RandomDropTests(seed: 2, "Puzzle", first: 1, levels: 5, minimumDrops: 20);

/// <summary>The farm's first: the hay heap, the hen and the pear tree, a wallet, and the piggy bank's item.</summary>
public sealed class RandomDropsOnFarm1Tests() : RandomDropTests(seed: 1, "Farm", first: 1, levels: 3, minimumDrops: 60);

/// <summary>The prize cow's jigsaw, the piglet trough and a pouch.</summary>
public sealed class RandomDropsOnFarm4Tests() : RandomDropTests(seed: 4, "Farm", first: 4, levels: 2, minimumDrops: 50);

/// <summary>The oven, the pigeons on the bench and the post box.</summary>
public sealed class RandomDropsOnMarket1Tests() : RandomDropTests(seed: 1, "Market", first: 1, levels: 4, minimumDrops: 50);

/// <summary>The fair poster and the cat in a sack.</summary>
public sealed class RandomDropsOnMarket5Tests() : RandomDropTests(seed: 5, "Market", first: 5, levels: 2, minimumDrops: 45);

/// <summary>The present, the snow drift, the postcard's jigsaw and the snowman.</summary>
public sealed class RandomDropsOnWinter1Tests() : RandomDropTests(seed: 1, "Winter", first: 1, levels: 3, minimumDrops: 60);
