using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Threading;
using System.Threading.Tasks;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>
/// The bundles that were left out when the content was packed. Content that was not packed has none, and then nobody
/// is ever contacted.
/// </summary>
public static class RemoteContent
{
    private const int LargestCatalogue = 16 << 20;

    private static Dictionary<string, Bundle>? _bundles;

    /// <summary>The web folder of the catalogue and the bundles. Set it before the assets are initialised.</summary>
    public static string? BaseAddress { get; set; }

    internal static string CacheFolder => Path.Combine(Application.DataDirectory, "cache");

    internal static IEnumerable<string> Paths => Bundles.Keys;

    private static ContentFile? Shipped => ContentLibrary.FindFile(RemoteCatalogue.FileName);

    /// <summary>For what runs only when there are bundles, which only a shipped catalogue lists.</summary>
    private static ContentFile ShippedCatalogue =>
        Shipped ?? throw new InvalidOperationException("[Assets] No remote catalogue is shipped.");

    /// <summary>By the paths of their assets.</summary>
    private static Dictionary<string, Bundle> Bundles => _bundles ??= Shipped is null ? [] : Index(OpenCache());

    /// <summary>
    /// Named after the shipped one, so that a new version of the game does not start from an old catalogue.
    /// </summary>
    private static string KeptCataloguePath =>
        Path.Combine(CacheFolder, Convert.ToHexStringLower(SHA256.HashData(ShippedCatalogue.ReadBytes())) + ".json");

    internal static Bundle? BundleOf(string path) => Bundles.GetValueOrDefault(path);

    internal static Bundle[] BundlesOf(IEnumerable<ResourceLocation> locations) => Bundles.Count == 0
        ? []
        : [.. locations.Select(location => BundleOf(location.PrimaryKey)).OfType<Bundle>().Distinct()];

    internal static Uri AddressOf(string file) => string.IsNullOrEmpty(BaseAddress)
        ? throw new InvalidOperationException("[Assets] The content is remote, but no base address is set.")
        : new Uri($"{BaseAddress.TrimEnd('/')}/{file}");

    /// <summary>If it fails, the catalogue that was last fetched stays, or else the shipped one.</summary>
    internal static async GameTask UpdateCatalogue()
    {
        if (Bundles.Count == 0 || string.IsNullOrEmpty(BaseAddress))
            return;

        var bytes = await FetchCatalogue(AddressOf(RemoteCatalogue.FileName));
        _bundles = Index(RemoteCatalogue.Parse(bytes));
        File.WriteAllBytes(KeptCataloguePath + ".tmp", bytes);
        File.Move(KeptCataloguePath + ".tmp", KeptCataloguePath, overwrite: true);
    }

    private static async GameTask<byte[]> FetchCatalogue(Uri address)
    {
        using var patience = new CancellationTokenSource(Settings.Timeout, Time.Clock);
        using var bytes = new MemoryStream(new byte[LargestCatalogue]);
        try
        {
            var token = patience.Token;
            await Task.Run(() => ContentServer.Get(address, body => body.CopyToAsync(bytes, token), token));
        }
        catch (Exception cause) when (patience.IsCancellationRequested)
        {
            throw new TimeoutException($"[Assets] {address.Host} did not send the catalogue in time.", cause);
        }

        bytes.SetLength(bytes.Position);
        return bytes.ToArray();
    }

    /// <summary>
    /// Gives the newest catalogue at hand, and throws out what it does not name: old and unfinished files.
    /// </summary>
    private static RemoteCatalogue OpenCache()
    {
        var keptPath = KeptCataloguePath;
        var catalogue = ReadKept(keptPath) ?? RemoteCatalogue.Parse(ShippedCatalogue.ReadBytes());
        foreach (var file in Directory.CreateDirectory(CacheFolder).GetFiles())
        {
            if (file.Name != Path.GetFileName(keptPath) && catalogue.Bundles.All(bundle => bundle.FileName != file.Name))
                Log.Guard(file.Delete);
        }

        return catalogue;
    }

    private static RemoteCatalogue? ReadKept(string path)
    {
        try
        {
            return RemoteCatalogue.Parse(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            return null;
        }
    }

    private static Dictionary<string, Bundle> Index(RemoteCatalogue catalogue)
    {
        var bundles = new Dictionary<string, Bundle>();
        foreach (var entry in catalogue.Bundles)
        {
            var bundle = _bundles?.Values.FirstOrDefault(known => known.Entry.Hash == entry.Hash) ?? new Bundle(entry);
            foreach (var path in entry.Assets.Keys.Where(path => AssetCatalogue.Current.HasLabel(path, entry.Label)))
                bundles[path] = bundle;
        }

        return bundles;
    }
}
