/*
 * Kills the game at one save step after another while a chest is being opened, and checks that the
 * chest and its reward agree after a restart. Each round uses a fresh folder and two isolated
 * games: the first is cut off by a disk that fails at a given step, the second reads what was
 * left.
 */
using System.Collections.Generic;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;
using Vesk.Tests.Rewards;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.TaskBoard;

namespace Vesk.Tests;

public sealed class TaskChestKillTests
{
    /// <summary>The chest's record and the box's hold on its rewards are two files.</summary>
    [Fact]
    public void A_chest_killed_at_any_step_of_its_saves_is_opened_and_paid_once_or_neither()
    {
        var outcomes = new HashSet<string>();
        // There is no upper limit here; the loop ends at the first round in which the disk never
        // had to kill.
        for (var killAt = 1; ; killAt++)
        {
            using var folder = new TempFolder();
            var options = new GameOptions { DataDirectory = folder.Path };
            bool killed;
            using (var first = new IsolatedGame(options, GetType().Assembly))
            {
                killed = first.Ask(game =>
                {
                    TasksPopupTests.Start(game);
                    Board.AddPoints(20);
                    TasksPopupTests.Open(game);
                    // The disk is swapped after the points and the popup, so that its steps are
                    // counted from the tap on the chest.
                    var disk = new KillingDisk(killAt);
                    Storage.Disk = disk;
                    game.Tap(PopupManager.GetPopup<TasksPopup>()!.RewardBoxes[0]);
                    game.TakeErrors();
                    return disk.HasKilled;
                });
            }

            using var next = new IsolatedGame(options, GetType().Assembly);
            var outcome = next.Ask(game =>
            {
                TasksPopupTests.Start(game);
                var chest = Service.Configs.Get<TasksConfig>().GetRewards(TaskScheduleType.Daily)![0];
                return $"{Board.IsBoxCollected(TaskScheduleType.Daily, chest)} {RewardStage.Wallet(ResourceType.Bucks)}";
            });
            Assert.True(outcome is "False 0" or "True 30", $"Killed at step {killAt}: {outcome}");
            outcomes.Add(outcome);
            if (!killed)
                break;
        }

        // Both outcomes must have occurred, which shows that the kills fell on either side of the
        // decisive save.
        Assert.Equal(["False 0", "True 30"], outcomes);
    }
}
