using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Vesk.Data;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// A player's saves from the middle of a level, with every kind of file that play has written by then, and a game
/// started on them with one file damaged: it must start, keep every other record as an undamaged start does, and
/// set the damaged one aside for a fresh one as the saves' format says.
/// </summary>
internal static class DamagedSaves
{
    /// <summary>Enough levels that every feature with a record of its own has opened.</summary>
    private const int LevelsPlayed = 12;

    private static readonly Lazy<Played> Saves = new(Play);

    /// <summary>The two moments of play, as copies of the data folder.</summary>
    /// <param name="Earlier">On the main page after the last level won.</param>
    /// <param name="Later">A few finds into the next level, gone home, with the store's gift held in its box.</param>
    /// <param name="Names">What each file of the later saves is.</param>
    public sealed record Played(string Earlier, string Later, DateTimeOffset At, Dictionary<string, string> Names);

    /// <summary>
    /// What a start shows: its errors, each record as the services have read it, the files on the first screen, and
    /// the level in play with the errors of its opening.
    /// </summary>
    public sealed record Start(string[] Errors, Dictionary<string, byte[]> Files, Dictionary<string, string> Saves, string[] LevelErrors, string[] Board);

    public static Played Of => Saves.Value;

    public static IEnumerable<string> RecordFiles => Of.Names.Where(pair => pair.Value != LevelFile).Select(pair => pair.Key);

    public static IEnumerable<string> LevelFiles => Of.Names.Where(pair => pair.Value == LevelFile).Select(pair => pair.Key);

    public const string LevelFile = "a level's file";

    /// <summary>Drawn again at every start, with the luck that the records before it have left.</summary>
    private const string LuckyField = "LocationsData.StarredLocations";

    /// <summary>
    /// What follows from a record that starts afresh. With no features open, the tasks do not start the run's count
    /// of play time afresh, and keep what the last run counted.
    /// </summary>
    private static readonly Dictionary<string, string[]> Consequences = new()
    {
        ["FeatureUnlockData"] = ["TasksData.HandlerDatas"],

        // The gift that it held is not paid.
        ["UnclaimedRewardsData"] = ["ResourcesData."],
    };

    /// <summary>Starts the game on the later saves as changed, and goes on to the level in play.</summary>
    public static Start StartOn(ScenarioPlayer player, Action<string> change)
    {
        player.RestartOn(Of.At, data =>
        {
            ScenarioPlayer.CopyFolder(Of.Later, data);
            change(Path.Combine(data, "saves"));
        });
        var errors = player.StartTakingErrors();
        var saves = player.ReadSaves();
        var first = player.WaitForHubOrLevel();
        var files = Directory.GetFiles(Path.Combine(player.DataFolder, "saves"))
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
        var levelErrors = first == nameof(MainPage) ? player.OpenNextLevelTakingErrors("Beach") : [];
        return new Start(errors, files, saves, levelErrors, [first, .. player.Board]);
    }

    public static byte[] Damaged(byte[] bytes, Damage damage) => damage switch
    {
        Damage.Truncated => bytes[..(bytes.Length / 2)],
        Damage.Garbage => [.. bytes.Select((_, index) => (byte)(index * 7919 % 251))],
        _ => [],
    };

    /// <summary>The files of the start that differ from those of the baseline's, leaving out the given ones.</summary>
    public static string[] Differences(Start start, Start baseline, params string[] leftOut) =>
    [
        .. baseline.Saves.Keys.Where(key => !leftOut.Any(key.StartsWith) && key != LuckyField)
            .Where(key => start.Saves.GetValueOrDefault(key) != baseline.Saves[key])
            .Select(key => $"{key}: {baseline.Saves[key]} became {start.Saves.GetValueOrDefault(key, "nothing")}"),
    ];

    /// <summary>Damages each record in turn and each file of the level in play, and says what went wrong.</summary>
    public static void DamageEachFile(Damage damage)
    {
        using var player = new ScenarioPlayer(1600, 900, desk: null, pictures: null);
        var baseline = StartOn(player, _ => { });
        Assert.Equal(([], []), (baseline.Errors, baseline.LevelErrors));
        List<string> faults = [];
        foreach (var (file, name) in Of.Names)
        {
            var original = File.ReadAllBytes(Path.Combine(Of.Later, "saves", file));
            var damaged = Damaged(original, damage);
            var says = $"{name} {damage.ToString().ToLowerInvariant()}";
            Start start;
            try
            {
                start = StartOn(player, saves =>
                {
                    // With nothing before it to fall back on, as in saves from before the game kept one.
                    File.WriteAllBytes(Path.Combine(saves, file), damaged);
                    File.Delete(Path.Combine(saves, $"{file}.prev"));
                    Array.ForEach(Directory.GetFiles(saves, "*.group"), File.Delete);
                });
            }
            catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
            {
                faults.Add($"{says}: {failure.Message}");
                continue;
            }

            if (name == LevelFile)
            {
                Expect(start.Errors is [], $"{says}: errors at the start: {string.Join("; ", start.Errors)}");
                Expect(start.LevelErrors is [var error] && error.Contains("starts afresh", StringComparison.Ordinal),
                    $"{says}: the level's errors: {string.Join("; ", start.LevelErrors)}");
                Expect(start.Board.All(line => !line.Contains('/') || line.Contains(" 0/", StringComparison.Ordinal)),
                    $"{says}: the level goes on as {string.Join(", ", start.Board)}");
                string[] changed = Differences(start, baseline, [.. LevelFiles]);
                Expect(changed is [], $"{says}: changed {string.Join("; ", changed)}");
            }
            else
            {
                Expect(start.Errors is [var error] && error.Contains($"{name} starts afresh", StringComparison.Ordinal),
                    $"{says}: errors at the start: {string.Join("; ", start.Errors)}");
                Expect(start.Files.TryGetValue($"{file}.damaged", out var kept) && kept.AsSpan().SequenceEqual(damaged),
                    $"{says}: the damaged file is not kept aside");
                Expect(start.LevelErrors is [], $"{says}: the level's errors: {string.Join("; ", start.LevelErrors)}");
                // A fresh record may bring its feature's or collection's item into the level once more.
                Expect(start.Board[0] != baseline.Board[0] || name == "GameData"
                    || baseline.Board.Where(line => line.Contains('/')).All(start.Board.Contains),
                    $"{says}: the level goes on as {string.Join(", ", start.Board)}");
                string[] changed = Differences(start, baseline, [$"{name}.", .. Consequences.GetValueOrDefault(name, [])]);
                Expect(changed is [], $"{says}: changed {string.Join("; ", changed)}");
            }
        }

        TestContext.Current.TestOutputHelper?.WriteLine(
            $"Damaged in turn: {string.Join(", ", Of.Names.Values.GroupBy(name => name).Select(names => $"{names.Key} x{names.Count()}"))}");
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        void Expect(bool holds, string fault)
        {
            if (!holds)
                faults.Add(fault);
        }
    }

    /// <summary>
    /// What a kill or a failed disk leaves besides the records: drafts that no list names, a commit list with its
    /// drafts, a list that names what is gone or holds rubbish, and damaged preferences.
    /// </summary>
    public static void StartAmongLeftovers()
    {
        using var player = new ScenarioPlayer(1600, 900, desk: null, pictures: null);
        var baseline = StartOn(player, _ => { });
        var commitList = Path.Combine("saves", EncryptionUtilities.GetMD5Hash("SaveCommitList"));

        var stale = StartOn(player, saves =>
        {
            foreach (var file in RecordFiles)
                File.WriteAllBytes(Path.Combine(saves, $"{file}.tmp"), Damaged(File.ReadAllBytes(Path.Combine(saves, file)), Damage.Garbage));
        });
        Assert.Equal(([], [], []), (stale.Errors, stale.LevelErrors, Differences(stale, baseline)));

        // A kill while a group put the earlier records in place: the list completes it at the next start.
        string[] older = [.. RecordFiles.Where(file => File.Exists(Path.Combine(Of.Earlier, "saves", file))
            && !File.ReadAllBytes(Path.Combine(Of.Earlier, "saves", file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Of.Later, "saves", file))))];
        Assert.True(older.Length >= 2, $"Only {older.Length} records changed in the level, too few to make a group of them.");
        var putInPlace = StartOn(player, saves =>
        {
            foreach (var file in older)
                File.Copy(Path.Combine(Of.Earlier, "saves", file), Path.Combine(saves, $"{file}.tmp"));
            File.WriteAllLines(Path.Combine(saves, "..", commitList), older);
        });
        // As putting them in place would, this drops the notes of the later groups that name them.
        var earlierRecords = StartOn(player, saves =>
        {
            foreach (var file in older)
                File.Copy(Path.Combine(Of.Earlier, "saves", file), Path.Combine(saves, file), overwrite: true);
            foreach (var note in Directory.GetFiles(saves, "*.group").Where(note => File.ReadLines(note).Any(line => older.Any(line.StartsWith))))
                File.Delete(note);
        });
        Assert.Equal(([], []), (putInPlace.Errors, Differences(putInPlace, earlierRecords)));
        Assert.DoesNotContain(putInPlace.Files.Keys, file => file.EndsWith(".tmp", StringComparison.Ordinal) || commitList.EndsWith(file, StringComparison.Ordinal));

        foreach (var list in new[] { "", "\n\n", "../../preferences.json\n/etc/hostname\n" + string.Join('\n', older), Encoding.Latin1.GetString(Damaged(new byte[300], Damage.Garbage)) })
        {
            var left = StartOn(player, saves => File.WriteAllText(Path.Combine(saves, "..", commitList), list));
            Assert.Equal(([], []), (left.Errors, Differences(left, baseline)));
        }

        var preferences = StartOn(player, saves => File.WriteAllText(Path.Combine(saves, "..", "preferences.json"), "{\"a\": [1, "));
        Assert.Equal(([], [], []), (preferences.Errors, preferences.LevelErrors, Differences(preferences, baseline)));
    }

    private static Played Play()
    {
        var earlier = Directory.CreateTempSubdirectory("vesk-earlier-").FullName;
        var later = Directory.CreateTempSubdirectory("vesk-later-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            Directory.Delete(earlier, recursive: true);
            Directory.Delete(later, recursive: true);
        };

        using var player = new ScenarioPlayer(1600, 900, desk: null, pictures: null);
        player.LearnFirstLevel();
        while (true)
        {
            player.PlayOutLevel();
            player.GoHomeFromVictory();
            player.CloseAllOverMainPage();
            if (player.CompletedLevels == LevelsPlayed)
                break;
            player.ScrollToCard("Beach");
            player.FollowTutorials();
        }

        ScenarioPlayer.CopyFolder(player.DataFolder, earlier);
        player.ScrollToCard("Beach");
        player.FollowTutorials();
        player.TapAnyItem();
        player.TapAnyItem();
        player.TurnMusicOff();
        player.TapAnyItem();
        player.Wait(2);

        player.TakeStoreGiftToItsBox();
        var names = player.NamesOfSaves();
        var at = new DateTimeOffset(player.Now.AddMinutes(1), TimeSpan.Zero);
        player.RestartOn(at, data => ScenarioPlayer.CopyFolder(data, later));
        return new Played(earlier, later, at, names);
    }
}

public enum Damage
{
    Truncated,
    Garbage,
    Empty,
}
