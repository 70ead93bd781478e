using Xunit;

namespace Vesk.Tests.Scenarios;

public sealed class WinterLevelsTests
{
    /// <summary>The premium location, open after the farm's fourth level, each opened from its card on the hub's second tab.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_level_is_finished_with_its_games_objects_and_pickups(int number) => Scenario.Run(player =>
    {
        player.HaveReached("Winter", number, ("Beach", 10), ("Farm", 4));
        player.ArriveAtMainPage();
        player.Click("Modes/Premium");
        player.OpenLevel("Winter", number);
        player.FinishLevelWithEverything();
    });
}
