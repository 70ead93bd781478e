using System;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>A YAML file that describes a tree of objects.</summary>
internal static class TemplateFile
{
    public static bool IsAbstract(AssetEntry entry) => entry.Type == typeof(Template)
        && entry.Document[TemplateMerger.AbstractKey] is { } flag && PlainValues.Bool(flag);

    /// <param name="publish">Called once the objects exist and before any field is read.</param>
    /// <returns>Null if an abstract template has components that cannot be made.</returns>
    public static Template? Read(AssetEntry entry, ContentReader reader, Action<Template> publish)
    {
        reader.AllowsGaps = IsAbstract(entry);
        var draft = TemplateMerger.Merge(entry);
        var components = draft.ComponentsInTree.ToList();
        if (reader.AllowsGaps && !components.TrueForAll(component => TypeRegistry.IsConcrete(component.Type)))
            return null;

        var template = new Template(draft.Build());
        publish(template);
        foreach (var component in components)
            component.Fill(reader);
        return template;
    }
}
