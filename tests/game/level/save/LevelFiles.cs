using System.Collections.Generic;
using System.IO;
using System.Linq;
using Vesk.Data;

namespace Vesk.Tests.CoreGame;

/// <summary>The files of a <see cref="LevelStage"/>'s first level, by their providers' keys.</summary>
internal static class LevelFiles
{
    public static readonly string[] Keys =
    [
        "ItemsSpawner", "ProgressObserve", "LevelTargets", "InteractiveObjects", "MiniGames", "SpawnersData",
        "CurrencyObjects",
    ];

    public static string PathOf(string key) =>
        Path.Join(Storage.DataPath, EncryptionUtilities.GetMD5Hash($"{LevelStage.Episode}_{LevelStage.Level}_{key}"));

    public static Dictionary<string, byte[]> Read() =>
        Keys.Where(key => File.Exists(PathOf(key))).ToDictionary(key => key, key => File.ReadAllBytes(PathOf(key)));

    /// <summary>Leaves no earlier generation of the files to fall back on.</summary>
    public static void Restore(Dictionary<string, byte[]> files)
    {
        foreach (var key in Keys)
        {
            File.Delete(PathOf(key));
            File.Delete(PathOf(key) + ".prev");
        }
        foreach (var (key, bytes) in files)
            File.WriteAllBytes(PathOf(key), bytes);
    }
}
