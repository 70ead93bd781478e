using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>Each of the farm's levels, opened from the hub after the beach, and finished by pointer.</summary>
public sealed class FarmLevelsTests
{
    [Theory]
    [MemberData(nameof(LevelNumbers.OfLocation), MemberType = typeof(LevelNumbers))]
    public void A_level_is_finished_with_its_games_objects_and_pickups(int number) =>
        Scenario.Run(player => player.FinishReachedLevel("Farm", number, ("Beach", 10)));
}
