using System;

namespace Quillmar.Engine;

/// <summary>What the library knows of one asset, loaded or not.</summary>
internal sealed class AssetEntry(string path, ContentFile file, AssetLoader? loader)
{
    private WeakReference<Asset>? _loaded;
    private WeakReference<ContentNode>? _document;
    private Lazy<ContentNode>? _readAhead;
    private ContentNode? _keptDocument;

    public string Path => path;

    public string Name => path[(path.LastIndexOf('/') + 1)..];

    public ContentFile File => file;

    /// <summary>Null for YAML.</summary>
    public AssetLoader? Loader => loader;

    public Type Type => field ??= loader?.TypeOf(file, path) ?? DataAsset.TypeOf(file) ?? typeof(Template);

    /// <summary>Keeps an asset that was asked for by path from being collected.</summary>
    public Asset? Pinned { get; set; }

    /// <summary>Keeps a record made on another thread until the game asks for it.</summary>
    public Asset? MadeAhead { get; set; }

    public Asset? Loaded
    {
        get => _loaded is not null && _loaded.TryGetTarget(out var asset) ? asset : null;
        set => _loaded = value is null ? null : new(value);
    }

    public ContentNode Document
    {
        get
        {
            if (_document is not null && _document.TryGetTarget(out var document))
                return document;

            ContentLibrary.NoteRead(file.Name);
            document = _readAhead?.Value ?? file.ReadYaml();
            (_document, _readAhead) = (new(document), null);
            return document;
        }
    }

    /// <summary>
    /// Has another thread read the document before it is asked for. Whichever thread comes to it first reads it, and
    /// the other waits; a fault is thrown where it is asked for, as if it were read then.
    /// </summary>
    public Lazy<ContentNode> ReadAhead() => _readAhead ??= new(file.ReadYaml);

    /// <summary>For templates that others extend, which are read again and again.</summary>
    public ContentNode KeepDocument() => _keptDocument ??= Document;
}
