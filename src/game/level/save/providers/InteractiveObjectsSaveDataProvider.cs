/*
 * Counts for each interactive object how often it was used and how many of its items were
 * collected. An object gets its entry when it spawns, and later events raise the counts through
 * Change, which saves. Only item spawners report collected items, so they alone are listed for
 * Unload to unsubscribe.
 */
using System;
using System.Collections.Generic;

namespace Vesk.Core;

public sealed class InteractiveObjectsSaveDataProvider : BaseLevelSaveDataProvider<InteractiveObjectsSaveData>
{
    private readonly InteractiveObjectsSubService _service;
    private readonly List<ItemSpawnerInteractiveObject> _spawners = [];

    public InteractiveObjectsSaveDataProvider(IGameController controller)
        : base(controller, "InteractiveObjects")
    {
        _service = controller.RequireSubService<InteractiveObjectsSubService>();
        _service.ObjectSpawned += OnObjectSpawned;
        _service.ObjectInteracted += OnObjectInteracted;
    }

    public override void Unload()
    {
        _service.ObjectSpawned -= OnObjectSpawned;
        _service.ObjectInteracted -= OnObjectInteracted;
        _spawners.ForEach(spawner => spawner.ItemCollected -= OnItemCollected);
        _spawners.Clear();
    }

    private void OnObjectSpawned(BaseInteractiveObject spawned)
    {
        if (spawned is ItemSpawnerInteractiveObject spawner)
        {
            spawner.ItemCollected += OnItemCollected;
            _spawners.Add(spawner);
        }

        // TryAdd leaves the counts of a resumed level as they are, and the file is written only if
        // the entry is new.
        if (Record.InteractedObjectDatas.TryAdd(spawned.UniqueID, new()))
            Save();
    }

    private void OnObjectInteracted(BaseInteractiveObject source) => Change(source, data => data.ItemsSpawned++);

    /// <summary>
    /// SavedLevel reads this count as finds: with MaxInteractions 3 and ItemsCollected 1, one item
    /// is found and two are still in supply.
    /// </summary>
    private void OnItemCollected(ItemSpawnerInteractiveObject source, ItemView item) =>
        Change(source, data => data.ItemsCollected++);

    private void Change(BaseInteractiveObject source, Action<InteractiveObjectData> change)
    {
        if (!Record.InteractedObjectDatas.TryGetValue(source.UniqueID, out var data))
            return;

        change(data);
        Save();
    }
}
