using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>Finds the assets that a key stands for, among the game's own content and the remote bundles.</summary>
internal static class ResourceLocator
{
    /// <param name="key">A path, an address or a label, as text or as a reference; or a location.</param>
    public static IReadOnlyList<ResourceLocation> Locate(object? key) => key switch
    {
        ResourceLocation location => [location],
        AssetKey assetKey => Locate(assetKey.Value),
        AssetReference reference => Locate(reference.RuntimeKey),
        LabelReference reference => WithLabel(reference.Label),
        string text when AssetCatalogue.Current.PathOf(text) is var path && Exists(path) => [new(path)],
        string text => WithLabel(text),
        _ => [],
    };

    private static bool Exists(string path) => ContentLibrary.Exists(path) || RemoteContent.BundleOf(path) is not null;

    private static ResourceLocation[] WithLabel(string label)
    {
        var catalogue = AssetCatalogue.Current;
        return !catalogue.Labels.ContainsKey(label) ? [] :
        [
            .. from path in ContentLibrary.Paths.Union(RemoteContent.Paths)
               where catalogue.HasLabel(path, label)
               select new ResourceLocation(path),
        ];
    }
}
