/*
 * Breaks levels off at many moments and checks that they resume with no item lost or counted
 * twice. One test carries a save folder through a chain of isolated games; the others leave and
 * come back within one stage. WatchedDisk, put in as the storage's disk, copies the level's files
 * after each single write or finished group of writes, and a loop then plays the level to its end
 * from each copy.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quillmar;
using Quillmar.Testing;
using Vesk.Core;
using Vesk.Data;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class ResumeTests
{
    /// <summary>
    /// Each run is 9 frames longer than the one before (41, 50, 59 and so on), so the break falls
    /// at shifting moments. Run 24, the last one allowed, gets 41 + 9 * 24 = 257 frames.
    /// </summary>
    [Theory]
    [InlineData(41)]
    [InlineData(170)]
    public void A_game_that_is_dropped_again_and_again_counts_every_item_once(int framesPerRun)
    {
        using var folder = new TempFolder();
        var (finds, isCompleted) = (0, false);
        for (var run = 0; !isCompleted; run++)
        {
            Assert.True(run < 25, $"The level is stuck after {finds} finds.");
            using var isolated = new IsolatedGame(
                LevelStage.Options with { DataDirectory = folder.Path, Seed = run }, GetType().Assembly);
            (finds, isCompleted) = isolated.Ask(ResumeAndPlay(finds, framesPerRun + 9 * run));
        }

        Assert.Equal(BusyLevel.ItemCount, finds);

        // Static, so that it captures no local of the test: what the game needs comes in as
        // arguments, and the results go back in the tuple.
        static Func<HeadlessGame, (int, bool)> ResumeAndPlay(int foundBefore, int frames) => game =>
        {
            var stage = new LevelStage(game);
            var level = new BusyLevel(stage);
            Assert.Equal(foundBefore, stage.Targets.ItemsCollected);
            level.AssertCountsAgree();

            level.Play(frames);
            Assert.Equal(level.IsCompleted ? 1 : 0, Service.Data.Game.TotalCompletedLevels);
            return (foundBefore + level.Finds, level.IsCompleted);
        };
    }

    [Fact]
    public void A_level_can_be_finished_from_what_is_on_disk_after_any_write() => LevelStage.Run(stage =>
    {
        // The disk has to be in place before the level is made, or the writes of loading would be
        // missed. Until Finds is set below it reports 0.
        var disk = new WatchedDisk();
        Storage.Disk = disk;
        var level = new BusyLevel(stage);
        var writesOfLoading = disk.States.Count;
        disk.Finds = () => level.Finds;
        level.Play(3600);
        Assert.True(level.IsCompleted);
        // Saving is off for the replays. A state recorded now would change the list while the loop
        // enumerates it, which makes the enumerator throw.
        Storage.IsSaveDisabled = true;

        foreach (var (index, (files, finds)) in disk.States.Index())
        {
            stage.Leave();
            LevelFiles.Restore(files);
            stage.Enter();

            // Only a board that was still being laid out is started afresh, and only the find under way is in doubt.
            Assert.InRange(stage.Game.TakeErrors().Length, 0, index < writesOfLoading ? 1 : 0);
            Assert.InRange(stage.Targets.ItemsCollected, finds, finds + 1);
            level.AssertCountsAgree();

            // The goal is worked out anew for each state from the count as it stands: with 12
            // finds made and 5 items left, the level has to end at 17.
            var due = level.Finds + stage.Targets.ItemsLeft;
            level.Play(3600);
            Assert.True(level.IsCompleted, $"The level is stuck after write {index}.");
            Assert.Equal((due, 0), (level.Finds, stage.Finder.ItemsCount));
        }
    });

    [Fact]
    public void A_level_left_while_its_last_item_flies_is_completed_once_it_is_shown_again() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        stage.Finder.Collect([.. stage.Items]).Forget();
        stage.Leave();

        using (LoadingTransition.Show(LevelLayers.Interface))
        {
            var core = new CoreGameService(LevelStage.BareViews());
            Services.RegisterService(core);
            stage.Game.Await(core.OnRegistered(new Progresses()));
            stage.Settle();
            // Completion has to wait while the loading transition is up; it comes once the using
            // block has disposed of the transition.
            Assert.Equal(0, Service.Data.Game.TotalCompletedLevels);
        }

        stage.Settle();
        Assert.Equal(1, Service.Data.Game.TotalCompletedLevels);
    });

    [Fact]
    public void Zones_keep_their_maxima_and_count_an_item_in_flight_as_found() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        stage.Click(stage.Items[0]);
        stage.Leave();
        stage.Enter();

        var progress = stage.Get<LevelProgressObserveSubService>();
        // The pairs are items left and maximum. After one find of three, one zone has 1 of 2 left,
        // the other 1 of 1, and the whole level 2 of 3.
        Assert.Equal([(1, 2), (1, 1), (2, 3)], progress.ZoneCollectDatas.Values.Append(progress.GlobalCollectData)
            .Select(counts => (counts.CurrentItemsCount, counts.MaxItemsCount)));
        Assert.Equal(new Dictionary<int, int> { [4] = 1 }, progress.ItemsCollectedByZoneAmount);
        Assert.Equal([2, 3], stage.Items.Select(item => item.UniqueConfigID));
    });

    /// <summary>Keeps the level's files as they are after each write to one of them.</summary>
    private sealed class WatchedDisk : SaveDisk
    {
        public List<(Dictionary<string, byte[]> Files, int Finds)> States { get; } = [];

        public Func<int> Finds { get; set; } = () => 0;

        /// <summary>Names the files of a group while they go in place; the next start puts the rest in place too.</summary>
        private static string CommitList => Path.Join(Storage.DataPath, EncryptionUtilities.GetMD5Hash("SaveCommitList"));

        /// <summary>
        /// Set when a level file goes in place while the commit list exists. Files of such a group
        /// are partly old and partly new until the list is deleted, so the state is recorded then
        /// and not at each file.
        /// </summary>
        private bool _isGroupOfLevelUnderway;

        public override void Replace(string draft, string path)
        {
            // The base call comes first, so that the new file is in place when the state is read.
            base.Replace(draft, path);
            if (!LevelFiles.Keys.Any(key => LevelFiles.PathOf(key) == path))
                return;
            if (File.Exists(CommitList))
                _isGroupOfLevelUnderway = true;
            else
                States.Add((LevelFiles.Read(), Finds()));
        }

        public override void Delete(string path)
        {
            base.Delete(path);
            if (path == CommitList && _isGroupOfLevelUnderway)
                States.Add((LevelFiles.Read(), Finds()));
            _isGroupOfLevelUnderway &= path != CommitList;
        }
    }
}
