using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace Quillmar.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a class or with an interface, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <inheritdoc cref="GetComponent{T}"/>
    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }

    /// <summary>As <see cref="GetComponent{T}"/>, for a component that must be there.</summary>
    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Transform.Path} has no {typeof(T).Name}.");

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Replaces the list's contents with every match on this object.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    /// <summary>The nearest match on this object or above it, active or not.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var match = GetComponent<T>();
        for (var i = 0; match is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
                match = child.GetComponentInChildren<T>(includeInactive);
        }

        return match;
    }

    /// <summary>Every match on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        AppendSubtree(results, includeInactive);
        return results;
    }

    /// <summary>Replaces the list's contents with every match on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        AppendSubtree(results, includeInactive);
    }

    private void AppendComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                results.Add(match);
        }
    }

    private void AppendSubtree<T>(List<T> results, bool includeInactive)
        where T : class
    {
        AppendComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
                child.AppendSubtree(results, includeInactive);
        }
    }
}
