/*
 * Tallies boosters used and collection items found, driven by events between Preload and Unload.
 * Preload empties both dictionaries and subscribes, the two handlers write to them, and the public
 * properties give read-only views of the same live dictionaries. Unload only unsubscribes, so the
 * figures stay readable until the next Preload.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>What the player has done since the level was loaded, for the report of its completion.</summary>
public sealed class StatisticsSubService : CoreGameSubService
{
    private readonly Dictionary<ResourceType, int> _boostersUsed = [];
    private readonly Dictionary<string, bool> _collectionItemsFound = [];

    public IReadOnlyDictionary<ResourceType, int> BoostersUsed => _boostersUsed;

    /// <summary>Has the level's collection item, if there is one, from the start.</summary>
    public IReadOnlyDictionary<string, bool> CollectionItemsFound => _collectionItemsFound;

    private CollectionItemsSpawnerSubService CollectionItems =>
        GameController.RequireSubService<CollectionItemsSpawnerSubService>();

    public override GameTask Preload()
    {
        _boostersUsed.Clear();
        _collectionItemsFound.Clear();
        // A null or empty id means the level has no collection item, and the dictionary then stays
        // empty instead of holding a false entry.
        if (CollectionItems.CollectionItemId is { Length: > 0 } itemId)
            _collectionItemsFound[itemId] = false;
        // Needs the matching Unload before the next Preload, or each booster would be counted
        // twice.
        BoostersSubService.BoosterUsed += OnBoosterUsed;
        CollectionItems.Collected += OnCollected;
        return GameTask.Completed;
    }

    public override void Unload()
    {
        BoostersSubService.BoosterUsed -= OnBoosterUsed;
        CollectionItems.Collected -= OnCollected;
    }

    private void OnBoosterUsed(BaseBooster booster)
    {
        // A new booster class needs an arm here, since an unlisted one throws before anything is
        // counted.
        var type = booster switch
        {
            HintBooster => ResourceType.HintBooster,
            PointerBooster => ResourceType.PointerBooster,
            MagnetBooster => ResourceType.MagnetBooster,
            WandBooster => ResourceType.WandBooster,
            _ => throw new ArgumentException($"Unknown booster type: {booster.GetType()}"),
        };
        // A missing key reads as 0, so the first use stores 1 and the second 2.
        _boostersUsed[type] = _boostersUsed.GetValueOrDefault(type) + 1;
    }

    private void OnCollected(string itemId) => _collectionItemsFound[itemId] = true;
}
