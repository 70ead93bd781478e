/*
 * Checks the order in which the listeners of a StagedEvent hear a raise, twice on a bare event
 * with a number as its argument and once on ItemFoundFlyCompleted in a played level. The listeners
 * write what they hear to a list, which is compared whole at the end, so a missing, repeated or
 * misplaced call fails the test.
 */
using System.Collections.Generic;
using Vesk.Core;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class ArrivalOrderTests
{
    [Fact]
    public void Listeners_hear_by_stage_and_within_one_in_the_order_they_came()
    {
        List<string> heard = [];
        var arrived = new StagedEvent<ArrivalStage, int>();
        // Added out of stage order, so only a sort by stage gives the expected list; cell and
        // strip share a stage and keep the order in which they were added.
        arrived.Add(ArrivalStage.Tutorial, n => heard.Add($"tutorial {n}"));
        arrived.Add(ArrivalStage.TargetsStrip, n => heard.Add($"cell {n}"));
        arrived.Add(ArrivalStage.Progress, n => heard.Add($"progress {n}"));
        arrived.Add(ArrivalStage.TargetsStrip, n => heard.Add($"strip {n}"));
        arrived.Add(ArrivalStage.Record, n => heard.Add($"record {n}"));

        arrived.Raise(1);

        Assert.Equal(["record 1", "progress 1", "cell 1", "strip 1", "tutorial 1"], heard);
    }

    [Fact]
    public void A_listener_that_leaves_during_a_raise_still_hears_it_and_leaves_one_subscription()
    {
        List<string> heard = [];
        var arrived = new StagedEvent<ArrivalStage, int>();
        arrived.Add(ArrivalStage.Praise, Praise);
        arrived.Add(ArrivalStage.Praise, Praise);
        arrived.Add(ArrivalStage.Completion, Complete);

        arrived.Raise(1);
        arrived.Raise(2);

        // Both copies of Praise hear the first raise. Complete takes off itself and one copy
        // during it, so the second raise adds a single line.
        Assert.Equal(["praise 1", "praise 1", "praise 2"], heard);

        void Praise(int n) => heard.Add($"praise {n}");

        void Complete(int n)
        {
            arrived.Remove(Complete);
            arrived.Remove(Praise);
        }
    }

    // A page's listeners outlive a reload, after which the level's own begin to listen again behind them.
    [Fact]
    public void A_listener_from_before_a_reload_hears_each_find_after_the_level_has_counted_it() =>
        LevelStage.Run(stage =>
        {
            stage.Open(Boards.ThreeItems);
            List<(int Found, int OnBoard, bool Completed)> heard = [];
            stage.Finder.ItemFoundFlyCompleted.Add(ArrivalStage.Tutorial, _ => heard.Add((
                stage.Get<LevelProgressObserveSubService>().GlobalItemsCollectedAmount,
                stage.Get<ItemsSpawnerSubService>().SpawnedItems.Count,
                stage.Targets.IsLevelCompleted)));
            stage.Core.Reload(LevelStage.NextLevel);
            stage.Settle();

            foreach (var item in stage.Items)
            {
                stage.Click(item);
                // Lets the item arrive before the next click, so that the counts change one by
                // one.
                stage.Settle();
            }

            Assert.Equal([(1, 2, false), (2, 1, false), (3, 0, true)], heard);
        });
}
