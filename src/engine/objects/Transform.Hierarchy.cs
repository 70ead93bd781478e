using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

public partial class Transform
{
    private Transform? _parent;
    private List<Transform>? _children;

    public Transform? Parent => _parent;

    public Transform Root => _parent?.Root ?? this;

    /// <summary>A live view: copy it before re-parenting or destroying its members.</summary>
    public IReadOnlyList<Transform> Children => _children ?? (IReadOnlyList<Transform>)[];

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";

    /// <summary>The place among the parent's children; 0 for a root. Values out of range mean first or last.</summary>
    public int SiblingIndex
    {
        get => _parent?._children?.IndexOf(this) ?? 0;
        set
        {
            if (_parent?._children is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public Transform GetChild(int index) => (_children ?? throw new ArgumentOutOfRangeException(nameof(index)))[index];

    /// <summary>A descendant by its names, such as "Panel/Title", or null.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        for (var i = 0; i < ChildCount; i++)
        {
            var child = GetChild(i);
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }

        return null;
    }

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (_parent?.IsChildOf(ancestor) ?? false);

    /// <summary>
    /// Becomes the last child of <paramref name="parent"/>, or a root of its present scene. Where the new parent is
    /// scaled to zero no world pose can be kept; the local scale then stays, so the object comes back with its parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == _parent || IsGone)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new ArgumentException($"{Path} cannot be put under itself.", nameof(parent));
        if (parent is { IsGone: true })
            throw new ArgumentException($"{parent.Path} has been destroyed.", nameof(parent));

        if (keepWorldPose)
            LinkKeepingPose(parent);
        else
            Link(parent, SceneObject.Scene);
        SceneObject.OnMoved();
    }

    /// <summary>Changes the tree and nothing else. Without a parent the object is a root of <paramref name="scene"/>.</summary>
    internal void Link(Transform? parent, Scene? scene)
    {
        _parent?._children?.Remove(this);
        SceneObject.RootScene?.RemoveRoot(SceneObject);

        _parent = parent;
        SceneObject.RootScene = parent is null ? scene : null;
        SceneObject.RootScene?.AddRoot(SceneObject);
        if (parent is not null)
            (parent._children ??= []).Add(this);
        Invalidate();
    }

    private void LinkKeepingPose(Transform? parent)
    {
        var (position, rotation, scale, wasUpright) = (Position, Rotation, LossyScale, IsParentUpright);
        Link(parent, SceneObject.Scene);

        Position = position;
        LocalScale = parent is null ? scale : Divide(scale, parent.LossyScale, whereZero: _localScale);
        if (!wasUpright || !IsParentUpright)
            Rotation = rotation;
    }
}
