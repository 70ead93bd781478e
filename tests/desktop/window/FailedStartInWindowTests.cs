/*
 * Brings the game up with one configured episode, expects exactly one error, and checks that the
 * screen left standing rests until an event arrives. The game is stepped to stillness first; after
 * that the window's waiting is polled.
 */
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Debug;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests;

/// <summary>The game's own screen of a start that failed, in the real window.</summary>
[Collection(nameof(SDL))]
public sealed class FailedStartInWindowTests
{
    [Fact]
    public void The_notice_of_a_failed_first_screen_waits_for_events_over_the_page_that_came_up_halfway() =>
        Player.Play(new GameOptions { ScreenWidth = 800, ScreenHeight = 600 }, player =>
        {
            LevelTrial.LeaveOutTutorials();
            TestContent.Add("config/EpisodesConfig.yaml", "type: EpisodesConfig\nepisodes: {Beach: {locationID: Beach}}");
            Scenes.Active = Scenes.Load("Main");
            PageManager.Open<LoadingPage>();

            player.Game.StepUntil(() => Screen.StandsStill);
            player.Game.StepSeconds(1);
            Assert.Single(player.Game.TakeErrors());
            Patience.Until(player.WaitsWithoutDrawing);
            Assert.All(Enumerable.Range(0, 3), _ => Assert.True(player.WaitsWithoutDrawing()));

            // Uncovered, moved over or resized, it is drawn again.
            player.Do("windowsize %w 600 800");
            // The resize must first break the rest. Without this wait the next line could pass on
            // the stillness from before the event.
            Patience.Until(() => !player.WaitsWithoutDrawing());
            Patience.Until(player.WaitsWithoutDrawing);
            Assert.Equal(600, Screen.Width);
        });
}
