using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Threading;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>Tells what is still to be downloaded, and downloads it.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "Callers reach it as one object, through Assets.")]
[SuppressMessage("Design", "CA1068", Justification = "What follows the token is optional and mostly left out.")]
public sealed class AssetDownloadManager
{
    internal AssetDownloadManager()
    {
    }

    public BackgroundContentDownloader BackgroundContentDownloader { get; } = new();

    public async GameTask<bool> IsDownloaded(AssetKey key, CancellationToken token = default) =>
        await IsDownloaded(await key.GetResourceLocation(), token);

    public GameTask<bool> IsDownloaded(object key, CancellationToken token = default) => IsDownloaded([key], token);

    public GameTask<bool> IsDownloaded(ResourceLocation? location, CancellationToken token = default) =>
        IsDownloaded(location is null ? [] : [location], token);

    public async GameTask<bool> IsDownloaded(IEnumerable<object> keys, CancellationToken token = default) =>
        await GetDownloadSizeAsync(keys, token) == 0;

    public GameTask<long> GetDownloadSizeAsync(object key, CancellationToken token = default) =>
        GetDownloadSizeAsync([key], token);

    /// <summary>The bytes still to fetch. A key that nothing has needs none.</summary>
    public GameTask<long> GetDownloadSizeAsync(IEnumerable<object> keys, CancellationToken token = default) =>
        KeyedAssets.GetDownloadSize(keys).Handle().SetReleaseHandle(true).SetCancellationToken(token).WaitAsync();

    /// <summary>Holds the background downloader back meanwhile. Cancellation and a 404 are never retried.</summary>
    /// <param name="retryCount">The attempts in all before the resolver is asked, or else the error is passed on.</param>
    public async GameTask DownloadDependenciesAsync(
        IReadOnlyList<ResourceLocation> locations,
        CancellationToken token,
        IProgress<float>? progress,
        ILoadingErrorResolver? loadingErrorResolver,
        int? retryCount = null)
    {
        if (await IsDownloaded(locations, token))
        {
            progress?.Report(1);
            return;
        }

        using var scope = new BackgroundContentLoadingScope(cancel: true);
        var attempts = retryCount ?? Settings.RetryCount;
        for (var remaining = attempts; ;)
        {
            try
            {
                await DownloadDependenciesAsync(locations, token, progress);
                return;
            }
            catch (Exception error)
                when (error is not (OperationCanceledException or DownloadDependenciesNotFoundException))
            {
                if (--remaining > 0)
                    continue;
                if (loadingErrorResolver is null)
                    throw;

                remaining = await loadingErrorResolver.GetResolve() switch
                {
                    LoadingErrorResolve.Retry => attempts,
                    LoadingErrorResolve.Cancel => throw new OperationCanceledException(),
                    var other => throw new ArgumentOutOfRangeException(nameof(loadingErrorResolver), other, null),
                };
            }
        }
    }

    internal GameTask DownloadDependenciesAsync(
        ResourceLocation location, CancellationToken token, IProgress<float>? progress) =>
        DownloadDependenciesAsync([location], token, progress);

    /// <summary>One attempt.</summary>
    internal async GameTask DownloadDependenciesAsync(
        IReadOnlyList<ResourceLocation> locations, CancellationToken token, IProgress<float>? progress)
    {
        // A wait that is refused at its start leaves the handle alone, and nobody would stop the download.
        token.ThrowIfCancellationRequested();
        await KeyedAssets.DownloadDependencies(locations).Handle()
            .SetReleaseHandle(true)
            .SetCheckInternetReachability(true)
            .SetCancellationToken(token)
            .SetProgress(progress)
            .SetTimeOut(Settings.Timeout)
            .WaitAsync();
    }
}
