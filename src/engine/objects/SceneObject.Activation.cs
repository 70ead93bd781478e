using System.Collections.Generic;

namespace Quillmar.Engine;

public sealed partial class SceneObject
{
    private bool _isDestroyRoot;

    /// <summary>Brings the subtree in line with its place in the tree and runs the callbacks that this calls for.</summary>
    internal void OnMoved()
    {
        var wasActive = ActiveInHierarchy;
        Propagate();
        if (ActiveInHierarchy == wasActive)
            return;

        // Listed first, since the callbacks may rearrange the tree.
        using var components = Scratch<Component>.Borrow();
        CollectActivatable(components.List);
        foreach (var component in components.List)
            component.Refresh();
    }

    /// <summary>Every flag of the subtree is right before any callback can look at one.</summary>
    private void Propagate()
    {
        var parent = Transform.Parent?.SceneObject;
        var doomed = _isDestroyRoot || parent is { IsDoomed: true };
        var hidden = _hidden || doomed || parent is { HiddenInHierarchy: true };

        // Leaving an inactive parent on the way to destruction must not wake an object.
        var active = ActiveSelf && (parent?.ActiveInHierarchy ?? RootScene is not null) && (ActiveInHierarchy || !doomed);
        if ((active, hidden, doomed) == (ActiveInHierarchy, HiddenInHierarchy, IsDoomed))
            return;

        (ActiveInHierarchy, HiddenInHierarchy, IsDoomed) = (active, hidden, doomed);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.Propagate();
    }

    private void CollectActivatable(List<Component> into)
    {
        into.AddRange(_components);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject is { ActiveSelf: true } child)
                child.CollectActivatable(into);
        }
    }

    /// <summary>Disables the whole subtree, then runs its destroy callbacks, and only then lets it read as gone.</summary>
    internal void End()
    {
        SetActive(false);

        using var components = Scratch<Component>.Borrow();
        GetComponentsInChildren(components.List, includeInactive: true);
        foreach (var component in components.List)
        {
            // An earlier callback may have moved it to safety, as a list does that returns its rows to a pool.
            if (component.SceneObject.IsDoomed)
                component.End();
        }

        GetComponentsInChildren(components.List, includeInactive: true);
        foreach (var component in components.List)
            component.SceneObject.IsGone = true;
        foreach (var component in components.List)
            component.MarkGone();

        Transform.Link(null, scene: null);
    }
}
