/*
 * Starts a host on the built content, tries to load each asset, and then runs the rules, gathering
 * what goes wrong into one list of faults. The rules read the source folder and the unreadable
 * paths from static properties of ContentRule, so both are set before any rule runs, and two
 * checks must not overlap in one process.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Platform;

namespace Vesk.ContentTool;

/// <summary>Loads every asset as the game would, and applies every <see cref="ContentRule"/>.</summary>
internal static class ContentCheck
{
    /// <summary>Changes with any of the code that decides whether content is sound.</summary>
    public static string CodeStamp => string.Join(' ', GameLayers.Assemblies
        .Concat([typeof(Asset).Assembly, typeof(ContentCheck).Assembly])
        .Select(assembly => assembly.ManifestModule.ModuleVersionId));

    /// <summary>
    /// Found by reflection, so a new rule needs no registration, but it does need a public
    /// constructor without parameters.
    /// </summary>
    private static IEnumerable<ContentRule> Rules => typeof(ContentRule).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ContentRule)) && !type.IsAbstract)
        .Select(type => (ContentRule)Activator.CreateInstance(type)!);

    public static List<Fault> Run(string builtContent, string sourceFolder)
    {
        ContentRule.SourceFolder = sourceFolder;
        using var host = new ToolHost(builtContent);
        List<Fault> faults = [.. host.Clashes.Select(Fault.From), .. Faults()];
        // Asked last, because the loading and the rules above may log errors too.
        if (host.HasLoggedErrors)
            faults.Add(new Fault(".", 1, "Errors were logged while the content loaded."));
        return faults;
    }

    /// <summary>Those of the content that the running engine has mounted.</summary>
    internal static List<Fault> Faults()
    {
        Dictionary<string, ContentException> unreadable = [];
        foreach (var path in ContentLibrary.Paths)
        {
            try
            {
                // Called only for the exception it may throw; the result is not used.
                ContentLibrary.FilesDrawnInBy(path);
            }
            catch (ContentException fault)
            {
                unreadable[path] = fault;
            }
        }

        ContentRule.Unreadable = unreadable.Keys.ToHashSet();
        // Several assets can fail with the same message, which is told once, while Unreadable
        // keeps all their paths.
        List<Fault> faults = [.. unreadable.Values.DistinctBy(fault => fault.Message).Select(Fault.From)];
        foreach (var rule in Rules)
        {
            try
            {
                // A lazy rule does its work during this call, so it must stay inside the try.
                // Faults it yielded before throwing are kept.
                faults.AddRange(rule.Check());
            }
            catch (ContentException fault)
            {
                faults.Add(Fault.From(fault));
            }
            catch (ContentRule.CannotTell)
            {
            }
        }

        return faults;
    }
}
