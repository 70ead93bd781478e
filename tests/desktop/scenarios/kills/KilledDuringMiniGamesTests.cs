using Vesk.Config;
using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The real game killed, or closed by Alt+F4, as a mini-game pays in its window, and started again on its folder:
/// the game is unsolved still, or solved with its item on the board; never solved without its item, never with two.
/// On the pond the wand helps, and is kept, or spent on its hint, the same way.
/// </summary>
public sealed class KilledDuringMiniGamesTests
{
    [Fact]
    public void A_game_dropped_as_the_hat_or_the_bag_gives_its_item_keeps_the_game_unsolved_or_its_item() =>
        RealDrop.Play((player, drop) =>
        {
            player.HaveReached("Beach", 3);
            drop.EnterBy(() => RealDrop.ThroughCard(player, "Beach", 3));

            // The hat walks off for a second and a half after the last click, and then the game is solved; the bag is
            // solved by its last click, and its item pops up.
            foreach (var (moment, how) in new[] { (0.6f, Drop.Close), (1.45f, Drop.Kill), (2.2f, Drop.Kill) })
                drop.After("the hat's last click", () => player.SolveTapGame<CoveredItemMiniGame>(), () => { }, moment, how);
            foreach (var (moment, how) in new[] { (0.05f, Drop.Kill), (0.2f, Drop.Close) })
                drop.After("the bag's last click", () => player.SolveTapGame<TapMiniGame>(), () => { }, moment, how);
        });

    [Fact]
    public void A_game_dropped_under_the_wand_keeps_the_wand_or_its_hint_and_the_frog_unsolved_or_its_item() =>
        RealDrop.Play((player, drop) =>
        {
            // The pond's puzzles open after thirteen levels.
            player.HaveReached("Farm", 4, ("Beach", 10));
            player.OpenOnly(FeatureType.Journey);
            drop.EnterBy(() =>
            {
                if (player.WaitForHubOrLevel() != nameof(Vesk.UI.MainPage))
                    return [];
                var tab = player.PointOf("Tabs/Journey");
                player.Click("Tabs/Journey");
                var card = player.CardPoint("Pond");
                player.ClickCard("Pond");
                player.WaitForLevel("Puzzle", 1);
                return [tab, card];
            });

            // As the hint comes up, and while it waits.
            foreach (var (moment, how) in new[] { (0.2f, Drop.Kill), (1, Drop.Close) })
                drop.After("the wand", player.StartWandHint<CoveredItemMiniGame>, () => { }, moment, how, RealDrop.BoosterSpent);

            // With the hint shown, the step that it shows is taken, and the frog leaves the pad.
            foreach (var (moment, how) in new[] { (0.3f, Drop.Close), (1.45f, Drop.Kill) })
            {
                drop.After(
                    "the frog's last step under the wand",
                    () => player.PlayTapGame<CoveredItemMiniGame>(1),
                    () => player.Wait(3),
                    moment,
                    how,
                    ready: () =>
                    {
                        player.PlayTapGame<CoveredItemMiniGame>(2);
                        player.StartWandHint<CoveredItemMiniGame>();
                    });
            }
        });
}
