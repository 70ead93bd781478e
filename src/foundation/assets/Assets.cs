using System;
using System.Threading;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>
/// Loads assets by key, within the call if they are on the device. Loads are not counted: one unload releases an asset
/// for everyone, though whatever still shows or plays it goes on doing so.
/// </summary>
public static class Assets
{
    private static readonly OperationHandles OperationHandles = new();

    public static AssetDownloadManager DownloadManager { get; } = new();

    /// <summary>Brings the catalogue up to date. It never fails: errors are logged, and the game goes on.</summary>
    public static async GameTask InitializeAsync(bool autoRetry = false, int? retryCount = null)
    {
        Settings.TimeoutSeconds = AssetManagementConfig.TimeoutSeconds ?? Settings.TimeoutSeconds;
        for (var remaining = retryCount ?? Settings.RetryCount; remaining != 0; remaining--)
        {
            try
            {
                await KeyedAssets.Initialize().Handle().SetReleaseHandle(true).WaitAsync();
                return;
            }
            catch (Exception exception)
            {
                if (Application.IsQuitting)
                    return;

                Log.Error(exception.Message);
                if (!autoRetry)
                    return;
            }
        }
    }

    /// <summary>
    /// Null for an unknown key. A template comes as its root, unless <typeparamref name="T"/> says more.
    /// </summary>
    public static async GameTask<T?> LoadAsync<T>(
        object key, IProgress<float>? progressTracker = null, CancellationToken token = default)
        where T : EngineObject => await LoadAsync<T>(await ResourceLocations.GetAsync(key), progressTracker, token);

    public static async GameTask<T?> LoadAsync<T>(
        ResourceLocation? resourceLocation, IProgress<float>? progressTracker = null, CancellationToken token = default)
        where T : EngineObject
    {
        if (resourceLocation is null)
            return null;

        token.ThrowIfCancellationRequested();
        Application.ExitToken.ThrowIfCancellationRequested();
        if (OperationHandles.GetResult<T>(resourceLocation) is { } loaded && loaded.IsAlive())
        {
            progressTracker?.Report(1);
            return loaded;
        }

        var isDownloaded = await DownloadManager.IsDownloaded(resourceLocation, token);
        var handle = KeyedAssets.Load<T>(resourceLocation);
        using var scope = new BackgroundContentLoadingScope(cancel: !isDownloaded);
        OperationHandles.Add(resourceLocation, handle);
        return await handle.Handle()
            .SetProgress(progressTracker)
            .SetCancellationToken(token)
            .SetCheckInternetReachability(!isDownloaded)
            .SetIsDownloaded(isDownloaded)
            .SetTimeOut(Settings.Timeout)
            .SetOnComplete(asset => ResourceLocations.AddLocation(asset, resourceLocation))
            .WaitAsync();
    }

    public static void Unload<T>(T? instance)
        where T : EngineObject
    {
        if (instance.IsAlive())
            Unload<T>(ResourceLocations.Get(instance));
    }

    public static void Unload<T>(AssetReference? assetReference)
        where T : EngineObject
    {
        if (assetReference is not null)
            Unload<T>(ResourceLocations.Get(assetReference));
    }

    /// <summary>A load that is still under way is left alone.</summary>
    public static void Unload<T>(ResourceLocation? resourceLocation)
        where T : EngineObject
    {
        if (resourceLocation is null || !OperationHandles.Contains(resourceLocation))
            return;

        var handle = OperationHandles.Get(resourceLocation);
        if (handle.UntypedResult is { } asset)
            ResourceLocations.RemoveLocation(asset);
        else if (handle.IsValid)
            return;
        OperationHandles.Release(resourceLocation);
    }

    /// <summary>For a template's root: tells the asset system when an instance is destroyed by other means.</summary>
    public sealed class ReleaseOnDestroy : Component
    {
        protected override void OnDestroyed() => KeyedAssets.ReleaseInstance(SceneObject);
    }
}
