/*
 * Puts damaged, missing or contradictory level files on disk and checks what the next start makes
 * of them: it takes the generation before or begins the level afresh, and reports one error.
 * LevelFiles reads and restores the bytes while the stage is left. Further tests cover the removal
 * of the files on completion and play on a disk that fails to write.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Vesk.Core;
using Vesk.Data;
using Vesk.Data.Format;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class SaveSubServiceTests
{
    [Fact]
    public void Damaged_or_disagreeing_files_start_the_level_afresh() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        stage.Leave();
        var untouched = LevelFiles.Read();
        stage.Enter();
        stage.Click(stage.Items[0]);
        stage.Leave();
        var played = LevelFiles.Read();

        // The cases start from a game with one find. They cut a file short, empty or exchange it,
        // pair targets from before the find with a spawner from after it, leave the targets out,
        // or list items that do not fit the two unfound ones. The slice throws if the targets file
        // has fewer than 40 bytes.
        Dictionary<string, byte[]>[] cases =
        [
            .. LevelFiles.Keys.Select(key => With(key, played["LevelTargets"][..40])),
            With("ItemsSpawner", []),
            With("ItemsSpawner", played["LevelTargets"]),
            With("LevelTargets", untouched["LevelTargets"]),
            played.Where(file => file.Key != "LevelTargets").ToDictionary(),
            With("ItemsSpawner", GraphWriter.Write(new ItemsSpawnerSaveData { SpawnedItemIDs = [1, 2] })),
            With("ItemsSpawner", GraphWriter.Write(new ItemsSpawnerSaveData { SpawnedItemIDs = [1, 2, 3, 4] })),
            With("LevelTargets", GraphWriter.Write(new LevelTargetsSaveData())),
        ];
        foreach (var files in cases)
        {
            LevelFiles.Restore(files);
            stage.Enter();
            Assert.Contains("starts afresh", Assert.Single(stage.Game.TakeErrors()));
            // All three items are back although the files held one find, so nothing of the old
            // game is mixed into the new one.
            Assert.Equal((3, 3), (stage.Items.Count, stage.Targets.ItemsLeft));

            // Nothing of them is left to be complained of again.
            stage.Leave();
            stage.Enter();
            stage.Leave();
            Assert.Empty(stage.Game.TakeErrors());
        }

        // Works on a copy of the dictionary, so that one case does not carry over into the next.
        Dictionary<string, byte[]> With(string key, byte[] bytes) => new(played) { [key] = bytes };
    });

    [Fact]
    public void A_damaged_file_gives_way_to_the_one_before_and_a_folder_in_a_files_place_is_set_aside() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        stage.Click(stage.Items[0]);
        stage.Leave();
        var played = LevelFiles.Read();

        // Only the current file is cut. The one before it stays and already holds the find, hence
        // two items below and not three.
        File.WriteAllBytes(LevelFiles.PathOf("ItemsSpawner"), played["ItemsSpawner"][..40]);
        stage.Enter();
        Assert.Contains("lost its last change", Assert.Single(stage.Game.TakeErrors()));
        Assert.Equal((2, 2), (stage.Items.Count, stage.Targets.ItemsLeft));
        Assert.Equal(played["ItemsSpawner"][..40], File.ReadAllBytes(LevelFiles.PathOf("ItemsSpawner") + ".damaged"));
        stage.Leave();

        // Restore also deletes the .prev files, so this time there is no generation to fall back
        // on.
        LevelFiles.Restore(played);
        File.Delete(LevelFiles.PathOf("LevelTargets"));
        // The inner folder shows later that the whole folder was moved aside with its contents.
        Directory.CreateDirectory(Path.Combine(LevelFiles.PathOf("LevelTargets"), "inside"));
        stage.Enter();
        Assert.Contains("starts afresh", Assert.Single(stage.Game.TakeErrors()));
        Assert.Equal((3, 3), (stage.Items.Count, stage.Targets.ItemsLeft));
        Assert.True(Directory.Exists(LevelFiles.PathOf("LevelTargets") + ".damaged/inside"));

        // The fresh start is saved in the folder's place.
        stage.Click(stage.Items[0]);
        stage.Leave();
        stage.Enter();
        Assert.Empty(stage.Game.TakeErrors());
        Assert.Equal((2, 2), (stage.Items.Count, stage.Targets.ItemsLeft));
    });

    [Fact]
    public void A_completed_level_leaves_no_file() => LevelStage.Run(stage =>
    {
        var level = new BusyLevel(stage);
        level.Play(300);
        // Makes sure that there are files to remove; without this the empty result at the end
        // would prove nothing.
        Assert.Equal(5, LevelFiles.Read().Count);
        // Gone for the game at once; from the disk together with the completion's own saves.
        Service.Data.Game.LevelCompleted += _ => Assert.DoesNotContain(LevelFiles.Keys, key => Storage.HasData(Path.GetFileName(LevelFiles.PathOf(key))));

        level.Play(3600);
        // Leaving is a moment at which levels are saved, and it must not bring the files back.
        stage.Leave();

        Assert.Empty(LevelFiles.Read());
    });

    [Fact]
    public void A_disk_that_refuses_a_write_does_not_stop_the_level() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        // A folder under the draft's name makes the write of the targets fail.
        Directory.CreateDirectory(LevelFiles.PathOf("LevelTargets") + ".tmp");

        stage.Game.Await(stage.Finder.Collect([.. stage.Items]));

        Assert.NotEmpty(stage.Game.TakeErrors());
        Assert.True(stage.Targets.IsLevelCompleted);
    });
}
