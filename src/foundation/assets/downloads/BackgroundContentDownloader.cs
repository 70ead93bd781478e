using System;
using System.Collections.Generic;
using System.Threading;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>
/// Fetches content ahead of time, one location after another. Only success or a 404 takes a location off the list;
/// one that keeps failing goes behind the others.
/// </summary>
public sealed class BackgroundContentDownloader
{
    private const int AttemptsInARow = 3;

    private readonly HashSet<ResourceLocation> _resourceLocations = [];
    private readonly Queue<ResourceLocation> _queue = new();

    // A server that fails is not asked again at once, nor more often than twice a minute once it keeps failing.
    private readonly RetryPause _pause = new(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(30), Time.Clock);
    private CancellationTokenSource? _cancellationTokenSource;

    internal BackgroundContentDownloader()
    {
    }

    /// <summary>Those still to be downloaded.</summary>
    public IReadOnlyCollection<ResourceLocation> Locations => _resourceLocations;

    /// <summary>Of the download under way, or of the last if that failed.</summary>
    public Progress? Progress { get; private set; }

    /// <summary>Does not start the loop.</summary>
    public void Add(ResourceLocation? resourceLocation)
    {
        if (resourceLocation is not null)
            AddIfMissing(resourceLocation).Forget();
    }

    /// <summary>Runs the loop until it is cancelled, unless it is running already.</summary>
    public async GameTask Download()
    {
        if (_cancellationTokenSource is not null)
            return;

        using var source =
            _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(Application.ExitToken);
        await GameTask.NextFrame();
        while (!source.IsCancellationRequested)
        {
            if (_queue.Count == 0)
                CreateQueue();
            if (_queue.TryPeek(out var location) && Network.IsReachable)
                await TakeTurn(location, source.Token);
            await GameTask.NextFrame();
        }

        if (_cancellationTokenSource == source)
            _cancellationTokenSource = null;
    }

    /// <summary>The interrupted location comes first when the loop is started again.</summary>
    public void Cancel()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource = null;
    }

    private static async GameTask Download(ResourceLocation location, Progress progress, CancellationToken token)
    {
        if (await Assets.DownloadManager.IsDownloaded(location, token))
            progress.Report(1);
        else
            await Assets.DownloadManager.DownloadDependenciesAsync(location, token, progress);
    }

    private async GameTask AddIfMissing(ResourceLocation location)
    {
        if (!await Assets.DownloadManager.IsDownloaded(location))
            _resourceLocations.Add(location);
    }

    private async GameTask TakeTurn(ResourceLocation location, CancellationToken token)
    {
        for (var failures = 0; failures < AttemptsInARow;)
        {
            try
            {
                while (!Network.IsReachable || _pause.IsWaiting)
                    await GameTask.NextFrame(token);

                await Download(location, Progress = new Progress(location), token);
                Progress = null;
                _resourceLocations.Remove(location);
                _pause.Succeeded();
                break;
            }
            catch (DownloadDependenciesNotFoundException)
            {
                _resourceLocations.Remove(location);
                _pause.Succeeded();
                break;
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (InternetReachabilityException)
            {
                await GameTask.NextFrame(CancellationToken.None);
            }
            catch (Exception)
            {
                failures++;
                _pause.Failed();
            }
        }

        // A loop that was cancelled may have ended the same turn just before.
        if (_queue.TryPeek(out var head) && head == location)
            _queue.Dequeue();
    }

    private void CreateQueue()
    {
        foreach (var location in _resourceLocations)
            _queue.Enqueue(location);
    }
}
