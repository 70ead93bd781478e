/*
 * Runs the shared walk through the first minutes, then plays five beach levels in one sitting,
 * wide and tall, checking each level's item count and the balances that add up by the sixth.
 */
using System.Linq;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

public sealed class PlayingTests
{
    [Fact]
    public void The_first_minutes() => Scenario.Run(Road.Walk);

    [Theory]
    [InlineData(1680, 720)]
    [InlineData(360, 840)]
    public void The_first_five_levels_are_finished_by_pointer_and_lead_on(int width, int height) =>
        Scenario.Run(width, height, player =>
        {
            player.OpenLevel("Beach", 1);
            // The third and the fifth level each hide the item of a feature that opens there.
            foreach (var (index, items) in new[] { 8, 12, 18 + 1, 21, 28 + 1 }.Index())
            {
                player.WaitForLevel("Beach", index + 1);
                Assert.Equal(items, player.ItemsLeft);
                // One item stays unfound so that the level is still open while its pickups are
                // taken.
                player.FindAllBut(1);
                TakePickups(player, index + 1);
                player.FinishLevel();
                player.Click("Next");
            }

            player.WaitForLevel("Beach", 6);
            Assert.Equal(31, player.ItemsLeft);
            // Comes to 80 bucks, 5 gems and 5 hints.
            Assert.Equal(
                (30 + 35 + 40 + 45 + 25 + 25 - 120, 2 + 3, 3 + 2),
                (player.AmountOf(Bucks), player.AmountOf(Gems), player.AmountOf(HintBooster)));
        });

    /// <summary>
    /// Levels 1 and 2 have nothing to take, 3 gives bucks, 4 gems, and 5 bucks and then a hint,
    /// whose popup must be claimed.
    /// </summary>
    private static void TakePickups(ScenarioPlayer player, int level)
    {
        if (level >= 3)
            player.TapPickup(level == 4 ? Gems : Bucks);
        if (level < 5)
            return;

        player.TapPickup(HintBooster);
        player.WaitFor<CollectCurrencyObjectPopup>();
        player.Click("Claim");
    }
}
