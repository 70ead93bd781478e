/*
 * Hands out copies of templates loaded by asset key and takes them back, with one record for each
 * resource location. GetAsync resolves the key, waits while that location is loading, then reuses
 * an idle copy or instantiates a new one. Release finds the record through the marker component on
 * the copy, and parks or destroys the copy. The record's count of copies in use decides when the
 * template may be unloaded, so each hand-out needs its own release.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading;
using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed partial class Recycler
{
    private static readonly Vector3 OutOfSight = new(1000);

    private readonly Dictionary<ResourceLocation, RecyclableLocationData> _locationDatas = [];
    /// <summary>
    /// GetByKey polls this set, so that a second request waits for a running load instead of
    /// starting another.
    /// </summary>
    private readonly HashSet<ResourceLocation> _currentlyLoadingLocations = [];

    /// <summary>An instance of a template, out of sight until the caller places it.</summary>
    public static GameTask<T?> GetAsync<T>(string address)
        where T : Component => GetAsync<T>(address, OutOfSight, Quaternion.Identity);

    /// <inheritdoc cref="GetAsync{T}(string)"/>
    public static GameTask<T?> GetAsync<T>(AssetReference assetReference)
        where T : Component => GetAsync<T>(assetReference, OutOfSight, Quaternion.Identity);

    /// <summary>
    /// An instance of a template, which is loaded on first use; null if its root has no <typeparamref name="T"/>.
    /// Give it back with <see cref="Release(Component, bool)"/>. A reused one keeps the rotation that it had.
    /// </summary>
    public static GameTask<T?> GetAsync<T>(
        string address,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        IProgress<float>? progressTracker = null,
        CancellationToken cancellationToken = default)
        where T : Component =>
        Instance.GetByKey<T>(address, new Placement(position, rotation, parent), progressTracker, cancellationToken);

    /// <inheritdoc cref="GetAsync{T}(string, Vector3, Quaternion, Transform, IProgress{float}, CancellationToken)"/>
    public static GameTask<T?> GetAsync<T>(
        AssetReference assetReference,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        IProgress<float>? progressTracker = null,
        CancellationToken cancellationToken = default)
        where T : Component =>
        GetAsync<T>(assetReference.RuntimeKey, position, rotation, parent, progressTracker, cancellationToken);

    /// <summary>Takes back what <c>GetAsync</c> gave, once. Any other object is destroyed.</summary>
    /// <param name="unloadHandle">Destroy the instance and, if it was the last in use, unload its template.</param>
    public static void Release(Component component, bool unloadHandle)
    {
        var instance = component.SceneObject;
        if (instance.GetComponent<RecyclableComponent>() is not { ResourceLocation: { } location } marker)
        {
            instance.Destroy();
            return;
        }

        // A second release would lower the count twice and queue the instance twice, and two
        // callers could then hold the same one.
        if (!marker.IsInUse)
            return;

        var data = Instance._locationDatas[location];
        data.AssetsInUse--;
        marker.OnRelease();
        // A dead instance has been counted out above, but must not enter the queue. Its template
        // stays loaded unless the caller asked to unload.
        if (unloadHandle || !instance.IsAlive())
        {
            instance.Destroy();
            if (unloadHandle)
                Instance.UnloadIfUnused(location, data);
            return;
        }

        Park(instance.Transform);
        data.AssetsPool.Enqueue(instance);
        instance.SetActive(false);
    }

    /// <summary>
    /// Null when no live instance is idle, which sends GetByKey on to make one. The scale is reset
    /// to one, whatever the template's own scale.
    /// </summary>
    private static SceneObject? Reuse(RecyclableLocationData data, Placement placement)
    {
        if (TakeOldest(data.AssetsPool) is not { } instance)
            return null;

        instance.Transform.SetParent(placement.Parent);
        instance.Transform.Position = placement.Position;
        instance.Transform.LocalScale = Vector3.One;
        instance.SetActive(true);
        return instance;
    }

    private async GameTask<T?> GetByKey<T>(
        string key, Placement placement, IProgress<float>? progress, CancellationToken token)
        where T : Component
    {
        var location = await ResourceLocations.GetAsync(key)
            ?? throw new ArgumentException($"No asset has the key '{key}'.", nameof(key));
        // Nothing is awaited between the end of this wait and the Add in TryCreateObject, so of
        // several requests that wake in the same frame the first marks the location again if it
        // still has to load.
        while (_currentlyLoadingLocations.Contains(location))
            await GameTask.NextFrame(token);

        // Looked up only after the wait, since an unload may have removed the record meanwhile.
        if (!_locationDatas.TryGetValue(location, out var data))
            _locationDatas[location] = data = new RecyclableLocationData();

        var instance = Reuse(data, placement) ?? await TryCreateObject(data, location, placement, progress, token);
        // One pool serves requests for any component type, so a reused instance is checked as well
        // as a new one. On a mismatch with none in use, the idle copies and the template go too.
        if (instance.GetComponent<T>() is not { } component)
        {
            instance.Destroy();
            UnloadIfUnused(location, data);
            return null;
        }

        // Counted after the type check, so a request that ends in null leaves the count as it was.
        data.AssetsInUse++;
        instance.RequireComponent<RecyclableComponent>().OnReceive();
        return component;
    }

    private async GameTask<SceneObject> TryCreateObject(
        RecyclableLocationData data,
        ResourceLocation location,
        Placement placement,
        IProgress<float>? progress,
        CancellationToken token)
    {
        if (data.Template is null)
        {
            _currentlyLoadingLocations.Add(location);
            try
            {
                data.Template = await Assets.LoadAsync<SceneObject>(location, progress, token)
                    ?? throw new InvalidOperationException($"'{location}' is not a template.");
            }
            finally
            {
                // Also runs when the load fails or is cancelled; otherwise later requests would
                // keep waiting on this location. The template is then still null, so the next
                // request loads again.
                _currentlyLoadingLocations.Remove(location);
            }
        }

        var instance = SceneObject.Instantiate(data.Template, placement.Position, placement.Rotation, placement.Parent);
        // Release depends on this marker to find the way back to the record. It is added to the
        // copy, not to the template.
        instance.AddComponent<RecyclableComponent>().OnCreate(location);
        return instance;
    }

    private void UnloadIfUnused(ResourceLocation location, RecyclableLocationData data)
    {
        // With two copies out, the first release with unloadHandle leaves the count at 1 and keeps
        // the template; the second brings it to 0 and unloads.
        if (data.AssetsInUse > 0)
            return;

        // The idle copies must go before the record does, since nothing else could reach them to
        // reuse or destroy them.
        while (TakeOldest(data.AssetsPool) is { } idle)
            idle.Destroy();
        Assets.Unload<SceneObject>(location);
        _locationDatas.Remove(location);
    }

    private readonly record struct Placement(Vector3 Position, Quaternion Rotation, Transform? Parent);

    private sealed class RecyclableLocationData
    {
        public Queue<SceneObject> AssetsPool { get; } = [];

        public SceneObject? Template { get; set; }

        /// <summary>
        /// Copies handed out and not yet released; those waiting in AssetsPool are not included.
        /// </summary>
        public int AssetsInUse { get; set; }
    }
}
