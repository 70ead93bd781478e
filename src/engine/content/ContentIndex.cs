using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>
/// The files and assets of the mounted sources. Paths are only ever looked up here, so none can leave the content, and
/// their case matters on every system.
/// </summary>
internal sealed class ContentIndex(IEnumerable<Type> loaderTypes)
{
    public const string Yaml = ".yaml";

    /// <summary>An index of the shipped content that a host began before it opened its window.</summary>
    private static Lazy<(IReadOnlyList<Assembly> Assemblies, ContentIndex Index)>? _ahead;

    private readonly AssetLoader[] _loaders =
    [
        .. loaderTypes
            .Select(type => (AssetLoader)Blank.Create(type))
            .OrderByDescending(loader => loader.Extension.Length),
    ];

    public Dictionary<string, ContentFile> Files { get; } = [];

    public Dictionary<string, AssetEntry> Assets { get; } = [];

    private static volatile bool _isReadingAhead;

    /// <summary>Whether the thread that indexes ahead is still at work, on the index or on the documents.</summary>
    public static bool IsReadingAhead => _isReadingAhead;

    /// <summary>
    /// Indexes the shipped content on another thread, which reads every atlas and takes a while, so that
    /// <see cref="For"/> finds it done. A failure is thrown where the index is asked for. Then that thread reads the
    /// YAML files named by <paramref name="documents"/>, in their order, for the main thread to find read when it asks
    /// for them; a name that the index does not have is passed over.
    /// </summary>
    public static void IndexAhead(Func<IReadOnlyList<Assembly>> assemblies, Func<IEnumerable<string>>? documents = null)
    {
        List<Lazy<ContentNode>> reads = [];
        _isReadingAhead = true;
        _ahead = Ahead.Begin(
            "Content index",
            () =>
            {
                var loaded = assemblies();
                var index = Of(loaded, FolderContentSource.Shipped);
                reads.AddRange(index.ReadsAhead(documents?.Invoke() ?? []));
                return (loaded, index);
            },
            () =>
            {
                foreach (var read in reads)
                {
                    try
                    {
                        _ = read.Value;
                    }
                    catch (Exception)
                    {
                        // The main thread meets it again if it asks for that document.
                    }
                }

                _isReadingAhead = false;
            });
    }

    /// <summary>
    /// The index begun ahead where it was begun for the same assemblies and the host has no source of its own, or
    /// else a new one of the source, or of the shipped content.
    /// </summary>
    public static ContentIndex For(IReadOnlyList<Assembly> assemblies, IContentSource? source)
    {
        if (Interlocked.Exchange(ref _ahead, null) is { } ahead && source is null
            && ahead.Value is var (found, built) && found.SequenceEqual(assemblies))
        {
            return built;
        }

        return Of(assemblies, source ?? FolderContentSource.Shipped);
    }

    internal IEnumerable<Lazy<ContentNode>> ReadsAhead(IEnumerable<string> documents) =>
        from name in documents.Distinct()
        where name.EndsWith(Yaml, StringComparison.Ordinal)
        let entry = Assets.GetValueOrDefault(name[..^Yaml.Length])
        where entry is { Loader: null } && entry.File.Name == name
        select entry.ReadAhead();

    /// <summary>With the loaders of the engine and of the assemblies.</summary>
    private static ContentIndex Of(IReadOnlyList<Assembly> assemblies, IContentSource source)
    {
        var index = new ContentIndex(TypeRegistry.ConcreteKindsOf(typeof(AssetLoader), assemblies));
        index.Add(source);
        return index;
    }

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
