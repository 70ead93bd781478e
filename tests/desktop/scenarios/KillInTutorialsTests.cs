/*
 * Kills the game at each stage of the first tutorials, after several delays, and checks that play
 * can go on to the end of the second level. Kills pairs each index into Steps with each delay in
 * Moments. A case runs Steps from the start through its index, waits, kills, then reopens the
 * level it had reached.
 */
using System;
using System.Linq;
using Quillmar.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

public sealed class KillInTutorialsTests
{
    /// <summary>Each of the tutorials' clicks, and what a player does between them, from a fresh install.</summary>
    private static readonly Action<ScenarioPlayer>[] Steps =
    [
        player => player.WaitForLevel("Beach", 1),
        player => player.TakeTutorialStep(),
        player => player.TakeTutorialStep(),
        player => player.TakeTutorialStep(),
        player =>
        {
            player.TapAnyItem();
            player.TapAnyItem();
            player.TakeTutorialStep();
        },
        player => player.FinishTutorialHint(),
        player =>
        {
            player.FinishLevel();
            player.Click("Next");
            player.WaitForLevel("Beach", 2);
            player.TakeTutorialStep();
        },
        player => player.TakeTutorialStep(),
    ];

    /// <summary>At the click, while what it starts moves or fades, and once that has settled.</summary>
    private static readonly float[] Moments = [0, 0.3f, 1, 2.5f];

    /// <summary>
    /// Eight steps by four moments make 32 cases, each replayed from the first step.
    /// </summary>
    public static TheoryData<int, float> Kills =>
        [.. from step in Enumerable.Range(0, Steps.Length) from seconds in Moments select (step, seconds)];

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_game_killed_in_a_tutorial_plays_on_after_the_restart(int step, float seconds) =>
        Scenario.Run(player =>
        {
            foreach (var take in Steps.Take(step + 1))
                take(player);
            player.Wait(seconds);
            player.KillAndRestart();

            // Tied to the order of Steps: entry 6 finishes level 1 and moves on to level 2, so an
            // entry added before it must raise this limit.
            var level = step < 6 ? 1 : 2;
            player.OpenLevel("Beach", level);
            player.FollowTutorials();
            if (level == 1)
            {
                player.FinishLevel();
                player.Click("Next");
                player.WaitForLevel("Beach", 2);
                player.FollowTutorials();
            }

            player.FinishLevel();
            Assert.Equal((1, false, false), player.Read(() =>
                (Service.Data.Tutorial.CompletedHardTutorials, Tutor.IsPlaying, InputManager.HasFilter)));
        });
}
