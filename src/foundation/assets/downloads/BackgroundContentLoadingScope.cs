using System;
using System.Collections.Generic;

namespace Quillmar.AssetManagement;

/// <summary>
/// Surrounds a load that someone waits for. The last scope to close starts the background downloader.
/// </summary>
public sealed class BackgroundContentLoadingScope : IDisposable
{
    private static readonly HashSet<long> Counts = [];
    private static long _globalCounter;

    private readonly long _count = _globalCounter++;

    /// <param name="cancel">Whether the background downloader is to stop meanwhile.</param>
    public BackgroundContentLoadingScope(bool cancel)
    {
        Counts.Add(_count);
        if (cancel)
            Assets.DownloadManager.BackgroundContentDownloader.Cancel();
    }

    public void Dispose()
    {
        Counts.Remove(_count);
        if (Counts.Count == 0)
            Assets.DownloadManager.BackgroundContentDownloader.Download().Forget();
    }
}
