using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>
/// The game's assets by path: the place under <c>content/</c>, without extension. Loading is synchronous, and a path
/// gives the same object for as long as anything holds it. Faults are thrown as <see cref="ContentException"/>.
/// </summary>
public static class ContentLibrary
{
    private const string ResourcesFolder = "resources/";

    private static HashSet<string>? _filesDrawnIn;
    private static List<string>? _reads;

    /// <summary>Raised when a source has been added.</summary>
    public static event Action? Mounted;

    /// <summary>The paths of all assets, in order.</summary>
    public static IEnumerable<string> Paths => Index.Assets.Keys.Order(StringComparer.Ordinal);

    private static readonly Lock ReadsLock = new();

    private static ContentIndex Index
    {
        get
        {
            return field ??= ContentIndex.For(Application.Setup.Assemblies, Application.FindFacility<IContentSource>());
        }
    }

    /// <summary>
    /// Lays a source over those already there. What was loaded from a file that it covers stays as it is.
    /// </summary>
    public static void Mount(IContentSource source)
    {
        lock (LoadBatch.Gate)
            Index.Add(source);
        Log.Raise(Mounted);
    }

    /// <summary>
    /// Begins to load the records at these paths on another thread, so that the game's thread finds them made when it
    /// asks for them, and holds them until then. A record that is not there, fails to load or draws in anything but
    /// records and sprites is left alone, for the game's thread to load, or to fail on, as it would have. Whatever the game's thread
    /// asks for meanwhile waits for the record in hand, if it must, and never sees one half made.
    /// </summary>
    /// <returns>Waits until the thread is done, and gives the paths of what it made.</returns>
    public static Func<IReadOnlyList<string>> LoadAhead(IEnumerable<string> paths)
    {
        var entries = paths.Select(FindEntry).OfType<AssetEntry>().Distinct().ToArray();
        var ahead = Ahead.Begin<IReadOnlyList<string>>("Records", () => [.. entries.Where(MakeAhead).Select(entry => entry.Path)]);
        return () => ahead.Value;

        static bool MakeAhead(AssetEntry entry)
        {
            using var held = LoadBatch.Gate.EnterScope();
            try
            {
                if (entry.Loaded is not null || !entry.Type.IsAssignableTo(typeof(Record)))
                    return false;
                entry.MadeAhead = LoadBatch.LoadPlain(entry);
                return true;
            }
            catch (Exception)
            {
                // The game's thread meets it again when it asks for the record.
                return false;
            }
        }
    }

    /// <summary>
    /// Whether the shipped content's YAML, which a host began to read ahead of the game, is still being read: what it
    /// has read so far saves the game the time only once that reading is over.
    /// </summary>
    public static bool IsReadingAhead => ContentIndex.IsReadingAhead;

    /// <summary>Starts to note the YAML files that are read, in the order in which they are first read.</summary>
    public static void NoteReads()
    {
        lock (ReadsLock)
            _reads = [];
    }

    /// <summary>Stops noting the files that are read, and gives those read since <see cref="NoteReads"/>.</summary>
    public static IReadOnlyList<string> TakeNotedReads()
    {
        lock (ReadsLock)
        {
            var reads = _reads ?? [];
            _reads = null;
            return reads;
        }
    }

    public static bool Exists(string path) => Index.Assets.ContainsKey(path);

    /// <summary>The class of an asset, without loading it; null if there is none.</summary>
    public static Type? TypeOf(string path) => FindEntry(path)?.Type;

    /// <summary>True for a template that only exists to be extended, and cannot be loaded.</summary>
    public static bool IsAbstract(string path) => TemplateFile.IsAbstract(GetEntry(path));

    /// <summary>
    /// Loads an asset and keeps it until it is released. A template can also be asked for as its root object or as a
    /// component of that.
    /// </summary>
    public static T Load<T>(string path)
        where T : class
    {
        var entry = GetEntry(path);
        return Keep<T>(entry) ?? throw new ContentException(Mismatch(entry, typeof(T)));
    }

    /// <summary>As <see cref="Load{T}"/>, but null if there is no such asset or it is of another class.</summary>
    public static T? Find<T>(string path)
        where T : class => FindEntry(path) is { } entry ? Keep<T>(entry) : null;

    /// <summary>As <see cref="Find{T}"/>, by a path within the resources folder.</summary>
    public static T? FindResource<T>(string path)
        where T : class => Find<T>(ResourcesFolder + path);

    /// <summary>As <see cref="Load{T}"/>, but only the caller holds the asset, so there is nothing to release.</summary>
    public static T Borrow<T>(string path)
        where T : class => (T)Borrow(path, typeof(T));

    /// <summary>The class of a kind that content means by a name; null if none has that name, or several.</summary>
    public static Type? FindClass<TKind>(string name) =>
        TypeRegistry.Matching(name, typeof(TKind)) is [var only] ? only : null;

    /// <summary>Stops keeping an asset. Whatever still uses it goes on doing so; then it can be collected.</summary>
    public static void Release(string path)
    {
        lock (LoadBatch.Gate)
            FindEntry(path)?.Pinned = null;
    }

    /// <summary>
    /// A file by its name with extension, such as the image that an atlas names; null if there is none.
    /// </summary>
    public static ContentFile? FindFile(string name) => Index.Files.GetValueOrDefault(name);

    /// <summary>
    /// Reads every asset afresh, also making sure of what loading leaves for later, such as the targets of
    /// <see cref="AssetReference"/>s. A fault is listed once, however many assets it spoils.
    /// </summary>
    public static IReadOnlyList<ContentException> Check() =>
        [.. Paths.Select(path => LoadBatch.Check(GetEntry(path))).OfType<ContentException>().DistinctBy(e => e.Message)];

    /// <summary>The name of the file that holds an asset.</summary>
    public static string FileOf(string path) => GetEntry(path).File.Name;

    /// <summary>
    /// The files that loading an asset needs: its own, and at least those of what it extends or refers to directly.
    /// The target of an <see cref="AssetReference"/> is not among them.
    /// </summary>
    public static IReadOnlySet<string> FilesDrawnInBy(string path)
    {
        var files = _filesDrawnIn = [];
        try
        {
            return LoadBatch.Check(GetEntry(path)) is { } fault ? throw fault : files;
        }
        finally
        {
            _filesDrawnIn = null;
        }
    }

    /// <summary>
    /// The pages of the sprites that a template names, and the templates that it names in turn, found in their YAML
    /// without making any of it: for a loading screen to begin their upload before the template is made. Its own load
    /// then finds the documents read, unless the collector has taken them meanwhile.
    /// </summary>
    public static IReadOnlyList<Texture> PagesNamedIn(string path)
    {
        HashSet<Texture> pages = [];
        HashSet<string> named = [path];
        Queue<ContentNode> documents = new([GetEntry(path).Document]);
        while (documents.TryDequeue(out var document))
            Visit(document);
        return [.. pages];

        void Visit(ContentNode node)
        {
            if (node.IsScalar)
            {
                if (named.Add(node.Text) && FindEntry(node.Text) is { } entry)
                    Name(entry);
            }
            else if (node.IsList)
            {
                foreach (var item in node.Items)
                    Visit(item);
            }
            else if (node.IsMapping)
            {
                foreach (var (_, value) in node.Entries)
                    Visit(value);
            }
        }

        void Name(AssetEntry entry)
        {
            if (entry.Type == typeof(Sprite))
                pages.Add(((Sprite)Made(entry)).Texture);
            else if (entry is { Loader: null, Type: var type } && type == typeof(Template))
                documents.Enqueue(entry.Document);
        }
    }

    internal static object Borrow(string path, Type type)
    {
        var entry = GetEntry(path);
        return View(entry, type) ?? throw new ContentException(Mismatch(entry, type));
    }

    internal static AssetEntry GetEntry(string path)
    {
        var entry = FindEntry(path) ?? throw Missing(path);
        _filesDrawnIn?.Add(entry.File.Name);
        return entry;
    }

    internal static void NoteRead(string file)
    {
        lock (ReadsLock)
            _reads?.Add(file);
    }

    internal static ContentException Missing(string path) => new($"There is no asset '{path}'.");

    private static AssetEntry? FindEntry(string path) => Index.Assets.GetValueOrDefault(path);

    private static T? Keep<T>(AssetEntry entry)
        where T : class
    {
        using var held = LoadBatch.Gate.EnterScope();
        var view = (T?)View(entry, typeof(T));
        if (view is not null)
            entry.Pinned = entry.Loaded;
        return view;
    }

    private static object? View(AssetEntry entry, Type type)
    {
        if (entry.Type.IsAssignableTo(type))
            return Made(entry);
        if (entry.Type != typeof(Template) || type.IsAssignableTo(typeof(Asset)))
            return null;

        var root = ((Template)Made(entry)).Root;
        return type == typeof(SceneObject) ? root : root.GetComponent(type);
    }

    // What was made ahead is the caller's to hold from now on.
    private static Asset Made(AssetEntry entry)
    {
        using var held = LoadBatch.Gate.EnterScope();
        entry.MadeAhead = null;
        return entry.Loaded ?? LoadBatch.Load(entry);
    }

    private static string Mismatch(AssetEntry entry, Type wanted) =>
        entry.Type == typeof(Template) && !wanted.IsAssignableTo(typeof(Asset))
            ? $"The root of '{entry.Path}' has no {wanted.Name}."
            : $"'{entry.Path}' is a {entry.Type.Name}, not a {wanted.Name}.";
}
