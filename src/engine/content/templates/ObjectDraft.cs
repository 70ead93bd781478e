using System.Collections.Generic;
using System.Linq;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>An object of a template while the files that describe it are merged.</summary>
internal sealed class ObjectDraft(string name, ObjectDraft? parent)
{
    public string Name => name;

    public ObjectDraft? Parent => parent;

    public List<ObjectDraft> Children { get; } = [];

    public List<ComponentDraft> Components { get; } = [];

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Null takes the parent's.</summary>
    public int? Layer { get; set; }

    public bool Active { get; set; } = true;

    public bool Hidden { get; set; }

    /// <summary>Set by <see cref="Build"/>.</summary>
    public SceneObject Built { get; private set; } = null!;

    public IEnumerable<ComponentDraft> ComponentsInTree => Components.Concat(Children.SelectMany(c => c.ComponentsInTree));

    public ObjectDraft? FindChild(string childName, ContentNode place)
    {
        ObjectDraft? found = null;
        foreach (var child in Children)
        {
            if (child.Name == childName)
                found = found is null ? child : throw place.Error($"{Name} has several children called '{childName}'.");
        }

        return found;
    }

    public ObjectDraft GetChild(string childName, ContentNode place) =>
        FindChild(childName, place) ?? throw place.Error($"{Name} has no child '{childName}'.");

    /// <summary>Makes the dormant objects and their components, with no field set yet.</summary>
    public SceneObject Build()
    {
        Built = SceneObject.CreateDormant(name, withRect: Components.Exists(c => c.Type == typeof(RectTransform)));
        Built.Layer = Layer ?? parent?.Built.Layer ?? 0;

        // Set while there is no parent, so that for a rectangle it is the anchored position.
        Built.Transform.LocalPosition = Position;
        Built.Transform.LocalScale = Scale;
        Built.Transform.LocalEulerAngles = Rotation;
        Built.Transform.Link(parent?.Built.Transform, scene: null);
        Built.SetActive(Active);
        Built.Hidden = Hidden;

        foreach (var component in Components)
            component.Build();
        foreach (var child in Children)
            child.Build();
        return Built;
    }
}
