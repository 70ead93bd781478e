using System;
using System.Collections.Generic;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>
/// An asset and all that loading it draws in. Each is known to the library before its fields are read, so assets can
/// refer to each other in circles; after-load hooks wait for the whole batch, and a fault takes all of it back.
/// One batch runs at a time, whatever its thread, so that no asset is seen half made.
/// </summary>
internal sealed class LoadBatch
{
    /// <summary>Held for the whole of each batch, and wherever the library looks at what is loaded.</summary>
    public static readonly Lock Gate = new();

    [ThreadStatic] private static LoadBatch? _current;

    /// <summary>Set for a batch on another thread than the game's, which takes records and plain pictures only.</summary>
    private bool _isPlainOnly;

    private readonly List<(AssetEntry Entry, Asset Asset)> _assets = [];
    private readonly List<(IAfterLoad Hook, ContentNode Node)> _hooks = [];

    /// <remarks>Only an abstract template reads as nothing.</remarks>
    public static Asset Load(AssetEntry entry) =>
        (TemplateFile.IsAbstract(entry) ? null : Run(batch => batch.Read(entry, isChecking: false)))
        ?? throw new ContentException($"'{entry.Path}' is abstract, and can only be extended.");

    /// <summary>
    /// As <see cref="Load"/>, for a thread other than the game's: fails, and takes all of it back, where the record
    /// draws in anything but records and what loaders make on any thread (<see cref="AssetLoader.LoadsOnAnyThread"/>),
    /// such as a material or a template, whose making touches what the game's thread alone may touch.
    /// </summary>
    public static Asset LoadPlain(AssetEntry entry) =>
        Run(batch => batch.Read(entry, isChecking: false), isPlainOnly: true)!;

    public static ContentException? Check(AssetEntry entry)
    {
        try
        {
            Run(batch => batch.Read(entry, isChecking: true));
            return null;
        }
        catch (ContentException fault)
        {
            return fault;
        }
    }

    /// <summary>Joins the batch under way, or makes one.</summary>
    public static T Run<T>(Func<LoadBatch, T> work) => Run(work, isPlainOnly: false);

    private static T Run<T>(Func<LoadBatch, T> work, bool isPlainOnly)
    {
        using var held = Gate.EnterScope();
        var outer = _current;
        if (isPlainOnly && outer is not null)
            throw new InvalidOperationException("A plain load cannot join a batch under way.");

        var batch = _current ??= new LoadBatch { _isPlainOnly = isPlainOnly };
        var (assets, hooks) = (batch._assets.Count, batch._hooks.Count);
        try
        {
            var result = work(batch);
            _current = outer;
            if (outer is null)
                batch.RunHooks();
            return result;
        }
        catch
        {
            _current = outer;
            foreach (var (entry, _) in batch._assets[assets..])
                entry.Pinned = entry.Loaded = null;
            batch._hooks.RemoveRange(hooks, batch._hooks.Count - hooks);
            throw;
        }
    }

    public void AddHook(IAfterLoad hook, ContentNode node) => _hooks.Add((hook, node));

    private Asset? Read(AssetEntry entry, bool isChecking)
    {
        if (_isPlainOnly && !(entry.Loader?.LoadsOnAnyThread ?? entry.Type.IsAssignableTo(typeof(Record))))
            throw new ContentException(entry.File.Name, 1, $"'{entry.Path}' is made on the game's thread only.");
        try
        {
            if (entry.Loader is { } loader)
                return Publish(loader.Load(entry.File, entry.Path));

            var reader = new ContentReader(this, isChecking);
            if (entry.Type == typeof(Template))
                return TemplateFile.Read(entry, reader, template => Publish(template));

            var document = entry.Document;
            var asset = Publish((Asset)Blank.Create(entry.Type));
            DataAsset.Fill(asset, document, reader);
            return asset;
        }
        catch (Exception exception) when (ContentException.LacksPlace(exception))
        {
            throw new ContentException(entry.File.Name, 1, exception.Message, exception);
        }

        Asset Publish(Asset asset)
        {
            if (asset.Name.Length == 0)
                asset.Name = entry.Name;
            if (!isChecking)
                _assets.Add((entry, entry.Loaded = asset));
            return asset;
        }
    }

    private void RunHooks()
    {
        foreach (var (hook, node) in _hooks)
        {
            try
            {
                hook.OnAfterLoad();
            }
            catch (Exception exception) when (ContentException.LacksPlace(exception))
            {
                throw node.Error(exception.Message, exception);
            }
        }
    }
}
