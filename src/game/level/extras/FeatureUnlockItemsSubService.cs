using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>Adds to the level, as a target, the item of each feature that is waiting to be found.</summary>
public sealed class FeatureUnlockItemsSubService : BaseSpawnerSubService<ItemView>
{
    private readonly OrderedDictionary<FeatureType, FeatureUnlockItemConfig> _itemConfigsMap = [];

    /// <summary>The items that are not flying yet.</summary>
    private readonly List<ItemView> _waiting = [];

    public bool IsActive => _itemConfigsMap.Count > 0;

    private ItemFinderSubService Finder => GameController.RequireSubService<ItemFinderSubService>();

    private LevelTargetsSubService Targets => GameController.RequireSubService<LevelTargetsSubService>();

    public override async GameTask Preload()
    {
        var found = GameController.RequireSubService<SaveSubService>().GetData<LevelTargetsSaveData>()
            ?.FoundFeatureItems ?? [];
        foreach (var itemID in found)
            SetupFoundTarget(itemID);
        FindDueItems(found);
        if (!IsActive)
            return;
        foreach (var config in _itemConfigsMap.Values)
            AddItemSprites(config.ItemId);
        await PreloadReferences();

        foreach (var (index, config) in _itemConfigsMap.Values.Index())
            Spawn(config.ItemId, GetSpawnPoint(Location.FeatureUnlockItemsSpawnPoints, index));
        Finder.ItemCollectStarted += OnItemCollectStarted;
        Finder.ItemFoundFlyCompleted.Add(ArrivalStage.FeatureItems, OnItemFound);
    }

    public override void Unload()
    {
        Finder.ItemCollectStarted -= OnItemCollectStarted;
        Finder.ItemFoundFlyCompleted.Remove(OnItemFound);
        _waiting.Clear();
        base.Unload();
    }

    /// <summary>The target of an item found before the level was left, which its feature no longer places.</summary>
    private void SetupFoundTarget(string itemID)
    {
        var target = new LevelTarget(itemID, 1, savable: false);
        target.OnItemFound();
        Targets.SetupTarget(target, Finder);
    }

    /// <param name="found">Items found before the level was left, which are not placed again.</param>
    private void FindDueItems(List<string> found)
    {
        _itemConfigsMap.Clear();
        if (Service.Data.Game.SelectedGameMode is not (GameMode.Classic or GameMode.Premium))
            return;
        var unlocks = Service.Data.FeatureUnlock;
        foreach (var (stage, config) in Service.Configs.Require<FeatureUnlockConfig>().FeatureUnlockItemConfigsMap)
        {
            if (unlocks.IsUnlocked(stage) && !unlocks.IsUnlocked(config.FeatureType) && !found.Contains(config.ItemId))
                _itemConfigsMap.Add(stage, config);
        }
    }

    private void Spawn(string itemID, Transform point)
    {
        var view = GameController.RequireSubService<ItemsSpawnerSubService>()
            .CreateView(itemID, zoneID: 0, ItemView.NoConfigID, ItemView.NativeSizeModifier);
        view.SetupToParent(point);
        Finder.OnItemSpawned(view);
        Spawned.Add(view);
        _waiting.Add(view);
        Targets.SetupTarget(new LevelTarget(itemID, 1, savable: false), Finder);
    }

    /// <summary>The player is never left with only these to look for: they follow the last ordinary item.</summary>
    private void OnItemCollectStarted(ItemView item)
    {
        _waiting.Remove(item);
        if (_waiting.Count == 0 || _waiting.Count < Targets.TotalTargetsAmount - Targets.ItemsCollected)
            return;
        ItemView[] batch = [.. _waiting];
        _waiting.Clear();
        Finder.Collect(batch).Forget();
    }

    private void OnItemFound(ItemView item) => Spawned.Remove(item);
}
