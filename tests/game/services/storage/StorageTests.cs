/*
 * Exercises Storage and the managers built on it, mostly through Settings, when writing fails,
 * files are damaged or saving is off. The disk tests swap Storage.Disk for one that fails, change
 * a setting, and then compare the value in memory with the record that KillingDisk.OnDisk finds.
 * Creating another Settings serves as a fresh load through Storage. Errors that a test provokes
 * are collected with TakeErrors and checked.
 */
using System;
using System.IO;
using System.Linq;
using System.Runtime.Serialization;
using Quillmar.Testing;
using Vesk.Data;
using Xunit;

namespace Vesk.Tests;

public sealed class StorageTests
{
    /// <summary>
    /// Must equal the name under which Settings stores its record, or the paths here would miss it.
    /// </summary>
    private const string SettingsFile = "e2a90a47b08aebd9346198e87cc4635e";

    private static string SettingsPath => Path.Combine(Storage.DataPath, SettingsFile);

    /// <summary>
    /// Until the draft has taken its place, the old en is what loads, even from the .prev file once
    /// the newest was set back. After the replacement de is on disk, though the failure still
    /// leaves the storage behind.
    /// </summary>
    [Theory]
    [InlineData("create", "en")]
    [InlineData("write", "en")]
    [InlineData("flush", "en")]
    [InlineData("set back", "en")]
    [InlineData("after set back", "en")]
    [InlineData("replace", "en")]
    [InlineData("after replace", "de")]
    public void A_failure_at_any_step_leaves_the_old_record_or_the_new_and_play_goes_on_from_memory(string step, string left) =>
        Headless.Run(game =>
        {
            var settings = new Settings { SelectedLocaleID = "en" };

            Storage.Disk = new FailingDisk(step);
            settings.SelectedLocaleID = "de";
            Assert.True(Storage.IsBehind);
            Assert.Equal(left, KillingDisk.OnDisk<SettingsData>(SettingsFile)!.SelectedLocaleID);
            Assert.Equal("de", new Settings().SelectedLocaleID);

            // Told once an episode, however many saves fail in it.
            settings.SoundEnabled = false;
            game.StepSeconds(10);
            Assert.Single(game.TakeErrors());

            Storage.Disk = new SaveDisk();
            settings.SelectedLocaleID = "es";
            Assert.False(Storage.IsBehind);
            // SoundEnabled was changed while the disk failed, and arrives with the next save that
            // succeeds.
            Assert.Equal(("es", false), (KillingDisk.OnDisk<SettingsData>(SettingsFile)!.SelectedLocaleID, new Settings().SoundEnabled));
            Assert.Equal([SettingsPath, $"{SettingsPath}.prev"], Directory.GetFiles(Storage.DataPath).Order());
        });

    [Fact]
    public void What_is_held_is_retried_after_a_pause_that_grows_to_half_a_minute() =>
        Headless.Run(game =>
        {
            var settings = new Settings { SelectedLocaleID = "en" };
            var disk = new KillingDisk(killAt: 1);
            Storage.Disk = disk;
            settings.SelectedLocaleID = "de";
            game.TakeErrors();

            // 1, 2, 4, 8, 16, 30 and 30 seconds: seven tries, each failing at its first step.
            game.StepSeconds(91.5f);
            // The waits add up to 91 seconds, so 91.5 takes in the seventh retry; the extra step
            // is the first save. The next retry is due at 121: at 120.5 the storage is still
            // behind, and at 122 it has caught up.
            Assert.Equal(1 + 7, disk.Steps);
            disk.Recover();
            game.StepSeconds(29);
            Assert.True(Storage.IsBehind);
            game.StepSeconds(1.5f);
            Assert.False(Storage.IsBehind);
            Assert.Equal("de", KillingDisk.OnDisk<SettingsData>(SettingsFile)!.SelectedLocaleID);
            Assert.Contains(game.Logged, entry => entry.Message.Contains("takes saves again", StringComparison.Ordinal));
        });

    [Fact]
    public void A_damaged_or_foreign_file_fails_to_load_and_its_manager_keeps_it_aside() => Headless.Run(game =>
    {
        File.WriteAllBytes(SettingsPath, []);
        Assert.Throws<SerializationException>(() => Storage.Load<SettingsData>(SettingsFile));
        Assert.True(new Settings().SoundEnabled);

        Storage.Save(new TutorialData { CurrentHardTutorialIndex = 4 }, SettingsFile);
        Assert.Throws<InvalidCastException>(() => Storage.Load<SettingsData>(SettingsFile));
        new Settings().SoundEnabled = false;

        // One error for each file set aside; the direct loads above throw without logging any.
        Assert.Equal(2, game.TakeErrors().Length);
        Assert.False(new Settings().SoundEnabled);
        Assert.Empty(File.ReadAllBytes($"{SettingsPath}.damaged"));
        // The second file set aside gets a number, so the empty one from before is not
        // overwritten.
        Assert.Equal(4, Storage.Load<TutorialData>($"{SettingsFile}.damaged-2")!.CurrentHardTutorialIndex);
    });

    [Fact]
    public void A_folder_in_the_place_of_a_record_is_set_aside_as_a_damaged_file_is() => Headless.Run(game =>
    {
        Directory.CreateDirectory(Path.Combine(SettingsPath, "inside"));

        new Settings().SelectedLocaleID = "de";

        Assert.Contains("starts afresh", Assert.Single(game.TakeErrors()));
        Assert.True(Directory.Exists(Path.Combine($"{SettingsPath}.damaged", "inside")));
        Assert.Equal("de", new Settings().SelectedLocaleID);
    });

    [Fact]
    public void A_kill_between_setting_back_the_newest_and_putting_the_draft_in_place_leaves_the_one_before() => Headless.Run(game =>
    {
        new Settings().SelectedLocaleID = "de";
        new Settings().SelectedLocaleID = "es";
        // Moves es over the older de and leaves nothing under the main name, which is the state
        // between the two moves of a save.
        File.Move(SettingsPath, $"{SettingsPath}.prev", overwrite: true);

        Assert.Equal("es", new Settings().SelectedLocaleID);
        // A missing newest file with an earlier generation beside it is not reported as damage.
        Assert.Empty(game.TakeErrors());

        // Deleting a record deletes every generation of it.
        Storage.Delete(SettingsFile);
        Assert.False(Storage.HasData(SettingsFile));
        Assert.Empty(Directory.GetFileSystemEntries(Storage.DataPath));
    });

    [Fact]
    public void The_game_starts_with_every_file_damaged() => Headless.Run(game =>
    {
        Type[] records = [.. SampleRecords.ManagedRecords];
        foreach (var record in records)
            File.WriteAllText(Path.Combine(Storage.DataPath, EncryptionUtilities.GetMD5Hash(record.Name)), "rubbish");

        game.StartServices();

        Assert.Equal(1, Service.Data.Common.SessionsCount);
        Assert.Equal(Directory.GetFiles(Storage.DataPath, "*.damaged").Length, game.TakeErrors().Length);
    });

    [Fact]
    public void A_file_that_cannot_be_opened_is_neither_set_aside_nor_overwritten() => Headless.Run(_ =>
    {
        new Settings().SelectedLocaleID = "de";
        var settings = new Settings();

        // FileShare.None refuses a second opening. Unlike a failed write, which is held in memory,
        // this error reaches the caller, and the setting stays true.
        using (File.Open(SettingsPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Throws<IOException>(() => settings.MusicEnabled = false);

        Assert.Equal(("de", true), (settings.SelectedLocaleID, settings.MusicEnabled));
    });

    [Fact]
    public void With_saving_off_changes_stay_in_memory_while_deleting_still_acts() => Headless.Run(_ =>
    {
        Storage.Save(new GameData(), "one");
        Storage.Save(new GameData(), "two");
        Storage.Save<GameData>(null, "none");
        Directory.CreateDirectory(Path.Combine(Storage.DataPath, "a", "b"));
        Storage.IsSaveDisabled = true;

        // The change shows in memory, while the listing below has no settings file.
        Assert.False(new Settings { SoundEnabled = false }.SoundEnabled);
        Storage.Delete("one");
        Storage.Delete("none");
        Assert.Equal(["two"], Directory.GetFiles(Storage.DataPath).Select(Path.GetFileName));

        Storage.Clear();
        Assert.Empty(Directory.GetFileSystemEntries(Storage.DataPath));
    });

    /// <summary>
    /// Acts as the real disk until the named step, and throws whenever that is reached. Replace
    /// serves two steps of a save, setting back the newest file and putting the draft in place.
    /// </summary>
    private sealed class FailingDisk(string failingStep) : SaveDisk
    {
        public override FileStream Create(string path)
        {
            Reach("create");
            return base.Create(path);
        }

        public override void Write(FileStream file, byte[] bytes)
        {
            // The first 40 bytes go out before the failure, so a broken write leaves a partial
            // draft. Records written here must be at least that long.
            base.Write(file, bytes[..40]);
            Reach("write");
            base.Write(file, bytes[40..]);
        }

        public override void Flush(FileStream file) => Reach("flush");

        public override void Replace(string draft, string path)
        {
            // The newest file is first set back as the one before, then the draft takes its place.
            var step = draft.EndsWith(".tmp", StringComparison.Ordinal) ? "replace" : "set back";
            Reach(step);
            base.Replace(draft, path);
            // Fails once the move is done: the caller sees an error although the files have
            // changed.
            Reach($"after {step}");
        }

        private void Reach(string step)
        {
            if (step == failingStep)
                throw new IOException(step);
        }
    }
}
