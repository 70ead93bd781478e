using System;

namespace Quillmar.Engine;

/// <summary>What the library knows of one asset, loaded or not.</summary>
internal sealed class AssetEntry(string path, ContentFile file, AssetLoader? loader)
{
    private WeakReference<Asset>? _loaded;
    private WeakReference<ContentNode>? _document;
    private ContentNode? _keptDocument;

    public string Path => path;

    public string Name => path[(path.LastIndexOf('/') + 1)..];

    public ContentFile File => file;

    /// <summary>Null for YAML.</summary>
    public AssetLoader? Loader => loader;

    public Type Type => field ??= loader?.TypeOf(file, path) ?? DataAsset.TypeOf(file) ?? typeof(Template);

    /// <summary>Keeps an asset that was asked for by path from being collected.</summary>
    public Asset? Pinned { get; set; }

    public Asset? Loaded
    {
        get => _loaded is not null && _loaded.TryGetTarget(out var asset) ? asset : null;
        set => _loaded = value is null ? null : new(value);
    }

    public ContentNode Document
    {
        get
        {
            if (_document is null || !_document.TryGetTarget(out var document))
                _document = new(document = file.ReadYaml());
            return document;
        }
    }

    /// <summary>For templates that others extend, which are read again and again.</summary>
    public ContentNode KeepDocument() => _keptDocument ??= Document;
}
