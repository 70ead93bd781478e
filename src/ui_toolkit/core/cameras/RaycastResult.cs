using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI.Core;

namespace Quillmar.UI;

/// <summary>What lies under a screen point. Results are pooled: whoever asked for one releases it.</summary>
public sealed class RaycastResult
{
    private static readonly ObjectPool<RaycastResult> ResultPool = new(release: static result => result.Clear());

    /// <summary>The controls of the nearest collider and, behind an <see cref="IThrough"/> one, of the next.</summary>
    public HashSet<IControl> Controls { get; } = [];

    public Vector3 WorldPosition { get; internal set; }

    /// <summary>Whether a collider was hit, with or without controls.</summary>
    public bool IsValid { get; private set; }

    public static RaycastResult Empty => Create();

    public static RaycastResult EmptyValid => CreateValid();

    public static RaycastResult Create() => ResultPool.Get();

    public static RaycastResult CreateValid()
    {
        var result = Create();
        result.IsValid = true;
        return result;
    }

    /// <param name="colliders">Nearest first.</param>
    public static RaycastResult Create(IReadOnlyList<Collider> colliders, Vector3 worldPosition) =>
        Create(colliders, static collider => collider, worldPosition);

    /// <param name="hits">Nearest first.</param>
    public static RaycastResult Create(IReadOnlyList<RaycastHit> hits, Vector3 worldPosition) =>
        Create(hits, static hit => hit.Collider, worldPosition);

    public void Release() => ResultPool.Release(this);

    private static RaycastResult Create<T>(IReadOnlyList<T> hits, Func<T, Collider> colliderOf, Vector3 worldPosition)
    {
        var result = Create();
        (result.IsValid, result.WorldPosition) = (hits.Count > 0, worldPosition);
        for (var (i, goesOn) = (0, true); goesOn && i < hits.Count; i++)
            goesOn = result.Collect(colliderOf(hits[i]));
        return result;
    }

    /// <returns>Whether the ray goes on behind the collider.</returns>
    private bool Collect(Collider collider)
    {
        using var scope = ListPoolScope<IControl>.Scope;
        collider.SceneObject.GetComponents(scope.List);
        var isThrough = false;
        foreach (var control in scope.List)
        {
            Controls.Add(control);
            isThrough |= control is IThrough;
        }

        return isThrough;
    }

    private void Clear()
    {
        (IsValid, WorldPosition) = (false, default);
        Controls.Clear();
    }

    /// <summary>Borrows an empty list until it is disposed.</summary>
    public readonly struct ListPoolScope<T> : IDisposable
    {
        private ListPoolScope(List<T> list) => List = list;

        public static ListPoolScope<T> Scope => new(ListPool<T>.Get());

        public List<T> List { get; }

        public void Dispose() => ListPool<T>.Release(List);
    }
}
