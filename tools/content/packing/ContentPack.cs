using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>
/// Splits built content into <c>base</c>, which ships with the game, and <c>remote</c>, for any static web server.
/// A bundle needs nothing but the base: a file that is drawn in from outside its label stays there.
/// </summary>
internal static class ContentPack
{
    /// <param name="content">What the engine is running on.</param>
    public static RemoteCatalogue Write(IContentSource content, string output)
    {
        var assetsByFile = ContentLibrary.Paths.ToLookup(ContentLibrary.FileOf);
        var labelByFile = AssignLabels(assetsByFile);

        var bundles = new List<BundleEntry>();
        foreach (var files in labelByFile.Keys.GroupBy(file => labelByFile[file]))
        {
            var bytes = BundleArchive.Pack(files.Select(file => new ContentFile(content, file)));
            var assets = files.SelectMany(file => assetsByFile[file]).ToDictionary(path => path, EngineClassOf);
            bundles.Add(BundleEntry.Of(files.Key, bytes, assets));
            Save("remote", bundles[^1].FileName, bytes);
        }

        foreach (var file in content.Files.Except(labelByFile.Keys))
            Save("base", file, new ContentFile(content, file).ReadBytes());

        var catalogue = new RemoteCatalogue(bundles);
        Save("remote", RemoteCatalogue.FileName, catalogue.ToBytes());
        Save("base", RemoteCatalogue.FileName, catalogue.ToBytes());
        return catalogue;

        void Save(string part, string file, byte[] bytes)
        {
            var path = Path.Combine(output, part, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>The files that can leave the base, each with the first label that it has.</summary>
    private static SortedDictionary<string, string> AssignLabels(ILookup<string, string> assetsByFile)
    {
        var catalogue = AssetCatalogue.Current;
        var labels = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in assetsByFile.Select(assets => assets.Key))
        {
            if (catalogue.Labels.Keys.FirstOrDefault(label => catalogue.HasLabel(file, label)) is { } label)
                labels[file] = label;
        }

        var needs = assetsByFile.ToDictionary(
            assets => assets.Key, assets => assets.SelectMany(ContentLibrary.FilesDrawnInBy).ToHashSet());
        var unsettled = new Queue<string>(needs.Keys);
        while (unsettled.TryDequeue(out var file))
        {
            foreach (var needed in needs[file])
            {
                if (labels.GetValueOrDefault(needed) != labels.GetValueOrDefault(file) && labels.Remove(needed))
                    unsettled.Enqueue(needed);
            }
        }

        return labels;
    }

    private static string EngineClassOf(string path)
    {
        var type = ContentLibrary.TypeOf(path)!;
        while (type.Assembly != typeof(Asset).Assembly)
            type = type.BaseType!;
        return type.Name;
    }
}
