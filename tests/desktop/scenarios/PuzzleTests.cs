using System.Linq;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>The pond's puzzles, reached through the journey's tab, each played through by pointer.</summary>
public sealed class PuzzleTests
{
    [Fact]
    public void Every_puzzle_is_finished_by_pointer_and_the_last_leads_back() => Scenario.RunOnJourney(player =>
    {
        player.OpenJourney("Pond");
        foreach (var (index, items) in new[] { 4, 4, 4, 5, 6 }.Index())
        {
            player.WaitForLevel("Puzzle", index + 1);
            Assert.Equal(items, player.ItemsLeft);

            // The hints are drawn by the message boxes' camera over the location.
            var (location, messages) = player.SceneCameras;
            Assert.NotEqual(default, messages);
            Assert.Equal(messages, location);
            player.FinishLevel();
            player.Click("Next");
        }

        player.WaitForLevel("Puzzle", 1);
    });
}
