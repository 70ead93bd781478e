using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>Each of the farm's levels, opened from the hub after the beach, and finished by pointer.</summary>
public sealed class FarmLevelsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_level_is_finished_with_its_games_objects_and_pickups(int number) => Scenario.Run(player =>
    {
        player.HaveReached("Farm", number, ("Beach", 10));
        player.OpenLevelInList("Farm", number);

        player.FindAllBut(1);
        player.FindCollectionItem();
        player.TakeEachPickup();
        player.FinishLevel();
        Assert.Equal(0, player.PickupsShown);
        Assert.Equal(0, player.DragGamesLeft + player.TapGamesLeft);
    });
}
