using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>Something that content must obey beyond loading. Every subclass in the tool is found and run.</summary>
internal abstract class ContentRule
{
    /// <summary>The folder of the content's sources, beside which the game's code lies in <c>src</c>.</summary>
    public static string SourceFolder { get; set; } = ".";

    /// <summary>The assets that fail to load as the check reads them, each of which it has reported.</summary>
    public static IReadOnlySet<string> Unreadable { get; set; } = new HashSet<string>();

    /// <summary>Runs inside a started engine, without the game's start-up hooks.</summary>
    public abstract IEnumerable<Fault> Check();

    /// <summary>Every asset of a class that loads. Those that do not are reported by the check itself.</summary>
    protected static IEnumerable<(string Path, T Asset)> All<T>()
        where T : Asset =>
        from path in ContentLibrary.Paths
        let asset = TryLoad<T>(path)
        where asset is not null
        select (path, asset);

    /// <summary>Whether some asset of a class holds. If one of them does not load, the rule cannot tell.</summary>
    protected static bool Any<T>(Func<T, bool> holds)
        where T : Asset => Needed<T>().Any(file => holds(file.Asset));

    /// <summary>The record of a class of which there is one, or null if there is none.</summary>
    protected static T? Config<T>()
        where T : Record => Needed<T>().FirstOrDefault().Asset;

    /// <summary>
    /// Every asset of a class that a rule needs in order to judge others. If one does not load, the rule stops without
    /// a word, since what it would find follows from the fault that the check reports.
    /// </summary>
    protected static IEnumerable<(string Path, T Asset)> Needed<T>()
        where T : Asset =>
        from path in ContentLibrary.Paths
        where ContentLibrary.TypeOf(path)?.IsAssignableTo(typeof(T)) == true
        select (path, TryLoad<T>(path) ?? throw new CannotTell());

    /// <summary>What is wrong with each component of a kind anywhere in a template, as faults of that template.</summary>
    protected static IEnumerable<Fault> InTemplates<T>(Func<T, IEnumerable<string>> findProblems)
        where T : Component =>
        from template in All<Template>()
        from component in template.Asset.Root.GetComponentsInChildren<T>(includeInactive: true)
        from problem in findProblems(component)
        select FaultIn(template.Path, $"{component.Name}: {problem}");

    /// <summary>A fault in a YAML asset, at the line that keys and list positions lead to, as far as they lead.</summary>
    protected static Fault FaultIn(string path, string message, params object[] place)
    {
        var file = $"{path}.yaml";
        var node = ContentLibrary.FindFile(file)?.ReadYaml();
        foreach (var step in place)
        {
            node = (node, step) switch
            {
                ({ IsMapping: true }, string key) => node[key],
                ({ IsList: true }, int position) => node.Items.ElementAtOrDefault(position),
                _ => null,
            } ?? node;
        }

        return new Fault(file, node?.Line ?? 1, message);
    }

    /// <summary>
    /// Whether there is an asset of that class at the path, and the asset if it loads. One that does not load is
    /// reported once, by the check itself, so a rule that needs it says nothing of what follows from that.
    /// </summary>
    protected static bool Has<T>(string? path, out T? asset)
        where T : Asset
    {
        asset = path is null ? null : TryLoad<T>(path);
        return path is not null && ContentLibrary.TypeOf(path)?.IsAssignableTo(typeof(T)) == true;
    }

    /// <summary>Ends a rule that needs an asset that does not load.</summary>
    internal sealed class CannotTell : Exception;

    /// <summary>The asset, or null if there is none of that class or it does not load.</summary>
    protected static T? TryLoad<T>(string path)
        where T : Asset
    {
        try
        {
            return ContentLibrary.Find<T>(path);
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
