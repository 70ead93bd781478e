using System;

namespace Quillmar.Engine;

/// <summary>A tree of objects that belongs to no scene and never comes to life; it exists to be cloned.</summary>
public sealed class Template : Asset
{
    /// <param name="root">Made by <see cref="SceneObject.CreateDormant"/>.</param>
    public Template(SceneObject root)
    {
        if (root.Scene is not null || root.Transform.Parent is not null)
            throw new ArgumentException($"{root} is not the root of a dormant tree.", nameof(root));

        Root = root;
        Name = root.Name;
    }

    public SceneObject Root { get; }

    public SceneObject Instantiate(Transform? parent = null) => SceneObject.Instantiate(Root, parent);
}
