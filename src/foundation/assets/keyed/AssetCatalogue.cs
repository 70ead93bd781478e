using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>The keys that assets have beside their paths, from <c>content/catalogue.yaml</c>.</summary>
public sealed class AssetCatalogue : Record
{
    [Authored] private Dictionary<string, AssetReference> _addresses = [];
    [Authored] private Dictionary<string, string[]> _labels = [];

    public static AssetCatalogue Current => ContentLibrary.Find<AssetCatalogue>("catalogue") ?? Empty;

    /// <summary>Each label with the folders whose assets carry it.</summary>
    public IReadOnlyDictionary<string, string[]> Labels => _labels;

    private static AssetCatalogue Empty { get; } = new();

    public static bool IsInFolder(string path, string folder) =>
        path.StartsWith(folder.TrimEnd('/') + '/', StringComparison.Ordinal);

    /// <summary>Whether an asset or a file lies in one of the label's folders.</summary>
    public bool HasLabel(string path, string label) =>
        _labels.TryGetValue(label, out var folders) && folders.Any(folder => IsInFolder(path, folder));

    internal string PathOf(string address) => _addresses.GetValueOrDefault(address)?.RuntimeKey ?? address;
}
