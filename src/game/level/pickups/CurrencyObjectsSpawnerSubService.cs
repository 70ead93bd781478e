/*
 * Builds the level's pickups in Preload: it drops the entries already collected or lacking a
 * template, loads the remaining templates together, and only then spawns each item with its saved
 * trigger state. From then on an item leaves by its own events, as Collected and Disappeared both
 * lead to Remove.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>Places the pickups that the player has not had yet, and takes each away when it is done with.</summary>
public sealed class CurrencyObjectsSpawnerSubService : BaseSpawnerSubService<CurrencyObject>
{
    public event Action<CurrencyObject>? ObjectCreated;

    private static LevelCurrencyObjectsConfig Config => Service.Configs.Require<LevelCurrencyObjectsConfig>();

    public override async GameTask Preload()
    {
        var saved = GameController.RequireSubService<SaveSubService>().GetData<CurrencyObjectsSaveData>();
        var entries = new List<LevelCurrencyObjectConfig>();
        foreach (var entry in GameController.LoadedLevelConfig.CurrencyObjectConfigs)
        {
            if (saved?.IsCollected(entry.UniqueObjectId) == true)
                continue;
            if (Config.GetReference(entry.ID) is not { } reference)
            {
                Log.Error($"Could not find reference for currency {entry.UniqueObjectId}");
                continue;
            }

            // Entries that share an ID share this slot, so their template is registered once.
            PrefabReferences[entry.ID] = reference;
            entries.Add(entry);
        }

        await PreloadReferences();
        foreach (var entry in entries)
            Spawn(entry, saved?.Value.GetValueOrDefault(entry.UniqueObjectId));
    }

    protected override void ClearItem(CurrencyObject item)
    {
        item.Unload();
        item.Collected -= Remove;
        item.Disappeared -= Remove;
    }

    private void Spawn(LevelCurrencyObjectConfig entry, CurrencyObjectSaveData? saved)
    {
        var meta = Config.GetMetaConfig(entry.ID)
            ?? throw new InvalidOperationException($"Pickup '{entry.ID}' has no terms.");
        var item = PlaceOnBoard(entry.ID, entry.TransformConfig);
        item.SetData(entry, meta, GameController, entry.UniqueObjectId, saved);
        Spawned.Add(item);
        // Raised after SetData, so listeners get a filled item, and before Remove is subscribed,
        // so a handler they add to Collected here runs while the item is not yet destroyed.
        Log.Raise(ObjectCreated, item);
        item.Collected += Remove;
        item.Disappeared += Remove;
    }

    private void Remove(CurrencyObject item)
    {
        // Unloading comes before destruction, so that a collection still awaiting finds the pickup
        // marked as unloaded.
        ClearItem(item);
        Spawned.Remove(item);
        item.SceneObject.Destroy();
    }
}
