/*
 * Cuts the saving of a chest claim short at every step and reads back what a restarted game finds.
 * The first callback plays up to the tap on the chest, the second starts again and reports whether
 * the chest is collected and how many Bucks the wallet holds.
 */
using System.Linq;
using PellowSdk.Tests;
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
        var outcomes = KillingDisk.AtEveryStep(
            (game, disk) =>
            {
                TasksPopupTests.Start(game);
                // 20 points reach exactly the first chest, which holds 30 Bucks.
                Board.AddPoints(20);
                TasksPopupTests.Open(game);
                // The disk is swapped in only after the setup, so the steps counted are those of
                // the claim and not of the start.
                Storage.Disk = disk;
                game.Tap(PopupManager.GetPopup<TasksPopup>()!.RewardBoxes[0]);
                game.TakeErrors();
                return "killed";
            },
            game =>
            {
                TasksPopupTests.Start(game);
                var chest = Service.Configs.Require<TasksConfig>().GetRewards(TaskScheduleType.Daily)![0];
                return $"{Board.IsBoxCollected(TaskScheduleType.Daily, chest)} {RewardStage.Wallet(ResourceType.Bucks)}";
            });

        Assert.All(outcomes.Index(), step => Assert.True(step.Item.Read is "False 0" or "True 30", $"Killed at step {step.Index + 1}: {step.Item.Read}"));
        // Distinct keeps the order of first appearance, so the earliest kill must leave the chest
        // closed and unpaid, and some later one must find it opened and paid.
        Assert.Equal(["False 0", "True 30"], outcomes.Select(step => step.Read).Distinct());
    }
}
