/*
 * Checks that the tutorial step waiting for a mosaic merge ends at the right merge, and early
 * enough. Four pieces are laid out, a small runner watches groups 1 and 2, and pieces are dropped
 * beside others to cause merges, first one that concerns neither group.
 */
using System;
using Quillmar.Engine;
using Vesk.Core.MiniGames;
using Vesk.Tests.CoreGame;
using Vesk.Tests.MiniGames;
using Vesk.Tutorial;
using Xunit;

namespace Vesk.Tests.Tutorials;

public sealed class WaitForMosaicMergeTests
{
    [Fact]
    public void The_wait_ends_at_the_first_merge_that_either_of_its_groups_survives() => LevelStage.Run(stage =>
    {
        MosaicStage.Add(nameof(MosaicMiniGame), ["-20, 0", "0, 0", "20, 0", "-30, 10"]);
        stage.Open(MosaicStage.Level);
        var runner = new MergeWatch(() => stage.Group(1), () => stage.Group(2));
        runner.Start();

        // Piece 3 lands beside piece 0 and merges with it, so neither watched group is involved
        // and the wait must go on.
        stage.Drop(3, -20, 3);
        Assert.False(runner.IsPast);

        var heard = false;
        stage.Group(2).MergePerformedAsync += () =>
        {
            // The tutorial has moved on, and does not hold the merge up.
            heard = runner.IsPast;
            return GameTask.Completed;
        };
        stage.Drop(2, -18, 3);

        Assert.True(heard);
        // Two merges have turned four groups into two.
        Assert.Equal(2, stage.Mosaic().Groups.Count);
    });

    /// <summary>
    /// The second step runs only after the wait has completed, so its flag tells whether the queue
    /// got past the merge.
    /// </summary>
    private sealed class MergeWatch : SoftTutorialRunner
    {
        public MergeWatch(Func<MosaicGroup?> first, Func<MosaicGroup?> second) => Queue = new(
            new WaitForMosaicMerge(first, second),
            new SampleStep(() =>
            {
                IsPast = true;
                return GameTask.Completed;
            }));

        public bool IsPast { get; private set; }

        protected override TutorialStepsQueue Queue { get; }
    }
}
