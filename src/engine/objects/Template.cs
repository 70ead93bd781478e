using System;
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>A tree of objects that belongs to no scene and never comes to life; it exists to be cloned.</summary>
public sealed class Template : Asset
{
    // Whoever holds only a component of a template holds the template, so that its path goes on giving that component.
    private static readonly ConditionalWeakTable<SceneObject, Template> ByRoot = [];

    /// <param name="root">Made by <see cref="SceneObject.CreateDormant"/>.</param>
    public Template(SceneObject root)
    {
        if (root.Scene is not null || root.Transform.Parent is not null)
            throw new ArgumentException($"{root} is not the root of a dormant tree.", nameof(root));

        Root = root;
        Name = root.Name;
        ByRoot.AddOrUpdate(root, this);
    }

    public SceneObject Root { get; }

    public SceneObject Instantiate(Transform? parent = null) => SceneObject.Instantiate(Root, parent);
}
