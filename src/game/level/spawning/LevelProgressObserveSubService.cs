using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>Counts the items on the board and those that have been found, in all and by zone.</summary>
public sealed class LevelProgressObserveSubService : CoreGameSubService
{
    /// <summary>Collection and feature items are not among them, and so leave the counts alone.</summary>
    private readonly HashSet<ItemView> _countedItems = [];

    private float? _savedPercentageLeft;
    private Dictionary<int, float> _savedZonePercentagesLeft = [];

    public event Action? ProgressChanged;

    public CollectedPercentageData GlobalCollectData { get; private set; } = new();

    /// <summary>A zone has an entry from its first item on.</summary>
    public Dictionary<int, CollectedPercentageData> ZoneCollectDatas { get; private set; } = [];

    /// <summary>On a resumed level it includes the items that were in flight when the level was left.</summary>
    public int GlobalItemsCollectedAmount { get; private set; }

    /// <inheritdoc cref="GlobalItemsCollectedAmount"/>
    public Dictionary<int, int> ItemsCollectedByZoneAmount { get; private set; } = [];

    private ItemFinderSubService Finder => GameController.RequireSubService<ItemFinderSubService>();

    private ItemsSpawnerSubService Spawner => GameController.RequireSubService<ItemsSpawnerSubService>();

    public override GameTask Preload()
    {
        var save = GameController.RequireSubService<SaveSubService>();
        var saved = save.GetData<ProgressObserveSaveData>() ?? new();

        _savedPercentageLeft = saved.GlobalCollectData is { MaxItemsCount: > 0 } board ? board.PercentageLeft : null;
        _savedZonePercentagesLeft =
            saved.ZoneCollectDatas.ToDictionary(zone => zone.Key, zone => zone.Value.PercentageLeft);

        // Only the maxima are taken over: the items that are put back count themselves.
        (GlobalCollectData, ZoneCollectDatas) = (saved.GlobalCollectData, saved.ZoneCollectDatas);
        foreach (var counts in ZoneCollectDatas.Values.Append(GlobalCollectData))
            counts.Empty();

        var finds = new SavedLevel(GameController.LoadedLevelConfig, save).Finds;
        ItemsCollectedByZoneAmount = CountByZone(finds, saved.ItemsCollectedByZone);
        GlobalItemsCollectedAmount = finds.Count;

        Spawner.ItemSpawned += OnItemSpawned;
        Finder.ItemFoundFlyCompleted.Add(ArrivalStage.Progress, OnItemFound);
        return GameTask.Completed;
    }

    public override void Unload()
    {
        Spawner.ItemSpawned -= OnItemSpawned;
        Finder.ItemFoundFlyCompleted.Remove(OnItemFound);
        (GlobalCollectData, ZoneCollectDatas) = (new(), []);
        _countedItems.Clear();
    }

    /// <summary>
    /// What was left of a zone, or without one of the board, as last announced before the level was left. Null if
    /// nothing was.
    /// </summary>
    internal float? GetSavedPercentageLeft(int? zone) => zone is not { } id
        ? _savedPercentageLeft
        : _savedZonePercentagesLeft.TryGetValue(id, out var left) ? left : null;

    /// <summary>
    /// No record says where a handed-out item lay. It is given a zone in which more were counted than is accounted
    /// for; failing that, as for one that never arrived, a zone in which its object hands out.
    /// </summary>
    private Dictionary<int, int> CountByZone(IReadOnlyList<SavedLevel.Item> finds, Dictionary<int, int> counted)
    {
        Dictionary<int, int> byZone = [];
        foreach (var find in finds.OrderBy(find => find.Source is not null))
        {
            var zones = find.Source is null ? [find.ZoneID] : ZonesOf(find.Source);
            var zone = zones.FirstOrDefault(
                id => counted.GetValueOrDefault(id) > byZone.GetValueOrDefault(id), zones[0]);
            byZone[zone] = byZone.GetValueOrDefault(zone) + 1;
        }

        return byZone;
    }

    private int[] ZonesOf(ItemSpawnInteractiveConfig source)
    {
        var location = GameController.RequireSubService<LocationLoaderSubService>().LocationView;
        location.IsInsideAnyZone(
            location.ItemsContainer.TransformPoint(source.TransformConfig.LocalPosition), out var ownZone);
        return [.. source.SpawnPoints.Select(point => point.ZoneID), ownZone];
    }

    private CollectedPercentageData CountsOf(int zone) =>
        ZoneCollectDatas.GetValueOrDefault(zone) ?? (ZoneCollectDatas[zone] = new());

    private void OnItemSpawned(ItemView item)
    {
        _countedItems.Add(item);
        CountsOf(item.ZoneID).OnItemSpawned();
        GlobalCollectData.OnItemSpawned();
        Log.Raise(ProgressChanged);
    }

    /// <summary>
    /// Collection and feature items were never counted in, and a resumed level's records hold no find of theirs, so
    /// they count as found neither here nor there.
    /// </summary>
    private void OnItemFound(ItemView item)
    {
        if (!_countedItems.Remove(item))
            return;

        CountsOf(item.ZoneID).OnItemFound();
        GlobalCollectData.OnItemFound();
        ItemsCollectedByZoneAmount[item.ZoneID] = ItemsCollectedByZoneAmount.GetValueOrDefault(item.ZoneID) + 1;
        GlobalItemsCollectedAmount++;
        Log.Raise(ProgressChanged);
    }
}
