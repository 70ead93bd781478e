using Vesk.Config;
using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The real game killed, or closed by Alt+F4, while the wand's hint shows a step of the pond's frog in its window, and
/// as the step is taken: the wand is held still or spent on its hint, and the frog is unsolved or solved with its item.
/// </summary>
public sealed class KilledUnderTheWandTests
{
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
