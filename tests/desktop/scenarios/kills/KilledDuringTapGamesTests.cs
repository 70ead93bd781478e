using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The real game killed, or closed by Alt+F4, as a tap game pays in its window, and started again on its folder:
/// the game is unsolved still, or solved with its item on the board; never solved without its item, never with two.
/// </summary>
public sealed class KilledDuringTapGamesTests
{
    [Fact]
    public void A_game_dropped_as_the_hat_or_the_bag_gives_its_item_keeps_the_game_unsolved_or_its_item() =>
        RealDrop.Play((player, drop) =>
        {
            player.HaveReached("Beach", 3);
            drop.EnterBy(() => RealDrop.ThroughCard(player, "Beach", 3));

            // The hat walks off for a second and a half after the last click, and then the game is solved; the bag is
            // solved by its last click, and its item pops up.
            foreach (var (moment, how) in new[] { (1.45f, Drop.Close), (2.2f, Drop.Kill) })
                drop.After("the hat's last click", () => player.SolveTapGame<CoveredItemMiniGame>(), () => { }, moment, how);
            foreach (var (moment, how) in new[] { (0.05f, Drop.Kill), (0.2f, Drop.Close), (1, Drop.Kill) })
                drop.After("the bag's last click", () => player.SolveTapGame<TapMiniGame>(), () => { }, moment, how);
        });

    [Fact]
    public void A_game_dropped_as_the_seal_gives_its_item_keeps_the_game_unsolved_or_its_item() =>
        RealDrop.Play((player, drop) =>
        {
            // With no feature open none greets the player on the hub, where the real game would not know it seen.
            player.HaveReached("Beach", 4);
            player.OpenOnly();
            drop.EnterBy(() => RealDrop.ThroughCard(player, "Beach", 4));

            // The seal, fed its fish, takes the last click and is solved almost a second after it.
            foreach (var (moment, how) in new[] { (0.1f, Drop.Close), (1.5f, Drop.Kill) })
                drop.After("the seal's last click", () => player.SolveTapGame<InteractionWithTapMiniGame>(), () => { }, moment, how);
        });
}
