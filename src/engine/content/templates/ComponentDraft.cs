using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>A component of a template while the files that describe it are merged.</summary>
/// <param name="label">Tells components of one class apart; empty for most.</param>
internal sealed class ComponentDraft(ObjectDraft owner, Type type, string label, ContentNode place)
{
    private readonly OrderedDictionary<string, (ContentNode Key, ContentNode Value, ObjectDraft Root)> _fields = [];

    public Type Type { get; private set; } = type;

    public string Label => label;

    /// <summary>Where a missing field or subclass is reported: the key that stated the component last.</summary>
    public ContentNode Place { get; set; } = place;

    /// <summary>Set by <see cref="Build"/>.</summary>
    public Component Built { get; private set; } = null!;

    /// <summary>Merges a statement of this class, of a base class, or of a subclass, which takes its place.</summary>
    /// <param name="root">What the root of the stating file became; its references start there.</param>
    public void State(Type stated, ContentNode key, ContentNode fields, ObjectDraft root)
    {
        if (!TypeRegistry.IsKindOf(Type, stated))
            Type = stated;
        Place = key;

        foreach (var (name, value) in fields.Entries)
            _fields[FieldTable.Of(Type).Get(name).Key] = (name, value, root);
    }

    public void Build()
    {
        if (!TypeRegistry.IsConcrete(Type))
            throw Place.Error($"{Type.Name} is abstract: state a subclass, or mark the template 'abstract: true'.");

        Built = Type.IsAssignableTo(typeof(Transform)) ? owner.Built.Transform : owner.Built.AddComponent(Type);
    }

    public void Fill(ContentReader reader)
    {
        foreach (var (key, value, root) in _fields.Values)
        {
            reader.Scope = new ReferenceScope(root, owner);
            reader.SetField(Built, key, value);
        }

        reader.Finish(Built, Place);
    }
}
