/*
 * Takes a new player through the tutorials of Beach 1 and 2; Lessons.Play holds the steps and the
 * expected item counts, so that another scenario can run the same script.
 */
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

public sealed class TutorialsTests
{
    [Fact]
    public void A_fresh_install_is_taught_the_first_two_levels_by_pointer_alone() => Scenario.Run(Lessons.Play);
}

/// <summary>Every tutorial of the first two levels, each step as a player takes it.</summary>
internal static class Lessons
{
    public static void Play(ScenarioPlayer player)
    {
        player.WaitForLevel("Beach", 1);
        Assert.Equal(8, player.ItemsLeft);
        player.FollowTutorials();
        Assert.Equal(7, player.ItemsLeft);

        player.TapAnyItem();
        player.TapAnyItem();
        // Two taps leave 5 items; the tutorial takes one more, to 4, and must leave this count
        // unchanged.
        var hints = player.AmountOf(HintBooster);
        player.WaitUntil(() => Tutor.IsPlaying);
        player.FollowTutorials();
        Assert.Equal((4, hints), (player.ItemsLeft, player.AmountOf(HintBooster)));

        player.FinishLevel();
        player.Click("Next");
        player.WaitForLevel("Beach", 2);
        player.FollowTutorials();
        Assert.Equal(11, player.ItemsLeft);
    }
}
