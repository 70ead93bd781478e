/*
 * Turns asset keys, references or locations into resource locations and hands them to the download
 * manager. The overloads call one another until they reach the last, which takes a list. A lookup
 * may give null for an asset, and that null is carried along and dropped only there. Token,
 * progress and resolver pass through unchanged.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Threading;
using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Vesk;

/// <summary>Downloads what assets need. Those that the catalogue does not know are passed over.</summary>
[SuppressMessage("Design", "CA1068", Justification = "The order is that of the download manager.")]
public static class ContentDelivery
{
    public static async GameTask DownloadDependenciesAsync(
        AssetKey key, CancellationToken token, IProgress<float>? progress, ILoadingErrorResolver? resolver) =>
        await DownloadDependenciesAsync(await key.GetResourceLocation(), token, progress, resolver);

    public static GameTask DownloadDependenciesAsync(
        AssetReference reference, CancellationToken token, IProgress<float>? progress, ILoadingErrorResolver? resolver)
    {
        // An invalid reference is logged and counts as finished, so the caller sees no failure and
        // no lookup is made.
        if (reference.IsValid)
            return DownloadDependenciesAsync(AssetKey.From(reference), token, progress, resolver);
        Log.Warning($"Found invalid reference {reference.RuntimeKey}");
        return GameTask.Completed;
    }

    /// <summary>
    /// A null location becomes a list holding one null, which the last overload filters out, so the
    /// call completes without a download.
    /// </summary>
    public static GameTask DownloadDependenciesAsync(
        ResourceLocation? location, CancellationToken token, IProgress<float>? progress, ILoadingErrorResolver? resolver) =>
        DownloadDependenciesAsync([location], token, progress, resolver);

    public static async GameTask DownloadDependenciesAsync(
        IEnumerable<AssetReference> references,
        CancellationToken token,
        IProgress<float>? progress,
        ILoadingErrorResolver? resolver)
    {
        // Lookups run one after another, and their nulls are kept, since the list overload removes
        // them. All the locations then go out as a single download with one progress.
        List<ResourceLocation?> locations = [];
        foreach (var reference in references)
            locations.Add(await AssetKey.From(reference).GetResourceLocation());
        await DownloadDependenciesAsync(locations, token, progress, resolver);
    }

    /// <summary>
    /// OfType skips nulls: from a, null, b the manager gets a and b. If only nulls or nothing came
    /// in, the manager is not called and the task is already complete.
    /// </summary>
    public static GameTask DownloadDependenciesAsync(
        IReadOnlyList<ResourceLocation?> locations,
        CancellationToken token,
        IProgress<float>? progress,
        ILoadingErrorResolver? resolver) =>
        locations.OfType<ResourceLocation>().ToList() is { Count: > 0 } known
            ? Assets.DownloadManager.DownloadDependenciesAsync(known, token, progress, resolver)
            : GameTask.Completed;
}
