using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

public sealed class KillInLevelTests
{
    /// <summary>At the click, on the way up, in flight, around the arrival, and after it.</summary>
    private static readonly float[] Moments = [0, 0.3f, 0.9f, 1.3f, 2];

    [Fact]
    public void A_kill_after_every_find_counts_each_once() => Scenario.Run(player =>
    {
        player.PlayUpTo("Beach", 2);
        for (var left = player.ItemsLeft - 1; left > 0; left--)
        {
            player.TapAnyItem();
            player.KillAfter(Moments[left % Moments.Length], "Beach", 2);
            Assert.Equal(left, player.ItemsLeft);
        }

        player.FinishLevel();
    });

    [Fact]
    public void A_kill_during_a_hand_out_or_a_pickup_neither_loses_nor_doubles_it() => Scenario.Run(player =>
    {
        player.PlayUpTo("Beach", 3);
        var bucks = player.AmountOf(Bucks);
        foreach (var seconds in new[] { 0.9f, 1.7f, 3 })
        {
            player.TapObject();
            player.KillAfter(seconds, "Beach", 3);
        }

        foreach (var seconds in new[] { 0.2f, 1, 3 })
        {
            if (player.PickupsShown == 0)
                break;
            player.TapPickup(Bucks);
            player.KillAfter(seconds, "Beach", 3);
        }

        // The third level also hides the daily rewards' item, and its tutorial had the player take the hat's sunglasses.
        Assert.Equal((bucks + 25, 0, 18 + 1 - 1), (player.AmountOf(Bucks), player.PickupsShown, player.ItemsLeft));
        player.FinishLevel();
    });
}
