using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk;

/// <summary>The configuration records, one of each class.</summary>
public sealed class ConfigsService : Service
{
    private const int LoadAttempts = 5;

    private readonly Dictionary<Type, AssetReference> _referencesMap = [];
    private readonly Dictionary<Type, Record> _loadedConfigs = [];

    [Authored] private ConfigAssetReference[] _configReferences = [];
    [Authored] private ConfigAssetReference[] _loadImmediatelyReferences = [];

    public IReadOnlyList<ConfigAssetReference> LoadImmediatelyReferences => _loadImmediatelyReferences;

    /// <summary>
    /// The paths of the records that the start loads, for the splash to have them loaded ahead
    /// (<see cref="ContentLibrary.LoadAhead"/>); none where the services' record fails to load.
    /// </summary>
    public static IReadOnlyList<string> RecordsOfStart()
    {
        try
        {
            return ServicesConfig.GetService<ConfigsService>() is { } configs
                ? [.. configs._loadImmediatelyReferences.Select(reference => reference.RuntimeKey)]
                : [];
        }
        catch (ContentException)
        {
            // The start meets it again, and fails as it would have.
            return [];
        }
    }

    public override async GameTask OnRegistered(Progresses progresses)
    {
        foreach (var reference in _configReferences)
            _referencesMap.Add(ClassOf(reference), reference);
        await GameTask.WhenAll(_loadImmediatelyReferences.Select(LoadWithRetries));
        ReportStarted(progresses);
    }

    /// <summary>Never loads. Null for a record that is not loaded.</summary>
    public T? Get<T>()
        where T : Record => (T?)_loadedConfigs.GetValueOrDefault(typeof(T));

    /// <summary>As <see cref="Get{T}"/>, but fails for a record that is not loaded, which after start-up none of the game's is.</summary>
    public T Require<T>()
        where T : Record => Get<T>()
        ?? throw new InvalidOperationException($"[ConfigsService] {typeof(T).Name} is not loaded.");

    public async GameTask<T> GetAsync<T>()
        where T : Record
    {
        if (!_loadedConfigs.ContainsKey(typeof(T)))
            await LoadRecord(typeof(T), _referencesMap[typeof(T)]);
        return Require<T>();
    }

    public GameTask LoadAsync<T>()
        where T : Record => GetAsync<T>();

    public void Unload<T>()
        where T : Record
    {
        if (_loadedConfigs.Remove(typeof(T), out var record))
            Assets.Unload(record);
    }

    private static Type ClassOf(ConfigAssetReference reference) => reference.GetActualType()
        ?? throw new InvalidOperationException($"[ConfigsService] '{reference}' names no record class.");

    private async GameTask LoadWithRetries(ConfigAssetReference reference)
    {
        var type = ClassOf(reference);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await LoadRecord(type, reference);
                return;
            }
            catch (Exception cause) when (cause is not OperationCanceledException)
            {
                if (attempt == LoadAttempts)
                {
                    throw new InvalidOperationException(
                        $"[ConfigsService] Cannot load {type.Name}: {cause.Message}", cause);
                }
            }

            await GameTask.NextFrame();
        }
    }

    private async GameTask LoadRecord(Type type, AssetReference reference)
    {
        var record = await Assets.LoadAsync<Record>(reference);
        if (!type.IsInstanceOfType(record))
            throw new InvalidOperationException($"There is no {type.Name} at '{reference}'.");
        _loadedConfigs.TryAdd(type, record);
    }
}
