using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using Quillmar.Engine;
using Vesk.Data;
using Vesk.UI;

namespace Vesk.Tests.Scenarios;

internal sealed partial class ScenarioPlayer
{
    /// <summary>The game's data folder, with <c>saves/</c> in it.</summary>
    public string DataFolder => _data.Path;

    /// <summary>
    /// Kills the game, lets the folder be changed while nothing runs, and starts the game again at that moment of the
    /// game's clock with the first run's luck, so that two such starts on the same files run alike.
    /// </summary>
    public void RestartOn(DateTimeOffset at, Action<string> change)
    {
        Kill();
        change(_data.Path);
        _options = _options with { StartTime = at, Seed = 1 };
        _game = Launch(_options, _desk, _content);
    }

    /// <summary>Until the services have started and a window shows; returns the errors logged on the way.</summary>
    public string[] StartTakingErrors() => _game.Ask(game =>
    {
        Hands.Until(() => Services.Initialized && Eyes.TopWindow != "", "the start");
        return game.TakeErrors();
    });

    /// <summary>As <see cref="ScrollToCard"/>, returning the errors logged on the way.</summary>
    public string[] OpenNextLevelTakingErrors(string location) => _game.Ask(game =>
    {
        Hands.Until(() => Eyes.TopWindow == nameof(MainPage) && Eyes.IsStill, "the main page");
        ScrollUntilReachable(location);
        ClickWhenReachable<LevelPreviewView>(card => card.LocationID == location, location);
        Hands.Until(() => Eyes.IsBoardFree, "the board");
        return game.TakeErrors();
    });

    /// <summary>In a level, turns the music off in the settings and comes back to the board.</summary>
    public void TurnMusicOff()
    {
        Click("Settings");
        Click("Music/Toggle");
        Press(Key.Escape);
        WaitForBoard();
    }

    /// <summary>From a level, goes home to the store for the day's gift, which its box holds until it is claimed.</summary>
    public void TakeStoreGiftToItsBox()
    {
        Click("Home");
        ArriveAtMainPage();
        Click("Tabs/Store");
        Wait(1);
        TakeOffer("DailyGift");
        WaitFor<RewardMessageBox>();
    }

    /// <summary>
    /// What each newest file of the saves is, by its name: a manager's record, or a level's file. The generations
    /// before them, drafts and damaged copies are left out.
    /// </summary>
    public Dictionary<string, string> NamesOfSaves() => Read(() =>
    {
        var records = SampleRecords.ManagedRecords.ToDictionary(type => EncryptionUtilities.GetMD5Hash(type.Name), type => type.Name);
        return Directory.GetFiles(Storage.DataPath).Select(Path.GetFileName).OfType<string>()
            .Where(file => !file.Contains('.', StringComparison.Ordinal))
            .ToDictionary(file => file, file => records.GetValueOrDefault(file) ?? "a level's file");
    });

    /// <summary>
    /// Each field of each manager's record as its file holds it, by record and field, and a digest of each other file
    /// (a level's), by its name. Drafts and damaged copies are left out.
    /// </summary>
    public Dictionary<string, string> ReadSaves() => Read(() =>
    {
        var records = SampleRecords.ManagedRecords.ToDictionary(type => EncryptionUtilities.GetMD5Hash(type.Name));
        var load = typeof(Storage).GetMethod(nameof(Storage.Load))!;
        var fields = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Storage.DataPath).Select(Path.GetFileName).OfType<string>())
        {
            if (file.Contains('.', StringComparison.Ordinal))
                continue;
            if (!records.TryGetValue(file, out var type))
            {
                fields[file] = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(Storage.DataPath, file))));
                continue;
            }

            var record = load.MakeGenericMethod(type).Invoke(null, [file]);
            foreach (var field in SampleRecords.FieldsOf(type))
                fields[$"{type.Name}.{field.Name}"] = SampleRecords.Spell(field.GetValue(record));
        }

        return fields;
    });

    /// <summary>Empties a folder and fills it with a copy of another.</summary>
    public static void CopyFolder(string from, string to)
    {
        foreach (var entry in new DirectoryInfo(to).EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo folder)
                folder.Delete(recursive: true);
            else
                entry.Delete();
        }

        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
