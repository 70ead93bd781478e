/*
 * Plays market levels to the end from written saves, each opened from the hub's list.
 */
using Xunit;

namespace Vesk.Tests.Scenarios;

public sealed class MarketLevelsTests
{
    /// <summary>The market opens after the beach's and the farm's twenty levels.</summary>
    private static readonly (string, int)[] Before = [("Beach", 10), ("Farm", 10)];

    /// <summary>
    /// For level 1 the market has no finished levels, so HaveReached leaves it out and saves just
    /// the beach and the farm.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelNumbers.OfLocation), MemberType = typeof(LevelNumbers))]
    public void Each_level_is_finished_by_pointer_from_a_save_that_reached_it(int number) =>
        Scenario.Run(player => player.FinishReachedLevel("Market", number, Before));

    [Fact]
    public void Market_day_left_half_done_is_finished_after_a_kill() => Scenario.Run(player =>
    {
        player.HaveReached("Market", 10, Before);
        player.OpenLevelInList("Market", 10);
        player.TapObject();
        player.PlayDragGameStep();
        player.FindAllBut(40);
        player.Wait(1);

        player.KillAndRestart();
        player.OpenLevelInList("Market", 10);
        // Checked before this sitting finds anything, so the 40 must come from the saves.
        Assert.Equal(40, player.ItemsLeft);
        player.FinishTakingEveryPickup();
    });
}
