/*
 * Runs the content tool's pack command on first use and shares its output folder with all later
 * callers in the process. The base part is what a game can start on; the remote part holds the
 * catalogue and the bundles, which fill a test server and from which bundle names are looked up.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text.Json;
using Quillmar.Foundation.Tests;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>The shipped content, packed by the content tool once for all tests.</summary>
internal static class PackedContent
{
    /// <summary>
    /// Lazy lets one thread pack while others wait. It also keeps an exception, so a failed pack
    /// fails every later use without running again.
    /// </summary>
    private static readonly Lazy<string> Packed = new(Pack);

    public static string Base => Path.Combine(Packed.Value, "base");

    public static string Remote => Path.Combine(Packed.Value, "remote");

    /// <summary>A server that holds the catalogue and every bundle.</summary>
    public static LoopbackServer Serve()
    {
        var server = new LoopbackServer();
        // Files are served under their bare names, and each server gets its own copy in memory.
        foreach (var file in Directory.GetFiles(Remote))
            server.Files[Path.GetFileName(file)] = File.ReadAllBytes(file);
        return server;
    }

    /// <summary>The file of the label's bundle.</summary>
    public static string BundleOf(string label)
    {
        using var catalogue = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Remote, "bundles.json")));
        // Single throws if the label is missing from the catalogue or listed twice.
        var hash = catalogue.RootElement.GetProperty("bundles").EnumerateArray()
            .Single(entry => entry.GetProperty("label").GetString() == label).GetProperty("hash").GetString();
        return $"{hash}.bundle";
    }

    private static string Pack()
    {
        var folder = Directory.CreateTempSubdirectory("vesk-packed-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        // The tool is taken from the folder named like the tests' own: /out/Tests/debug/ leads to
        // /out/Vesk.ContentTool/debug/. Without the trim, GetFileName would return an empty name
        // for a path ending in a slash.
        var tool = Path.Combine(AppContext.BaseDirectory, "..", "..", "Vesk.ContentTool", Path.GetFileName(AppContext.BaseDirectory.TrimEnd('/')), "Vesk.ContentTool.dll");
        using var pack = Process.Start(new ProcessStartInfo("dotnet", [tool, "pack", Path.Combine(folder, "out")]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var said = pack.StandardOutput.ReadToEnd() + pack.StandardError.ReadToEnd();
        pack.WaitForExit();
        Assert.True(pack.ExitCode == 0, said);
        return Path.Combine(folder, "out");
    }
}
