using System;
using System.Collections.Generic;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>
/// The files and assets of the mounted sources. Paths are only ever looked up here, so none can leave the content, and
/// their case matters on every system.
/// </summary>
internal sealed class ContentIndex
{
    public const string Yaml = ".yaml";

    private readonly AssetLoader[] _loaders =
    [
        .. TypeRegistry.ConcreteKindsOf(typeof(AssetLoader))
            .Select(type => (AssetLoader)Blank.Create(type))
            .OrderByDescending(loader => loader.Extension.Length),
    ];

    public Dictionary<string, ContentFile> Files { get; } = [];

    public Dictionary<string, AssetEntry> Assets { get; } = [];

    /// <summary>A source with a fault adds nothing.</summary>
    public void Add(IContentSource source)
    {
        var files = source.Files.Order(StringComparer.Ordinal).Select(name => new ContentFile(source, name)).ToList();
        var entries = new Dictionary<string, AssetEntry>();

        // YAML goes last, so that a clash is blamed on a file that was written by hand.
        foreach (var entry in files.SelectMany(EntriesOf).OrderBy(entry => entry.Loader is null))
        {
            if (!entries.TryAdd(entry.Path, entry))
            {
                var other = entries[entry.Path].File.Name;
                throw new ContentException(entry.File.Name, 1, $"'{entry.Path}' is also in {other}.");
            }
        }

        foreach (var file in files)
            Files[file.Name] = file;
        foreach (var (path, entry) in entries)
            Assets[path] = entry;
    }

    private IEnumerable<AssetEntry> EntriesOf(ContentFile file)
    {
        if (Array.Find(_loaders, loader => file.Name.EndsWith(loader.Extension, StringComparison.Ordinal)) is { } found)
            return found.PathsIn(file).Select(path => new AssetEntry(path, file, found));
        return file.Name.EndsWith(Yaml, StringComparison.Ordinal) ? [new(file.Name[..^Yaml.Length], file, null)] : [];
    }
}
