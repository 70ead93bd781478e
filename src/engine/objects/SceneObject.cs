using System;
using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A named node of the scene tree: a transform and any number of components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _hidden;

    /// <summary>Makes an active object under <paramref name="parent"/> and on its layer, or at the root of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(new Transform(), name)
    {
        Layer = parent?.SceneObject.Layer ?? 0;
        Place(parent);
    }

    private SceneObject(Transform transform, string name)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
    }

    public Transform Transform { get; }

    /// <summary>0 to 31. Decides which cameras draw the object and which queries hit it.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>A hidden object and everything under it stay active, but are neither drawn nor hit.</summary>
    public bool Hidden
    {
        get => _hidden;
        set
        {
            _hidden = value;
            Propagate();
        }
    }

    public bool HiddenInHierarchy { get; private set; }

    /// <summary>Null in a template.</summary>
    public Scene? Scene => Transform.Root.SceneObject.RootScene;

    /// <summary>In the order they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Set on roots only.</summary>
    internal Scene? RootScene { get; set; }

    /// <summary>Destroyed, or waiting for the end of the frame to be.</summary>
    internal bool IsDoomed { get; private set; }

    /// <summary>Makes an object at the root of the active scene, or under a parent, with a <see cref="RectTransform"/>.</summary>
    public static SceneObject CreateRect(string name, Transform? parent = null)
    {
        var created = new SceneObject(new RectTransform(), name) { Layer = parent?.SceneObject.Layer ?? 0 };
        created.Place(parent);
        return created;
    }

    /// <summary>Makes an object outside every scene, where no callback runs: the start of a <see cref="Template"/>.</summary>
    public static SceneObject CreateDormant(string name, bool withRect = false) =>
        new(withRect ? new RectTransform() : new Transform(), name);

    /// <summary>
    /// Clones a template or a live subtree, keeping its local pose. Authored fields are copied, with references
    /// inside the subtree leading into the clone; after-load hooks run; then, if active, creation and enable.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var clone = Cloner.Clone(original);
        clone.Place(parent);
        return clone;
    }

    /// <summary>Clones to a world position and rotation, which the creation callbacks already see.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = Cloner.Clone(original);
        clone.PlaceAt(position, rotation, parent);
        return clone;
    }

    /// <summary>
    /// The copy that <see cref="Instantiate(SceneObject, Vector3, Quaternion, Transform?)"/> makes, kept outside every
    /// scene until <see cref="PlaceAt"/> brings it in: copying is the costly part, and can be done where there is time.
    /// </summary>
    public static SceneObject CloneAhead(SceneObject original) => Cloner.Clone(original);

    /// <summary>Brings a clone made by <see cref="CloneAhead"/> into the active scene, as instantiating it there would have.</summary>
    /// <exception cref="InvalidOperationException">It is in a scene already, or destroyed.</exception>
    public void PlaceAt(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (IsGone || Scene is not null || Transform.Parent is not null)
            throw new InvalidOperationException($"{this} is not a clone waiting to be placed.");

        Transform.Link(parent, Scenes.Active);
        Transform.Position = position;
        Transform.Rotation = rotation;
        OnMoved();
    }

    /// <summary>Clones a component's object and returns the component's counterpart.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        var clone = Cloner.Clone(original.SceneObject);
        var counterpart = (T)clone._components[original.SceneObject._components.IndexOf(original)];
        clone.Place(parent);
        return counterpart;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        OnMoved();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)Add(new T());

    public Component AddComponent(Type type) => Add(Activator.CreateInstance(type, nonPublic: true) as Component
        ?? throw new ArgumentException($"{type.Name} is not a component.", nameof(type)));

    /// <summary>Moves the object to the root of a scene that is never unloaded.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        Transform.Link(null, Scenes.Persistent);
    }

    /// <summary>
    /// Takes the object out of its parent at once; it is no longer updated, drawn or hit. It reads as alive until the
    /// end of the frame, when it and everything under it are disabled and destroyed.
    /// </summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        if (Scene is null)
            throw new InvalidOperationException($"{this} is part of a template and cannot be destroyed.");

        Destruction.Schedule(this);
        _isDestroyRoot = true;
        Transform.SetParent(null);
        Propagate();
    }

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    internal void Place(Transform? parent)
    {
        Transform.Link(parent, Scenes.Active);
        OnMoved();
    }

    private Component Add(Component component)
    {
        if (IsGone)
            throw new InvalidOperationException($"{this} has been destroyed.");
        if (component is Transform)
            throw new ArgumentException("An object has exactly one transform, which it is made with.", nameof(component));

        Attach(component);
        component.Refresh();
        return component;
    }
}
