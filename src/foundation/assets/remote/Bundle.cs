using System;
using System.Collections.Generic;
using System.IO;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>
/// One label's remote content on its way from the server, through the cache, into the content library.
/// </summary>
internal sealed class Bundle(BundleEntry entry)
{
    private readonly string _path = Path.Combine(RemoteContent.CacheFolder, entry.FileName);
    private BundleTransfer? _transfer;
    private bool? _wasCached;
    private bool _isMounted;

    public BundleEntry Entry => entry;

    public bool IsCached => _transfer is { Task.IsCompletedSuccessfully: true } || (_wasCached ??= IsSoundOnDisk());

    public long MissingBytes => IsCached ? 0 : entry.Size;

    /// <summary>Null unless the catalogue names a kind of asset.</summary>
    public Type? TypeOf(string path) => Array.Find(
        typeof(Asset).Assembly.GetExportedTypes(),
        type => type.Name == entry.Assets.GetValueOrDefault(path) && type.IsAssignableTo(typeof(Asset)));

    /// <summary>Shares the download under way, or begins one. The caller must leave it again.</summary>
    public BundleTransfer JoinTransfer()
    {
        if (_transfer is not { CanBeJoined: true })
            _transfer = new BundleTransfer(entry, RemoteContent.AddressOf(entry.FileName), _path);
        _transfer.Join();
        return _transfer;
    }

    /// <summary>A bundle can only add files, and only to the folders of its label.</summary>
    public void Mount()
    {
        if (_isMounted)
            return;

        ContentLibrary.Mount(new BundleArchive(
            _path, file => AssetCatalogue.Current.HasLabel(file, entry.Label) && ContentLibrary.FindFile(file) is null));
        _isMounted = true;
    }

    private bool IsSoundOnDisk()
    {
        if (!File.Exists(_path))
            return false;

        using var file = File.OpenRead(_path);
        return entry.Matches(file);
    }
}
