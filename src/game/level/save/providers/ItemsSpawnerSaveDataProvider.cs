/*
 * Tracks the level's configured items by unique id as they go from spawned to collected. The
 * spawner service's event adds an id, the finder service's event moves it to the other list, and
 * both save. SavedLevel.FindFault checks the two lists as one, so an id may stand in them only
 * once.
 */
using Vesk.Config;

namespace Vesk.Core;

public sealed class ItemsSpawnerSaveDataProvider : BaseLevelSaveDataProvider<ItemsSpawnerSaveData>
{
    private readonly ItemsSpawnerSubService _spawnerService;
    private readonly ItemFinderSubService _finderService;

    public ItemsSpawnerSaveDataProvider(IGameController controller)
        : base(controller, "ItemsSpawner")
    {
        _spawnerService = controller.RequireSubService<ItemsSpawnerSubService>();
        _finderService = controller.RequireSubService<ItemFinderSubService>();
        _spawnerService.ItemSpawnedFromConfig += OnItemSpawned;

        // Not on arrival: the item's target is lowered, and saved, at the start.
        _finderService.ItemCollectStarted += OnItemFound;
    }

    public override void Unload()
    {
        _spawnerService.ItemSpawnedFromConfig -= OnItemSpawned;
        _finderService.ItemCollectStarted -= OnItemFound;
    }

    private void OnItemSpawned(LevelItemConfig item)
    {
        // A repeated id would void the save: for 5 and 5, FindFault gets one match against a
        // length of two.
        if (Record.SpawnedItemIDs.Contains(item.UniqueID))
            return;

        Record.SpawnedItemIDs.Add(item.UniqueID);
        Save();
    }

    private void OnItemFound(ItemView item)
    {
        if (item.UniqueConfigID == ItemView.NoConfigID)
            return;

        Record.SpawnedItemIDs.Remove(item.UniqueConfigID);
        Record.CollectedItemIDs.Add(item.UniqueConfigID);
        Save();
    }
}
