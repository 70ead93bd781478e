using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Platform;

namespace Vesk.ContentTool;

/// <summary>What the tool can be asked to do. Each gives the process's exit code.</summary>
internal static class Commands
{
    /// <param name="alwaysCheck">
    /// Otherwise the checks are left out when this content has passed them with this code.
    /// </param>
    public static int Build(Folders folders, bool alwaysCheck)
    {
        using var built = new BuiltFolder(folders.Output);
        var outcome = ContentBuild.Run(folders.Source, built);
        var faults = outcome.Faults.ToList();
        if (alwaysCheck || outcome.Ledger.PassedChecks != ContentCheck.CodeStamp)
        {
            faults = [.. faults.Concat(ContentCheck.Run(built.Content, folders.Source)).Distinct()];
            built.WriteLedger(outcome.Ledger with { PassedChecks = faults.Count == 0 ? ContentCheck.CodeStamp : null });
        }

        Print(faults, folders);
        var (run, all) = (outcome.StepsRun.Count, outcome.Ledger.Steps.Count);
        if (alwaysCheck || run > 0)
            Console.WriteLine($"Content: {run} of {all} parts built, faults: {faults.Count}.");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Packs only content that passes the checks, and never writes over anything.</summary>
    public static int Pack(Folders folders, string output)
    {
        if (Directory.Exists(output) && Directory.EnumerateFileSystemEntries(output).Any())
        {
            Console.Error.WriteLine($"{output} is not empty.");
            return 1;
        }

        // The check leaves the engine running on the built content.
        if (Build(folders, alwaysCheck: true) != 0)
            return 1;

        using var built = new BuiltFolder(folders.Output);
        foreach (var bundle in ContentPack.Write(new FolderContentSource(built.Content), output).Bundles)
            Console.WriteLine($"{bundle.Label}: {bundle.Assets.Count} assets, {bundle.Size / 1024} KiB.");
        return 0;
    }

    /// <summary>Faults in the build are told, but only those that the subject runs into stop it.</summary>
    public static int Preview(Folders folders, PreviewOptions options)
    {
        string content;
        using (var built = new BuiltFolder(folders.Output))
        {
            Print(ContentBuild.Run(folders.Source, built).Faults, folders);
            content = built.Content;
        }

        try
        {
            return Previewer.Run(folders.Source, content, options) ? 0 : 1;
        }
        catch (ContentException fault) when (fault.File is not null)
        {
            Print([Fault.From(fault)], folders);
        }
        catch (PlatformException lack)
        {
            Console.Error.WriteLine($"{lack.Message} Without a display, install Mesa's EGL or run this under xvfb-run.");
        }
        catch (Exception failure) when (failure is ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(failure.Message);
        }

        return 1;
    }

    private static void Print(IEnumerable<Fault> faults, Folders folders)
    {
        var inOrder = faults.Distinct().OrderBy(fault => fault.File, StringComparer.Ordinal).ThenBy(fault => fault.Line);
        foreach (var fault in inOrder)
            Console.Error.WriteLine(fault.Describe(folders.Source));
    }
}
