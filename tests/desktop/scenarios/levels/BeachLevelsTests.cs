using Xunit;

namespace Vesk.Tests.Scenarios;

public sealed class BeachLevelsTests
{
    /// <summary>The later beach, each level opened from its card by a player who has reached it.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_level_is_finished_with_its_games_objects_and_pickups(int number) =>
        Scenario.Run(player => player.FinishReachedLevel("Beach", number));
}
