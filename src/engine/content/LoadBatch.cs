using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>
/// An asset and all that loading it draws in. Each is known to the library before its fields are read, so assets can
/// refer to each other in circles; after-load hooks wait for the whole batch, and a fault takes all of it back.
/// </summary>
internal sealed class LoadBatch
{
    private static LoadBatch? _current;

    private readonly List<(AssetEntry Entry, Asset Asset)> _assets = [];
    private readonly List<(IAfterLoad Hook, ContentNode Node)> _hooks = [];

    /// <remarks>Only an abstract template reads as nothing.</remarks>
    public static Asset Load(AssetEntry entry) =>
        (TemplateFile.IsAbstract(entry) ? null : Run(batch => batch.Read(entry, isChecking: false)))
        ?? throw new ContentException($"'{entry.Path}' is abstract, and can only be extended.");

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
    public static T Run<T>(Func<LoadBatch, T> work)
    {
        var outer = _current;
        var batch = _current ??= new LoadBatch();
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
