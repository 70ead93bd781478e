using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using Quillmar.Testing;
using Vesk.Data;
using Vesk.Data.Format;

namespace Vesk.Tests;

/// <summary>
/// Fails the save steps from the given one on (counting from 1), as a kill or a full disk would stop them, until it
/// <see cref="Recover"/>s; a passing failure fails that step alone. A write that fails has written half of its bytes.
/// </summary>
internal sealed class KillingDisk(int killAt, bool passing = false) : SaveDisk
{
    private int _steps;
    private bool _recovered;

    /// <summary>
    /// Kills a game's saves at each step in turn: <paramref name="cut"/> puts the disk in place and acts, and then a
    /// game started on the same folder answers <paramref name="read"/>. Stops after the first cut that ends unkilled.
    /// </summary>
    /// <returns>For each step, what the cut answered (empty for the last, which was not killed) and what the next game read.</returns>
    public static List<(string Cut, string Read)> AtEveryStep(
        Func<HeadlessGame, KillingDisk, string> cut, Func<HeadlessGame, string> read)
    {
        var outcomes = new List<(string, string)>();
        var reads = new Dictionary<string, string>();
        for (var killAt = 1; ; killAt++)
        {
            using var folder = new TempFolder();
            var options = new GameOptions { DataDirectory = folder.Path };
            string answer;
            using (var first = new IsolatedGame(options, typeof(KillingDisk).Assembly))
            {
                answer = first.Ask(game =>
                {
                    var disk = new KillingDisk(killAt);
                    var cutAnswer = cut(game, disk);
                    return disk.HasKilled ? cutAnswer : "";
                });
            }

            // Kills at neighbouring steps often leave the same files, and a game started on the same files reads the same.
            var print = Fingerprint(folder.Path);
            if (!reads.TryGetValue(print, out var readAnswer))
            {
                using var next = new IsolatedGame(options, typeof(KillingDisk).Assembly);
                reads[print] = readAnswer = next.Ask(read);
            }

            outcomes.Add((answer, readAnswer));
            if (answer == "")
                return outcomes;
        }
    }

    /// <summary>Every file in the folder, by name and content: two folders alike in it start alike games.</summary>
    public static string Fingerprint(string folder) => string.Join('\n', Directory
        .GetFiles(folder, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(file => $"{Path.GetRelativePath(folder, file)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))}"));

    public bool HasKilled => _steps >= killAt;

    public int Steps => _steps;

    /// <summary>The record as its file holds it, whatever the game holds in memory.</summary>
    public static T? OnDisk<T>(string relativeFilePath)
        where T : class
    {
        // As a game would read it: the generation before the newest stands in for a newest that is missing.
        var path = Path.Join(Storage.DataPath, relativeFilePath);
        if (!File.Exists(path))
            path += ".prev";
        return File.Exists(path) ? GraphReader.Read<T>(File.ReadAllBytes(path)) : null;
    }

    /// <summary>From now on every step succeeds, as when a full disk has room again.</summary>
    public void Recover() => _recovered = true;

    public override FileStream Create(string path)
    {
        Step();
        return base.Create(path);
    }

    public override void Write(FileStream file, byte[] bytes)
    {
        base.Write(file, bytes[..(bytes.Length / 2)]);
        Step();
        base.Write(file, bytes[(bytes.Length / 2)..]);
    }

    public override void Flush(FileStream file)
    {
        Step();
        base.Flush(file);
    }

    public override void Replace(string draft, string path)
    {
        Step();
        base.Replace(draft, path);
        Step();
    }

    public override void Delete(string path)
    {
        Step();
        base.Delete(path);
    }

    private void Step()
    {
        ++_steps;
        if (_recovered)
            return;
        if (_steps == killAt || (_steps > killAt && !passing))
            throw new IOException($"Killed at step {killAt}.");
    }
}
