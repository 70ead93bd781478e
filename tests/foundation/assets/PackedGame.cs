using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Foundation.Tests;

/// <summary>
/// A game whose labels "beach" and "farm" lie on a server, each with a <see cref="Note"/>. Its clock stands still while
/// it waits for the server, so that a slow machine cannot cause a time-out.
/// </summary>
internal sealed class PackedGame : IDisposable
{
    public PackedGame()
    {
        Beach = Publish("beach", "Sand");
        Farm = Publish("farm", "Hay");
        TestContent.Add("catalogue.yaml", "type: AssetCatalogue\nlabels: {beach: [beach], farm: [farm]}");
        TestContent.Add("beach/Local.yaml", "type: Note\ntext: Shipped");
        Server.Files[RemoteCatalogue.FileName] = new RemoteCatalogue([Beach, Farm]).ToBytes();
        TestContent.Add(RemoteCatalogue.FileName, Server.Files[RemoteCatalogue.FileName]);
        RemoteContent.BaseAddress = Server.Address;
    }

    public static string[] CachedFiles =>
        [.. new DirectoryInfo(Path.Combine(Application.DataDirectory, "cache")).GetFiles().Select(file => file.Name)];

    public LoopbackServer Server { get; } = new();

    public BundleEntry Beach { get; }

    public BundleEntry Farm { get; }

    public bool IsReachable { get; set; } = true;

    public static void Run(Action<HeadlessGame, PackedGame> test, string? dataDirectory = null) => Headless.Run(
        new GameOptions { DataDirectory = dataDirectory, Facilities = () => [new Connection()] },
        game =>
        {
            using var packed = new PackedGame();
            Application.GetFacility<Connection>().Status = packed;
            test(game, packed);
        });

    public static ResourceLocation Locate(string path) => ResourceLocations.GetAsync(path).Result!;

    /// <summary>As the other, with the game's time running too, for what waits on it.</summary>
    public static void Until(HeadlessGame game, Func<bool> condition) => Until(() =>
    {
        game.Step();
        return condition();
    });

    /// <summary>Steps the game until the condition holds, while the server's threads do their part.</summary>
    public static void Until(Func<bool> condition)
    {
#pragma warning disable RS0030 // The server answers on threads of its own: only the wall clock can time them out.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                GameLoop.Step();
                return condition();
            },
            TimeSpan.FromMinutes(1)));
#pragma warning restore RS0030
    }

    /// <summary>What the task ends with: null for success.</summary>
    public static async GameTask<Exception?> Outcome(GameTask task)
    {
        try
        {
            await task;
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }

    public static T Finish<T>(GameTask<T> task)
    {
        Until(() => task.IsCompleted);
        return task.Result;
    }

    /// <summary>Puts a bundle of about 20 kB on the server.</summary>
    public BundleEntry Publish(string label, string text, params string[] otherNotes)
    {
        var noise = new byte[20_000];
        new Random(1).NextBytes(noise);
        var files = new MemoryContentSource().Add($"{label}/noise.bin", noise);
        var assets = new Dictionary<string, string>();
        foreach (var path in otherNotes.Append($"{label}/Note"))
        {
            files.Add($"{path}.yaml", $"type: Note\ntext: {text}");
            assets[path] = "Record";
        }

        var bytes = BundleArchive.Pack(files.Files.Select(name => new ContentFile(files, name)));
        var entry = BundleEntry.Of(label, bytes, assets);
        Server.Files[entry.FileName] = bytes;
        return entry;
    }

    public void Dispose() => Server.Dispose();

    private sealed class Connection : INetworkStatus
    {
        public PackedGame? Status { get; set; }

        public bool IsReachable => Status!.IsReachable;
    }
}
