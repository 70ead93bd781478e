using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>
/// Finds colliders. Each query replaces the contents of the caller's list, nearest first; of two equally near,
/// the one enabled later comes first.
/// </summary>
public static class Physics
{
    internal static List<BoxCollider2D> Flat { get; } = [];

    internal static List<BoxCollider3D> Solid { get; } = [];

    /// <summary>The 2D colliders that cover a point. Nearest is the one whose object has the smallest z.</summary>
    public static void OverlapPoint(Vector2 point, LayerMask layers, List<BoxCollider2D> results)
    {
        results.Clear();
        foreach (var collider in Flat)
        {
            if (!CanBeHit(collider, layers) || !collider.Contains(point))
                continue;

            var index = 0;
            while (index < results.Count && results[index].Transform.Position.Z < collider.Transform.Position.Z)
                index++;
            results.Insert(index, collider);
        }
    }

    /// <summary>The 2D colliders that a ray passes through.</summary>
    public static void Raycast2D(Ray ray, float maxDistance, LayerMask layers, List<RaycastHit> results) =>
        Raycast(Flat, ray, maxDistance, layers, results);

    /// <summary>The 3D colliders that a ray passes through.</summary>
    public static void Raycast3D(Ray ray, float maxDistance, LayerMask layers, List<RaycastHit> results) =>
        Raycast(Solid, ray, maxDistance, layers, results);

    private static void Raycast<T>(List<T> colliders, Ray ray, float maxDistance, LayerMask layers, List<RaycastHit> results)
        where T : Collider
    {
        results.Clear();
        foreach (var collider in colliders)
        {
            if (!CanBeHit(collider, layers) || collider.Intersect(ray) is not { } distance || distance > maxDistance)
                continue;

            var index = 0;
            while (index < results.Count && results[index].Distance < distance)
                index++;
            results.Insert(index, new RaycastHit(collider, ray.PointAt(distance), distance));
        }
    }

    private static bool CanBeHit(Collider collider, LayerMask layers) =>
        layers.Contains(collider.SceneObject.Layer) && !collider.SceneObject.HiddenInHierarchy && !collider.IsDoomed;
}
