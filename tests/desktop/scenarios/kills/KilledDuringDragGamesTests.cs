using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The real game killed, or closed by Alt+F4, as a drag game pays in its window, and started again on its folder:
/// the game is unsolved still, or solved with its item on the board; never solved without its item, never with two.
/// </summary>
public sealed class KilledDuringDragGamesTests
{
    [Fact]
    public void A_game_dropped_as_the_nest_or_the_jigsaw_gives_its_item_keeps_the_game_unsolved_or_its_item() =>
        RealDrop.Play((player, drop) =>
        {
            // With no feature open none greets the player on the hub, where the real game would not know it seen.
            player.HaveReached("Beach", 5);
            player.OpenOnly();
            drop.EnterBy(() => RealDrop.ThroughCard(player, "Beach", 5));

            // The nest is solved half a second after its last drop, and the jigsaw in less than one after its last
            // merge: at the last step, and as each gives its item.
            foreach (var (games, moment, how) in new[] { (0, 0.2f, Drop.Close), (0, 0.7f, Drop.Kill), (1, 1, Drop.Close) })
            {
                drop.After(
                    $"the last step of drag game {games + 1}",
                    () => player.SolveDragGame(),
                    () => { },
                    moment,
                    how,
                    ready: () =>
                    {
                        for (var solved = 0; solved < games; solved++)
                            player.SolveDragGame();
                    });
            }
        });
}
