/*
 * Checks that saves and deletions made inside Storage.Together reach the disk as one change. Two
 * records stand for the group, and Read and ReadDisk sum them up as a pair such as "2 1", with 0
 * for a missing record. Read asks Storage, which also answers with what it holds in memory, while
 * ReadDisk asks for what the files hold. In the kill tests KillingDisk breaks off the work at one
 * step after another, and the pair read afterwards must be all old or all new.
 */
using System;
using System.IO;
using System.Linq;
using Quillmar.Testing;
using Vesk.Data;
using Xunit;

namespace Vesk.Tests;

public sealed class SaveGroupTests
{
    private static readonly string[] Files = [EncryptionUtilities.GetMD5Hash("First"), EncryptionUtilities.GetMD5Hash("Second")];

    [Fact]
    public void A_kill_at_any_step_of_a_group_leaves_both_records_old_or_both_new()
    {
        var outcomes = KillingDisk.AtEveryStep(
            (game, disk) =>
            {
                // Written before the disk is swapped, so that only the second group can be
                // interrupted.
                SaveBoth(1);
                Storage.Disk = disk;
                SaveBoth(2);
                game.TakeErrors();

                // The game plays on with what it holds.
                Assert.Equal(disk.HasKilled, Storage.IsBehind);
                Assert.Equal("2 2", Read());
                return "held";
            },
            _ =>
            {
                // Listed before Read, as loading may change what is in the folder. Storage must
                // know each leftover as its own, drafts and group files included.
                var left = Directory.GetFiles(Storage.DataPath).Select(Path.GetFileName).ToArray();
                Assert.All(left, name => Assert.True(Storage.IsSaveFileName(name!)));
                var read = Read();
                // After loading, each record must stand under its own name; drafts, earlier
                // generations and group files may remain beside it.
                Assert.Equal(Files.Order(), Directory.GetFiles(Storage.DataPath).Select(Path.GetFileName)
                    .Where(name => Path.GetExtension(name) is not (".tmp" or ".prev" or ".group")).Order());
                return read;
            });

        Assert.All(outcomes.Index(), step => Assert.True(
            step.Item.Read is "1 1" or "2 2", $"Killed at step {step.Index + 1}: {step.Item}"));
        // Both outcomes must occur. If each kill fell on the same side of the switch, the check
        // above would pass without showing much.
        Assert.Equal(["1 1", "2 2"], outcomes.Select(step => step.Read).Distinct().Order());
    }

    /// <summary>As a won level saves its progress and deletes its own files.</summary>
    [Fact]
    public void A_kill_at_any_step_of_a_group_that_saves_one_record_and_deletes_another_leaves_both_old_or_both_new()
    {
        var outcomes = KillingDisk.AtEveryStep(
            (game, disk) =>
            {
                SaveBoth(1);
                Storage.Disk = disk;
                using (Storage.Together())
                {
                    Save(0, 2);
                    Storage.Delete(Files[1]);
                    Assert.Equal("2 0", Read());
                }

                game.TakeErrors();
                Assert.Equal("2 0", Read());
                return "held";
            },
            _ => Read());

        Assert.All(outcomes.Index(), step => Assert.True(
            step.Item.Read is "1 1" or "2 0", $"Killed at step {step.Index + 1}: {step.Item}"));
        Assert.Equal(["1 1", "2 0"], outcomes.Select(step => step.Read).Distinct().Order());
    }

    [Fact]
    public void An_inner_group_joins_the_outer_an_error_inside_still_writes_a_failed_one_is_held_whole_and_a_delete_replaces_a_save() =>
        Headless.Run(game =>
        {
            SaveBoth(1);
            using (Storage.Together())
            {
                // Ending the inner group writes nothing: the disk still reads 1 1 until the outer
                // one ends.
                using (Storage.Together())
                    Save(0, 2);
                Save(1, 2);

                // Reads see what the group saved, while the disk waits for its end.
                Assert.Equal(("2 2", "1 1"), (Read(), ReadDisk()));
            }

            Assert.Equal(("2 2", "2 2"), (Read(), ReadDisk()));

            // What the caller changed in memory is saved, whatever went wrong after.
            Assert.Throws<InvalidOperationException>(FailAfterSaving);
            Assert.Equal("3 3", Read());

            // Fails at its first step and then lets work through: the group of 4s is held, and the
            // deletion below takes the held 4 to disk with it.
            Storage.Disk = new KillingDisk(killAt: 1, passing: true);
            SaveBoth(4);
            game.TakeErrors();
            Assert.Equal(("4 4", "3 3"), (Read(), ReadDisk()));

            // A deletion while saves are held is one more change to land with them, and tries to, as a save does.
            Storage.Delete(Files[0]);
            Assert.Equal(("0 4", "0 4"), (Read(), ReadDisk()));

            Storage.Disk = new SaveDisk();
            using (Storage.Together())
            {
                Save(0, 5);
                Save(1, 5);
                // The last change to a record wins within a group: the 5 saved for this one gives
                // way to the deletion.
                Storage.Delete(Files[0]);
            }

            Assert.Equal(("0 5", "0 5"), (Read(), ReadDisk()));
        });

    [Fact]
    public void A_damaged_record_of_a_group_takes_the_whole_group_back_while_none_of_it_has_been_saved_since()
    {
        using var folder = new TempFolder();
        // Each Ask starts a new game on this same folder, so what is read comes from the files and
        // not from an earlier game's memory.
        var options = new GameOptions { DataDirectory = folder.Path };

        Play(() =>
        {
            SaveBoth(1);
            SaveBoth(2);
            Damage(0);
        });
        // The second record is sound at 2, yet goes back to 1 along with the damaged first.
        Assert.Equal("1 1, 2 errors", Ask(game => Read() + $", {game.TakeErrors().Length} errors"));

        // Once the first is saved on its own, the group's step is not its last change, and the second falls back alone.
        Play(() =>
        {
            SaveBoth(3);
            Save(0, 4);
            Damage(1);
        });
        // The records stood at 1 1 before this round, so the damaged 3 falls back to 1 while the
        // first keeps its 4.
        Assert.Equal("4 1, 1 errors", Ask(game => Read() + $", {game.TakeErrors().Length} errors"));

        void Play(Action act) => Ask(_ =>
        {
            act();
            return "";
        });

        string Ask(Func<HeadlessGame, string> question)
        {
            using var game = new IsolatedGame(options, typeof(SaveGroupTests).Assembly);
            return game.Ask(question);
        }

        static void Damage(int file)
        {
            var path = Path.Combine(Storage.DataPath, Files[file]);
            // Cuts the file to its first 30 bytes; a shorter one would throw here.
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..30]);
        }
    }

    private static void FailAfterSaving()
    {
        // Disposal ends the group as the exception leaves the method, and that writes both
        // records.
        using var group = Storage.Together();
        Save(0, 3);
        Save(1, 3);
        throw new InvalidOperationException();
    }

    private static void SaveBoth(int index)
    {
        using var group = Storage.Together();
        Save(0, index);
        Save(1, index);
    }

    private static void Save(int file, int index) =>
        Storage.Save(new TutorialData { CurrentHardTutorialIndex = index }, Files[file], flushToDisk: true);

    private static string Read() =>
        string.Join(' ', Files.Select(file => Storage.Load<TutorialData>(file)?.CurrentHardTutorialIndex ?? 0));

    private static string ReadDisk() =>
        string.Join(' ', Files.Select(file => KillingDisk.OnDisk<TutorialData>(file)?.CurrentHardTutorialIndex ?? 0));
}
