/*
 * Keeps a map from location id to whether its content is on the device. Registration starts two
 * tasks: one checks every configured location, the other queues the labelled content for
 * background download. DownloadLocation fetches a single location on demand and then records what
 * the download manager says of it. The checks and the downloads write to the same map, and a
 * download's answer wins.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Threading;
using Quillmar;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk;

/// <summary>Knows which locations are on the device, and fetches the others.</summary>
public sealed class ContentDeliveryService : Service
{
    private readonly Dictionary<string, bool> _downloadedLocationsMap = [];

    [Authored] private LabelReference[] _downloadInBackgroundLabels = [];

    public override GameTask OnRegistered(Progresses progresses)
    {
        // Neither task is awaited, so the service counts as registered before the checks have
        // ended or the background content has come.
        CheckLocations().Forget();
        DownloadInBackground().Forget();
        return GameTask.Completed;
    }

    /// <summary>
    /// False also while the location's check is still running, and for an id that is not in the
    /// map.
    /// </summary>
    public bool IsLocationDownloaded(string locationId) => _downloadedLocationsMap.GetValueOrDefault(locationId);

    [SuppressMessage("Design", "CA1068", Justification = "The order is that of the download manager.")]
    public async GameTask DownloadLocation(string locationId, CancellationToken token, IProgress<float>? progress)
    {
        var label = Configs.Require<LocationsConfig>().ViewConfigsMap[locationId].LabelReference;
        // A failure leaves the method here, before the map is written. LocationDownload.Ensure
        // relies on that exception to ask the player whether to try again.
        await ContentDelivery.DownloadDependenciesAsync(await ResourceLocations.GetAsync(label), token, progress, null);
        // Asks the manager instead of assuming success, and overwrites an earlier false from
        // CheckLocation, which itself only adds missing entries.
        _downloadedLocationsMap[locationId] = await Assets.DownloadManager.IsDownloaded(label, token);
    }

    private async GameTask CheckLocations() => await GameTask.WhenAll(
        Configs.Require<LocationsConfig>().ViewConfigsMap.Select(view => CheckLocation(view.Key, view.Value.LabelReference)));

    // A download that ended in the meantime knows better.
    private async GameTask CheckLocation(string locationId, LabelReference label) =>
        _downloadedLocationsMap.TryAdd(locationId, await Assets.DownloadManager.IsDownloaded(label));

    private async GameTask DownloadInBackground()
    {
        // Collects the locations of all labels before queuing the first, so a lookup that throws
        // leaves the downloader without any of them.
        List<ResourceLocation> locations = [];
        foreach (var label in _downloadInBackgroundLabels)
            locations.AddRange(await ResourceLocations.GetAsync(label));

        var downloader = Assets.DownloadManager.BackgroundContentDownloader;
        locations.ForEach(downloader.Add);
        downloader.Download().Forget();
    }
}
