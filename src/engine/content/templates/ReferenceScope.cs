/*
 * Turns the text of a reference into the built object or component that it points to. Resolve
 * walks the drafts step by step, then Pick chooses among what was built for the last one. Pick
 * reads Built, so the whole tree must have been through Build before a field is resolved.
 */
using System;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>Resolves the paths in one field of a template.</summary>
/// <param name="Root">What the root of the file that states the field became. No path leads above it.</param>
/// <param name="Holder">The object that carries the field.</param>
internal readonly record struct ReferenceScope(ObjectDraft Root, ObjectDraft Holder)
{
    /// <summary>Null if the path is to be taken for an asset's.</summary>
    public EngineObject? Resolve(ContentNode node, Type type)
    {
        var (path, label) = TemplateMerger.SplitLabel(node.Text);
        // '../Lid@left' goes from the holder to its parent, then to the child Lid, and picks the
        // component labelled 'left'.
        var current = path.StartsWith('.') ? Holder : Root;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = step switch
            {
                "." => current,
                ".." => current != Root ? current.Parent : throw node.Error($"'{path}' leads out of the template."),
                _ => current.FindChild(step, node),
            };
            // The tree comes first: the text is tried as an asset's path only when a step finds no
            // child.
            if (next is null)
            {
                return ContentLibrary.Exists(node.Text)
                    ? null
                    : throw node.Error($"{current.Name} has no child '{step}', nor is '{node.Text}' an asset.");
            }

            current = next;
        }

        return Pick(current, label, type, node);
    }

    private static EngineObject Pick(ObjectDraft target, string label, Type type, ContentNode node)
    {
        if (label.Length == 0 && type.IsInstanceOfType(target.Built))
            return target.Built;
        if (label is "" or nameof(Transform) && type.IsInstanceOfType(target.Built.Transform))
            return target.Built.Transform;

        var fitting = target.Components.FindAll(component => type.IsInstanceOfType(component.Built));
        // An exact label wins, so without a label the unlabelled component is taken even beside
        // labelled ones. Failing that, no label lets every fitting component through, and a label
        // is tried as a class name, base classes included.
        var chosen = fitting.FindAll(component => component.Label == label);
        if (chosen.Count == 0)
            chosen = fitting.FindAll(component => label.Length == 0 || IsCalled(component.Type, label));

        return chosen switch
        {
            [var only] => only.Built,
            [] => throw node.Error($"{target.Name} has no {type.Name}{(label.Length == 0 ? "" : $" called '{label}'")}."),
            _ => throw node.Error(
                $"'{node.Text}' fits several components: add {string.Join(" or ", chosen.Select(Suffix))}."),
        };
    }

    private static string Suffix(ComponentDraft component) =>
        $"@{(component.Label is "" ? component.Type.Name : component.Label)}";

    private static bool IsCalled(Type? type, string name) =>
        type is not null && (type.Name == name || IsCalled(type.BaseType, name));
}
