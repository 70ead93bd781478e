using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Vesk;

/// <summary>Keeps assets loaded for as long as anyone has asked for them and not given them back.</summary>
public sealed class LoadService : Service
{
    private readonly Dictionary<string, LoadedObjectData> _loadedObjects = [];
    private bool _isBusy;

    /// <summary>Takes one request on each reference. After a failure, those before it stay taken.</summary>
    public async GameTask Preload(params IEnumerable<AssetReference> references)
    {
        while (_isBusy)
            await GameTask.NextFrame();
        _isBusy = true;
        try
        {
            foreach (var reference in references)
            {
                if (_loadedObjects.TryGetValue(reference.RuntimeKey, out var loaded))
                    loaded.RequestsAmount++;
                else
                    _loadedObjects.Add(reference.RuntimeKey, new LoadedObjectData(await LoadAsset(reference)));
            }
        }
        finally
        {
            _isBusy = false;
        }
    }

    /// <summary>
    /// As <see cref="Preload"/>, but what a content server does not send is left out, for screens that can show
    /// without it. Once the server has failed, nothing more is asked of it here, so that a stalling server costs one
    /// wait and not one for each asset. Gives the references on which it took a request.
    /// </summary>
    public async GameTask<AssetReference[]> PreloadWhatComes(IEnumerable<AssetReference> references)
    {
        List<AssetReference> loaded = [];
        var hasFailed = false;
        foreach (var reference in references)
        {
            if (hasFailed && !await Assets.DownloadManager.IsDownloaded(AssetKey.From(reference)))
                continue;
            try
            {
                await Preload(reference);
                loaded.Add(reference);
            }
            catch (Exception failure) when (LocationDownload.IsUnavailable(failure))
            {
                Log.Warning($"[LoadService] {reference.RuntimeKey} did not come: {failure.GetType().Name} {failure.Message}");
                hasFailed = true;
            }
        }

        return [.. loaded];
    }

    /// <summary>Gives back one request on each reference, and releases what nobody needs any more.</summary>
    public void Unload(params IEnumerable<AssetReference> references)
    {
        foreach (var reference in references)
        {
            if (!_loadedObjects.TryGetValue(reference.RuntimeKey, out var loaded) || --loaded.RequestsAmount > 0)
                continue;
            _loadedObjects.Remove(reference.RuntimeKey);
            Assets.Unload<EngineObject>(reference);
        }
    }

    /// <summary>Null unless it is loaded. A template comes as its root.</summary>
    public EngineObject? Get(AssetReference reference) => _loadedObjects.GetValueOrDefault(reference.RuntimeKey)?.Object;

    /// <inheritdoc cref="Get(AssetReference)"/>
    public T? Get<T>(AssetReference reference)
        where T : EngineObject => (T?)Get(reference);

    /// <summary>Takes a request only if the asset is not loaded yet.</summary>
    public GameTask<EngineObject> GetAsync(AssetReference reference) => GetAsync<EngineObject>(reference);

    /// <inheritdoc cref="GetAsync(AssetReference)"/>
    public async GameTask<T> GetAsync<T>(AssetReference reference)
        where T : EngineObject
    {
        if (!_loadedObjects.ContainsKey(reference.RuntimeKey))
            await Preload(reference);
        return GetLoaded<T>(reference);
    }

    /// <summary>Like <see cref="Get{T}(AssetReference)"/>, for one that the caller has loaded: fails unless it is.</summary>
    public T GetLoaded<T>(AssetReference reference)
        where T : EngineObject => Get<T>(reference) ?? throw NotLoaded(reference);

    /// <summary>A clone of a loaded template, which belongs to the caller; null unless it is loaded.</summary>
    public SceneObject? Instantiate(AssetReference reference) => Instantiate(reference, Vector3.Zero, Quaternion.Identity);

    /// <inheritdoc cref="Instantiate(AssetReference)"/>
    public SceneObject? Instantiate(AssetReference reference, Vector3 position, Quaternion rotation) =>
        Get<SceneObject>(reference) is { } template ? SceneObject.Instantiate(template, position, rotation) : null;

    /// <inheritdoc cref="Instantiate(AssetReference)"/>
    public T? Instantiate<T>(AssetReference reference)
        where T : class => Instantiate(reference)?.GetComponent<T>();

    /// <inheritdoc cref="Instantiate(AssetReference)"/>
    public T? Instantiate<T>(AssetReference reference, Vector3 position, Quaternion rotation)
        where T : class => Instantiate(reference, position, rotation)?.GetComponent<T>();

    /// <summary>Like <see cref="Instantiate(AssetReference, Vector3, Quaternion)"/>, for a template that the caller has
    /// loaded: fails unless it is.</summary>
    public SceneObject InstantiateLoaded(AssetReference reference, Vector3 position, Quaternion rotation) =>
        Instantiate(reference, position, rotation) ?? throw NotLoaded(reference);

    /// <summary>As its component T, which it must have.</summary>
    /// <inheritdoc cref="InstantiateLoaded(AssetReference, Vector3, Quaternion)"/>
    public T InstantiateLoaded<T>(AssetReference reference)
        where T : class => InstantiateLoaded<T>(reference, Vector3.Zero, Quaternion.Identity);

    /// <inheritdoc cref="InstantiateLoaded{T}(AssetReference)"/>
    public T InstantiateLoaded<T>(AssetReference reference, Vector3 position, Quaternion rotation)
        where T : class => InstantiateLoaded(reference, position, rotation).RequireComponent<T>();

    /// <summary>
    /// A clone of a loaded template, made now but outside every scene until <see cref="SceneObject.PlaceAt"/>: for objects
    /// that a later frame brings in, perhaps several at once. Fails unless the template is loaded.
    /// </summary>
    public SceneObject CloneLoadedAhead(AssetReference reference) =>
        SceneObject.CloneAhead(GetLoaded<SceneObject>(reference));

    private static InvalidOperationException NotLoaded(AssetReference reference) =>
        new($"[LoadService] '{reference}' is not loaded.");

    private static async GameTask<EngineObject> LoadAsset(AssetReference reference) =>
        await Assets.LoadAsync<EngineObject>(reference)
        ?? throw new InvalidOperationException($"[LoadService] There is no asset '{reference}'.");

    private sealed class LoadedObjectData(EngineObject asset)
    {
        public readonly EngineObject Object = asset;
        public int RequestsAmount = 1;
    }
}
