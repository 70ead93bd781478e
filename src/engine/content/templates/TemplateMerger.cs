/*
 * Builds a template's draft tree by laying statements over each other, the most basic first.
 * ApplyFile follows the file's 'extends' through Extend, which comes back to ApplyFile for the
 * base, and only then applies the file's own keys, so that they override. Apply gives each key to
 * the part of the draft that it describes and descends into children, which may draw in templates
 * of their own. The root passed along is the draft that the current file's root became; component
 * fields keep it for their references.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>Merges a template's file with all that it extends and nests into one tree of drafts.</summary>
internal sealed class TemplateMerger
{
    public const string AbstractKey = "abstract";

    private const string ExtendsKey = "extends";
    private const string NameKey = "name";
    private const string BeforeKey = "before";

    /// <summary>The files being merged, outermost first, each with the place where it draws in the next.</summary>
    private readonly List<(AssetEntry Entry, ContentNode Place)> _open = [];

    /// <summary>Where an object is stated, which decides the keys that it may have.</summary>
    private enum Site
    {
        Root,
        NamedChild,
        ListedChild,
    }

    public static ObjectDraft Merge(AssetEntry entry)
    {
        var root = new ObjectDraft(entry.Name, parent: null);
        // An error leaves entries behind in _open, so each merge gets a merger of its own.
        new TemplateMerger().ApplyFile(root, entry, entry.Document);
        return root;
    }

    /// <summary>
    /// Splits at the first '@': 'Light@left' gives ('Light', 'left'), and 'Light' alone an empty
    /// label.
    /// </summary>
    public static (string Name, string Label) SplitLabel(string text) =>
        text.IndexOf('@') is >= 0 and var at ? (text[..at], text[(at + 1)..]) : (text, "");

    private static bool IsRemoval(ContentNode node) => node is { IsScalar: true, Text: "remove" };

    /// <summary>A child that only extends a template can be written as that template's path.</summary>
    private static ContentNode? BaseOf(ContentNode child) => child.IsScalar ? child : child[ExtendsKey];

    /// <summary>
    /// Finds the component by label and class: an exact match, else the one whose class is a base
    /// or a subclass of the stated one. So 'Renderer' can adjust an inherited SdfText, and
    /// 'SdfText' can take the place of an inherited Renderer.
    /// </summary>
    private static void ApplyComponent(
        ObjectDraft draft, ContentNode key, ContentNode value, ContentNode statement, ObjectDraft root)
    {
        var (name, label) = SplitLabel(key.Text);
        var type = TypeRegistry.Resolve(name, typeof(Component), key);

        // A class and its subclass that are stated side by side are two components.
        var related = draft.Components.Find(other => other.Label == label && other.Type == type) is { } same
            ? [same]
            : draft.Components.FindAll(other => other.Label == label
                && (TypeRegistry.IsKindOf(type, other.Type) || TypeRegistry.IsKindOf(other.Type, type))
                && !statement.Entries.Any(entry => entry.Key == other.Place));
        if (related.Count > 1)
            throw key.Error($"'{name}' could mean {string.Join(" or ", related.Select(other => other.Type.Name))}.");

        if (IsRemoval(value))
        {
            // Having nothing to remove is an error, so that a misspelt removal does not pass
            // unnoticed.
            draft.Components.Remove(related is [var doomed] ? doomed : throw key.Error($"{draft.Name} has no {key.Text}."));
            return;
        }

        if (related is not [var component])
            draft.Components.Add(component = new ComponentDraft(draft, type, label, key));
        component.State(type, key, value, root);
    }

    private static void MoveBefore(ObjectDraft draft, ContentNode siblingName)
    {
        var parent = draft.Parent ?? throw siblingName.Error("The root object has no siblings.");
        var siblings = parent.Children;
        // Taken out first, so that the index is counted without it: in A, B, C, moving C before A
        // leaves A, B, and C goes in at 0.
        siblings.Remove(draft);
        siblings.Insert(siblings.IndexOf(parent.GetChild(siblingName.Text, siblingName)), draft);
    }

    /// <summary>The same error from whichever of its files the cycle was entered.</summary>
    private static ContentException CycleError(List<(AssetEntry Entry, ContentNode Place)> cycle)
    {
        // Turns the ring so that the lowest path comes first, and repeats it at the end: b, c, a
        // becomes a, b, c, a. The last link but one, here c, holds the place that leads back to
        // the first, and the error is reported there.
        var first = cycle.IndexOf(cycle.MinBy(link => link.Entry.Path, StringComparer.Ordinal));
        cycle = [.. cycle[first..], .. cycle[..(first + 1)]];
        return cycle[^2].Place.Error($"A template extends itself: {string.Join(" > ", cycle.Select(l => l.Entry.Path))}.");
    }

    private void ApplyFile(ObjectDraft draft, AssetEntry entry, ContentNode document)
    {
        _open.Add((entry, document));
        if (document[ExtendsKey] is { } parent)
            Extend(draft, parent);
        Apply(draft, document, root: draft, Site.Root);
        _open.RemoveAt(_open.Count - 1);
    }

    /// <summary>
    /// The draft is still blank here, as a file's base goes before its own keys and a child that is
    /// given a base starts from a new draft. That is why every component in the tree can be put
    /// down to the base below.
    /// </summary>
    private void Extend(ObjectDraft draft, ContentNode path)
    {
        if (ContentLibrary.TypeOf(path.Text) != typeof(Template))
            throw path.Error($"There is no template '{path.Text}'.");

        var entry = ContentLibrary.GetEntry(path.Text);
        _open[^1] = (_open[^1].Entry, path);
        // Checked before the base is applied, or the recursion would not end. Files that only lead
        // into the cycle are cut off.
        if (_open.FindIndex(link => link.Entry == entry) is >= 0 and var start)
            throw CycleError(_open[start..]);
        ApplyFile(draft, entry, entry.KeepDocument());

        // The gaps of an abstract template are the fault of whoever extends it.
        foreach (var component in TemplateFile.IsAbstract(entry) ? draft.ComponentsInTree : [])
            component.Place = path;
    }

    private void Apply(ObjectDraft draft, ContentNode node, ObjectDraft root, Site site)
    {
        foreach (var (key, value) in node.Entries)
        {
            switch (key.Text)
            {
                case [var first, ..] when char.IsUpper(first):
                    ApplyComponent(draft, key, value, node, root);
                    break;
                case "position":
                    draft.Position = PlainValues.Vector(value, z: 0);
                    break;
                case "rotation":
                    draft.Rotation = PlainValues.Angles(value);
                    break;
                case "scale":
                    draft.Scale = PlainValues.Vector(value, z: 1);
                    break;
                case "size":
                    RectShortForms.StateSize(draft, key, value, root);
                    break;
                case "anchor":
                    RectShortForms.StateAnchor(draft, key, value, root);
                    break;
                case "layer":
                    draft.Layer = PlainValues.Layer(value);
                    break;
                case "active":
                    draft.Active = PlainValues.Bool(value);
                    break;
                case "hidden":
                    draft.Hidden = PlainValues.Bool(value);
                    break;
                case "children":
                    ApplyChildren(draft, value, root);
                    break;
                case BeforeKey when site != Site.Root:
                    MoveBefore(draft, value);
                    break;
                // These are read elsewhere: 'extends' before Apply is called, 'abstract' by
                // TemplateFile and 'name' by ApplyChildren. Where a guard fails, the key ends in
                // the error below, as 'name' does for a named child, whose key already names it.
                case ExtendsKey:
                case AbstractKey when site == Site.Root:
                case NameKey when site == Site.ListedChild:
                    break;
                case "type" when site == Site.Root:
                    throw key.Error("The 'type' of a record must stand alone on its first line.");
                default:
                    throw key.Error($"An object has no '{key.Text}' here. Fields go under their component.");
            }
        }
    }

    private void ApplyChildren(ObjectDraft parent, ContentNode children, ObjectDraft root)
    {
        if (!children.IsList)
        {
            foreach (var (path, node) in children.Entries)
                ApplyNamedChild(parent, path, node, root);
            return;
        }

        // Each item adds a child, even beside one of the same name; such twins fail only when a
        // path has to tell them apart.
        foreach (var node in children.Items)
        {
            // Without a name, an item that extends 'props/crate' is called 'crate', and one with
            // no base 'Object'.
            var name = (node.IsScalar ? null : node[NameKey]?.Text) ?? BaseOf(node)?.Text.Split('/')[^1] ?? "Object";
            var child = new ObjectDraft(name, parent);
            parent.Children.Add(child);
            ApplyChild(child, node, root, Site.ListedChild);
        }
    }

    private void ApplyNamedChild(ObjectDraft parent, ContentNode path, ContentNode node, ObjectDraft root)
    {
        var steps = path.Text.Split('/');
        foreach (var step in steps[..^1])
            parent = parent.GetChild(step, path);

        // A path only reaches what is there, so that a slip in it cannot quietly make a new object.
        if (IsRemoval(node))
        {
            parent.Children.Remove(parent.GetChild(steps[^1], path));
            return;
        }

        // 'Body/Arm' must exist in full, while 'Arm' alone may be new.
        var child = steps.Length > 1 ? parent.GetChild(steps[^1], path) : parent.FindChild(steps[^1], path);

        // An existing child that is given a base starts over: a blank draft takes its name and its
        // position among the siblings, and what was merged into the old one is dropped. Without a
        // base, the keys are laid over the existing child.
        if (child is null)
            parent.Children.Add(child = new ObjectDraft(steps[^1], parent));
        else if (BaseOf(node) is not null)
            parent.Children[parent.Children.IndexOf(child)] = child = new ObjectDraft(child.Name, parent);
        ApplyChild(child, node, root, Site.NamedChild);
    }

    /// <summary>
    /// References in the base's file start at this child, but those in the node start at the root
    /// of the file that states it.
    /// </summary>
    private void ApplyChild(ObjectDraft child, ContentNode node, ObjectDraft root, Site site)
    {
        if (BaseOf(node) is { } parent)
            Extend(child, parent);
        if (!node.IsScalar)
            Apply(child, node, root, site);
    }
}
