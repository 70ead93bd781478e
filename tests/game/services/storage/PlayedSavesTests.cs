/*
 * Checks a stored set of save files in three ways: file by file, as a summary of all records, and
 * through a started game. The per-file tests take their rows from Files, find the record type with
 * GameType and pass the bytes through Storage by way of Load, comparing records as SampleRecords
 * spells them out. The other two first copy the set into the game's data folder with
 * PutFixtureInPlace; one then compares Describe's text with Saved, and the other opens the game
 * and resumes the level. The files must be in place before anything reads them.
 */
using System;
using System.Collections.Generic;
using System.Formats.Nrbf;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Reflection;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Data;
using Vesk.Data.DailyTasks;
using Vesk.Tests.Screens;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests;

/// <summary>
/// The saves of a player who had won twelve levels and begun the next, as an earlier build of the game wrote them
/// (fixtures/twelve-levels-and-one-begun/README.md says how). However the code is arranged, every file must load into
/// its record with what was saved in it.
/// </summary>
public sealed class PlayedSavesTests
{
    /// <summary>
    /// Found beside the built tests, so the fixture has to be copied to the output folder along
    /// with them.
    /// </summary>
    private static readonly string Folder =
        Path.Combine(AppContext.BaseDirectory, "services", "storage", "fixtures", "twelve-levels-and-one-begun");

    /// <summary>An hour after the saves were written, on the same day, so that nothing of the day has renewed.</summary>
    private static readonly GameOptions Later = new() { StartTime = new(2030, 3, 6, 13, 0, 0, TimeSpan.Zero) };

    /// <summary>What the player had done, as the game's records hold it.</summary>
    private const string Saved = """
        CommonData: 1 session, 00:07:55 played
        GameData: Beach to Beach9, 12 won
        ResourcesData: HintBooster 2, PointerBooster 4, MagnetBooster 3, WandBooster 3, Bucks 500, Gems 7, Stars 2; first boosters given
        SettingsData: sound True, music False
        TutorialData: 1 hard, soft 1 2 3
        StoreData: Pointer bought 1, gift taken 1, refreshed 2030-03-06 00:00
        LocationsData: seen Beach Farm, starred Farm Beach
        TasksData: Daily 20 points, took FewBoosters, chest 20; Weekly 0 points, CompleteLevels at 8
        DailyRewardsData: Explorer, day 1 claimed 2030-03-06 00:00
        WelcomeBackData: in 2030-03-06 12:00, away 0
        WheelOfFortuneData: 0 free, 8 sectors, first PointerBooster 1
        PiggyBankData: 0.27 full, popup seen True, bought False
        CollectionsData: Beach has TreasureMap Compass Spyglass, ShipBell next at 3
        FeatureUnlockData: 13 open, last InterstitialGameplayTime
        LevelRewardsData: 0 owed, 12 counted
        UnclaimedRewardsData: last 4, holds 4 from StoreDailyGift: Bucks 26, Gems 2
        """;

    /// <summary>Each file, and the full name of the type that its header gives, which must be the record's.</summary>
    public static TheoryData<string, string> Files => new()
    {
        { "8b65c1e5d0b57e6ea1aa371c47f16a4c", "Vesk.Data.CommonData" },
        { "a3ebea62920576afe6c9fee22a11bff4", "Vesk.Data.GameData" },
        { "66009969a65b04b162ad8880e1a3b498", "Vesk.Data.ResourcesData" },
        { "e2a90a47b08aebd9346198e87cc4635e", "Vesk.Data.SettingsData" },
        { "726657d0dd4456faa964240344e7ded6", "Vesk.Data.TutorialData" },
        { "3200177acaad0b096bcc3d5615b8e53c", "Vesk.Data.StoreData" },
        { "d84962f5b54df6badb42836c33818138", "Vesk.Data.LocationsData" },
        { "7c0771659c7f754bac4dfdaba21938cb", "Vesk.Data.DailyTasks.TasksData" },
        { "be7fe3619824624364be6f88e3477f21", "Vesk.Data.DailyRewardsData" },
        { "2fc0f8f718bd89cfd522ddad5d48911b", "Vesk.Data.WelcomeBackData" },
        { "c20ba623270a2b9a12e463744429d279", "Vesk.Data.WheelOfFortuneData" },
        { "824684d9066971d8a72580bfc9227d43", "Vesk.Data.PiggyBankData" },
        { "11c7be8713ce4b20a3376dfafe462989", "Vesk.Data.CollectionsData" },
        { "a84a70aea2092947688587339409a09c", "Vesk.Data.FeatureUnlockData" },
        { "85c497202f2c8d4eed5d4cdcf60f119b", "Vesk.Data.LevelRewardsData" },
        { "aad2c47d42670c67eb62786361dc94a7", "Vesk.Data.UnclaimedRewardsData" },

        // The level in play, Beach10 of the episode Beach.
        { "13fca3bc3972de9c48cb4c3ba9e46b20", "Vesk.Core.ItemsSpawnerSaveData" },
        { "52c23aff3a4bc32151588635322488d0", "Vesk.Core.ProgressObserveSaveData" },
        { "d119b5372fcff70246fd78ec67c365df", "Vesk.Core.LevelTargetsSaveData" },
        { "3a986bcef5799f0ad11d9b79a62b29fc", "Vesk.Core.InteractiveObjectsSaveData" },
        { "aea9e393a515c26a30ab42488ac97f86", "Vesk.Core.MiniGamesSaveData" },
        { "dd197708767c300988c75b81726b9b50", "Vesk.Core.SpawnersSaveData" },
        { "e522f2b54b5154db8b9155cc986fff6a", "Vesk.Core.CurrencyObjectsSaveData" },
    };

    /// <summary>
    /// Compares both ways: a file without a row would go untested, and a row without a file would
    /// fail only later, in the tests that read it.
    /// </summary>
    [Fact]
    public void The_fixture_is_every_file_of_the_table() =>
        Assert.Equal(Files.Select(row => row.Data.Item1).Order(), Directory.GetFiles(Folder).Select(Path.GetFileName)
            .Where(name => name != "README.md").Order());

    // The header names the record's type in full; the reader takes the file only for a type of exactly that name. It
    // also names the library, which the reader does not look at, so a record may move to another one.
    [Theory]
    [MemberData(nameof(Files))]
    public void Each_file_names_a_record_type_that_the_game_has_and_loads_into_it(string file, string typeName) =>
        Headless.Run(_ =>
        {
            var bytes = File.ReadAllBytes(Path.Combine(Folder, file));
            // Decodes the header without creating any of the types it names, and independently of
            // the game's own reader.
            var header = NrbfDecoder.Decode(new MemoryStream(bytes));
            Assert.Equal((typeName, "Vesk.Game"), (header.TypeName.FullName, header.TypeName.AssemblyName?.Name));

            var type = GameType(typeName);
            // Checked before loading, so that a renamed or moved record type fails with a message
            // that says what players would lose.
            Assert.True(type is not null, $"The game has no type {typeName} any more, so no player's {file} loads.");
            var record = Load(type, bytes);
            // Accepts exactly this type, not one derived from it.
            Assert.IsType(type, record);

            // A graph whose every type names another library, as after a move of the records, reads the same.
            var moved = Load(type, Replace(bytes, "Vesk.Game"u8, "Vesk.Gone"u8));
            // The two records are separate objects, so they are compared by their contents as
            // text.
            Assert.Equal(SampleRecords.Spell(record), SampleRecords.Spell(moved));
        });

    // Cut short by a power cut, say, or worn by the disk: only the last change is lost.
    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_newest_file_is_set_aside_and_the_one_before_it_is_read(string file, string typeName) =>
        Headless.Run(game =>
        {
            var type = GameType(typeName)!;
            var bytes = File.ReadAllBytes(Path.Combine(Folder, file));
            var path = Path.Combine(Storage.DataPath, file);
            // Lays out the two generations by hand: the previous one whole, the newest cut to its
            // first half, so that a file of 1000 bytes keeps 500.
            File.WriteAllBytes($"{path}.prev", bytes);
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);

            // The record type is known only at run time, so the generic method is closed over it
            // by reflection. GetMethod with a name alone finds only public methods and throws when
            // several share the name, so adding an overload would break this call.
            var record = typeof(Storage).GetMethod(nameof(Storage.LoadOrSetAside))!.MakeGenericMethod(type).Invoke(null, [file]);

            // Exactly one error may be reported; a second one would fail here as well.
            Assert.Contains("lost its last change", Assert.Single(game.TakeErrors()));
            // The expected record comes from the undamaged bytes, loaded under another file name,
            // so the files under test are not touched.
            Assert.Equal(SampleRecords.Spell(Load(type, bytes)), SampleRecords.Spell(record!));
            // The damaged bytes are kept as they were, under a name of their own.
            Assert.Equal(bytes[..(bytes.Length / 2)], File.ReadAllBytes($"{path}.damaged"));
            // The newest file was moved away, not copied, so its old name is free again.
            Assert.False(File.Exists(path));
        });

    [Fact]
    public void Every_record_holds_what_the_player_had_done() => Headless.Run(_ =>
    {
        PutFixtureInPlace();

        // Split into lines, so that a failure points to the record that differs. The constant
        // takes its line breaks from the source text, which must therefore use plain line feeds,
        // or each expected line would end in a carriage return.
        Assert.Equal(Saved.Split('\n'), Describe().Split('\n'));
    });

    [Fact]
    public void The_game_starts_on_the_saves_and_resumes_the_level_with_its_finds() => Headless.Run(Later, game =>
    {
        // Has to come before the loading page, where the game starts and takes up its records.
        PutFixtureInPlace();
        game.OpenLoadingPage();
        // The saves hold one session; starting the game on them counts the second. The twelve won
        // levels stay twelve.
        Assert.Equal((12, 2), (Service.Data.Game.TotalCompletedLevels, Service.Data.Common.SessionsCount));

        // Must be the level that the saves were in the middle of, since the finds checked below
        // belong to it.
        Service.Data.Game.OnLevelSelected("Beach", "Beach10");
        game.Await(PageManager.Open<CoreGamePage>().WaitForShowComplete());
        game.StepUntil(() => !PageManager.IsInTransition);
        game.StepSeconds(1);

        var level = Services.Require<CoreGameService>();
        var targets = level.RequireSubService<LevelTargetsSubService>();
        // Three finds are already counted right after opening, with 50 of the 53 items left; a
        // level begun afresh would have none collected.
        Assert.Equal(("Beach10", 3, 50), (level.GameController.LevelID, targets.ItemsCollected, targets.ItemsLeft));
        // Only targets with something found are listed. Each of the three has gone from 3 to 2,
        // which accounts for the three finds above. The list follows the order of Targets, so a
        // change of that order fails here too.
        Assert.Equal(
            ["Binoculars 2/3", "Bucket 2/3", "Octopus 2/3"],
            targets.Targets.Where(target => target.AmountLeft < target.InitialAmount)
                .Select(target => $"{target.ItemID} {target.AmountLeft}/{target.InitialAmount}"));
    });

    /// <summary>The type of that full name in the game's own libraries, wherever it lies among them.</summary>
    private static Type? GameType(string fullName)
    {
        // Walks the references breadth first from the test assembly. The set holds the names
        // already queued, so a library that several others refer to is visited once and a cycle
        // comes to an end.
        HashSet<string> seen = [];
        var libraries = new Queue<Assembly>([typeof(PlayedSavesTests).Assembly]);
        while (libraries.TryDequeue(out var library))
        {
            // The test assembly is only the starting point: a type of that name declared among the
            // tests must not pass for the game's own.
            if (library != typeof(PlayedSavesTests).Assembly && library.GetType(fullName) is { } type)
                return type;
            // The prefix is tested before the name is noted, so libraries from elsewhere are
            // neither remembered nor loaded.
            foreach (var name in library.GetReferencedAssemblies().Where(IsOurs).Where(name => seen.Add(name.Name!)))
                libraries.Enqueue(Assembly.Load(name));
        }

        // The caller decides what a missing type means; the loading test turns it into a message.
        return null;

        // The dot is part of the prefix, so a name that merely begins with the same letters does
        // not count.
        static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Vesk.", StringComparison.Ordinal)
            || name.Name!.StartsWith("Quillmar.", StringComparison.Ordinal);
    }

    /// <summary>
    /// Goes through the real Storage.Load, which takes a file name within the data folder, so the
    /// bytes are written there first. Each call overwrites the file of the last one. The fixed name
    /// resembles none of the fixture's names and so cannot clash with them.
    /// </summary>
    private static object Load(Type type, byte[] bytes)
    {
        const string file = "a-record";
        File.WriteAllBytes(Path.Combine(Storage.DataPath, file), bytes);
        return typeof(Storage).GetMethod(nameof(Storage.Load))!.MakeGenericMethod(type).Invoke(null, [file])!;
    }

    /// <summary>
    /// Works on a copy and leaves the given bytes alone. Both texts must have the same length, as
    /// "Vesk.Game" and "Vesk.Gone" do with nine bytes: the format stores each string's length
    /// before it, and nothing is shifted here. The new text must not contain the old one, or the
    /// search would find it again and never end.
    /// </summary>
    private static byte[] Replace(byte[] bytes, ReadOnlySpan<byte> text, ReadOnlySpan<byte> by)
    {
        var copy = bytes.ToArray();
        for (var at = copy.AsSpan().IndexOf(text); at >= 0; at = copy.AsSpan().IndexOf(text))
            by.CopyTo(copy.AsSpan(at));
        return copy;
    }

    /// <summary>
    /// File.Copy without overwriting throws when the target exists, so this must run before the
    /// game has saved any of these records itself.
    /// </summary>
    private static void PutFixtureInPlace()
    {
        foreach (var file in Directory.GetFiles(Folder).Where(file => !file.EndsWith(".md", StringComparison.Ordinal)))
            File.Copy(file, Path.Combine(Storage.DataPath, Path.GetFileName(file)));
    }

    /// <summary>
    /// Reads each record from its file and writes one line for it. The order and wording must match
    /// Saved line for line, so a change here needs the same change there.
    /// </summary>
    private static string Describe()
    {
        var common = Fixture.OnDisk<CommonData>();
        // Single also checks that progress is stored for one episode and no other.
        var progress = Fixture.OnDisk<GameData>().LastCompletedLevelDataByEpisode.Single();
        var wallet = Fixture.OnDisk<ResourcesData>();
        var settings = Fixture.OnDisk<SettingsData>();
        var tutorial = Fixture.OnDisk<TutorialData>();
        var store = Fixture.OnDisk<StoreData>();
        var locations = Fixture.OnDisk<LocationsData>();
        var tasks = Fixture.OnDisk<TasksData>().HandlerDatas;
        var daily = Fixture.OnDisk<DailyRewardsData>();
        var welcome = Fixture.OnDisk<WelcomeBackData>();
        var wheel = Fixture.OnDisk<WheelOfFortuneData>();
        var piggy = Fixture.OnDisk<PiggyBankData>();
        var collections = Fixture.OnDisk<CollectionsData>();
        var features = Fixture.OnDisk<FeatureUnlockData>();
        var levelRewards = Fixture.OnDisk<LevelRewardsData>();
        var unclaimed = Fixture.OnDisk<UnclaimedRewardsData>();
        // Indexers such as the one for "Pointer" throw when an entry is missing, so a lost entry
        // fails the test as a wrong value does. Lists and dictionaries are printed in their own
        // order, which is thereby checked too. The piggy bank's fraction is formatted invariantly,
        // since 0.27 would read 0,27 under some cultures.
        string[] lines =
        [
            $"CommonData: {common.SessionsCount} session, {common.LifetimeDuration} played",
            $"GameData: {progress.Key} to {progress.Value.LevelID}, {progress.Value.LevelIndex} won",
            $"ResourcesData: {string.Join(", ", wallet.Resources.Select(pair => $"{pair.Key} {pair.Value.Amount}"))}; "
                + $"first boosters {(wallet.InitialResourcesAdded ? "given" : "due")}",
            $"SettingsData: sound {settings.SoundEnabled}, music {settings.MusicEnabled}",
            $"TutorialData: {tutorial.CurrentHardTutorialIndex} hard, soft {string.Join(' ', tutorial.CompletedSoftTutorialIds)}",
            $"StoreData: Pointer bought {store.ItemsData["Pointer"].PurchasesAmount}, "
                + $"gift taken {store.ItemsData["DailyGift"].FreeClaimsAmount}, refreshed {Day(store.LastRefreshTime)}",
            $"LocationsData: seen {string.Join(' ', locations.UnlockAnimationsSeen)}, starred {string.Join(' ', locations.StarredLocations)}",
            $"TasksData: Daily {tasks[TaskScheduleType.Daily].CollectedPoints} points, took "
                + $"{string.Join(' ', tasks[TaskScheduleType.Daily].CollectedTasks)}, chest {string.Join(' ', tasks[TaskScheduleType.Daily].CollectedBoxes)}; "
                + $"Weekly {tasks[TaskScheduleType.Weekly].CollectedPoints} points, CompleteLevels at "
                + $"{tasks[TaskScheduleType.Weekly].TaskProgresesByIDs["CompleteLevels"][0]}",
            $"DailyRewardsData: {daily.SelectedSetId}, day {daily.ClaimedDaysOfWeek} claimed {Day(daily.LastClaimDate)}",
            $"WelcomeBackData: in {Day(welcome.LastLoginDate)}, away {welcome.LongestAbsenceCount}",
            $"WheelOfFortuneData: {wheel.FreeSpinsLeft} free, {wheel.CurrentRewards.Count} sectors, first "
                + $"{wheel.CurrentRewards[0].ResourceType} {wheel.CurrentRewards[0].Amount}",
            FormattableString.Invariant(
                $"PiggyBankData: {piggy.Progress} full, popup seen {piggy.PopupSeen}, bought {piggy.IsPurchased}"),
            $"CollectionsData: Beach has {string.Join(' ', collections.Progresses["Beach"].ClaimedItems)}, "
                + $"{collections.SpawnedCollectionItems["Beach"]} next at {collections.CollectionItemSpawnPoints["Beach"]}",
            $"FeatureUnlockData: {features.UnlockedFeatures.Count} open, last {features.UnlockedFeatures[^1]}",
            $"LevelRewardsData: {levelRewards.Owed.Count} owed, {levelRewards.CompletedLevels} counted",
            $"UnclaimedRewardsData: last {unclaimed.LastId}, holds {string.Join("; ", unclaimed.Gifts.Select(gift =>
                $"{gift.Id} from {gift.Source}: {string.Join(", ", gift.Rewards.Select(owed => $"{owed.Resource} {owed.Amount}"))}"))}",
        ];
        return string.Join('\n', lines);

        // Prints to the minute in the invariant culture, so the machine's calendar and separators
        // do not change the text.
        static string Day(DateTime time) => time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
    }
}
