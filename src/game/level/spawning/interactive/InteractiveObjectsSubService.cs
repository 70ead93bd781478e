/*
 * Turns the level's config entries into objects on the board. Preload gathers the templates and
 * item sprites, loads them, spawns each entry with its saved state and lastly lets the triggers
 * catch up. Start then begins to relay the objects' interactions, and ClearItem undoes both the
 * trigger and the relay for an object that goes.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>Places the level's interactive objects and tells of their interactions.</summary>
public sealed class InteractiveObjectsSubService : BaseSpawnerSubService<BaseInteractiveObject>
{
    public event Action<BaseInteractiveObject>? ObjectInteracted;

    public event Action<BaseInteractiveObject>? ObjectSpawned;

    public override async GameTask Preload()
    {
        var entries = GameController.LoadedLevelConfig.InteractiveObjects.Select(wrapper => wrapper.Value).ToList();
        var config = Service.Configs.Require<InteractiveObjectsConfig>();
        foreach (var entry in entries)
        {
            // Keyed by kind, so two entries of one kind share a template. A missing one stops the
            // preload here, before anything is spawned.
            PrefabReferences[entry.ID] = config.GetInteractiveObjectReference(entry.ID)
                ?? throw new InvalidOperationException($"Interactive object '{entry.ID}' has no template.");
            // The object hands out this item later, so its sprites are loaded along with the
            // templates.
            if (entry is ItemSpawnInteractiveConfig spawner)
                AddItemSprites(spawner.ItemId);
        }

        await PreloadReferences();

        var saved = GameController.RequireSubService<SaveSubService>().GetData<InteractiveObjectsSaveData>();
        // Saved state is found by the entry's unique ID, not its kind. With no save, or none for
        // this entry, it is null and the object starts fresh.
        foreach (var entry in entries)
            Spawn(entry, saved?.InteractedObjectDatas.GetValueOrDefault(entry.UniqueItemID));

        // Only now are all the items back that the objects had handed out.
        foreach (var item in SpawnedItems)
            item.CatchUp();
    }

    public override void Start()
    {
        foreach (var item in SpawnedItems)
            item.Interacted += OnInteracted;
    }

    public bool TryGetInteractiveObject(int uniqueId, [NotNullWhen(true)] out BaseInteractiveObject? found) =>
        (found = FirstOrDefault(item => item.UniqueID == uniqueId)) is not null;

    protected override void ClearItem(BaseInteractiveObject item)
    {
        // Ends the trigger and, for a spawner object, cancels the animations it is still waiting
        // for.
        item.Unload();
        item.Interacted -= OnInteracted;
    }

    private void Spawn(BaseInteractiveObjectConfig entry, InteractiveObjectData? saved)
    {
        var item = PlaceOnBoard(entry.ID, entry.TransformConfig);
        // SetData checks the interaction limit and may hand out items again, and both need the
        // config, so it has to be set first.
        if (item is ItemSpawnerInteractiveObject spawner && entry is ItemSpawnInteractiveConfig spawnerEntry)
            spawner.SetConfig(spawnerEntry);
        item.SetData(entry.ID, GameController, entry.UniqueItemID, saved);
        Spawned.Add(item);
        // Raised last, so that listeners get an object that has its data and is already in the
        // list.
        Log.Raise(ObjectSpawned, item);
    }

    private void OnInteracted(BaseInteractiveObject item) => Log.Raise(ObjectInteracted, item);
}
