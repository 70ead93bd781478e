using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>
/// Makes the level's items: those that lie there from the start, those that wait for a spawner, and those that
/// objects and mini-games hand out.
/// </summary>
public sealed class ItemsSpawnerSubService : BaseSpawnerSubService<ItemView>
{
    private readonly List<LevelItemConfig> _itemsToSpawnConfigs = [];
    private readonly List<ItemsSpawner> _spawners = [];

    /// <summary>
    /// A view for each item that waits for a spawner, copied from the template at the load: a release may bring
    /// several at once, in the frame of a find.
    /// </summary>
    private readonly Dictionary<LevelItemConfig, SceneObject> _viewsAhead = [];
    private AssetReference? _itemViewReference;

    /// <summary>Raised after <see cref="ItemSpawned"/>, for an item that the level lists.</summary>
    public event Action<LevelItemConfig>? ItemSpawnedFromConfig;

    public event Action<ItemView>? ItemSpawned;

    public event Action<ItemsSpawner>? SpawnerCreated;

    /// <summary>The items that still wait for a spawner, as they are now: a release changes the list, so copy it to read it across one.</summary>
    public IReadOnlyList<LevelItemConfig> ItemsToSpawnConfigs => _itemsToSpawnConfigs;

    private static ItemsConfig Items => Service.Configs.Require<ItemsConfig>();

    private ItemFinderSubService Finder => GameController.RequireSubService<ItemFinderSubService>();

    public override async GameTask Preload()
    {
        var saved = GameController.RequireSubService<SaveSubService>().GetData<ItemsSpawnerSaveData>();
        var items = GameController.LoadedLevelConfig.Items;
        foreach (var item in items)
            AddItemSprites(item.Id);
        await PreloadReferences();
        await Service.Load.Preload(Items.ItemViewReference);
        _itemViewReference = Items.ItemViewReference;

        if (saved is null)
            PlaceFresh(items);
        else
            PlaceSaved(items, saved);
        foreach (var waiting in _itemsToSpawnConfigs)
            _viewsAhead[waiting] = Service.Load.CloneLoadedAhead(_itemViewReference);
        Finder.ItemFoundFlyCompleted.Add(ArrivalStage.Board, OnItemFound);
    }

    public override void Start()
    {
        if (GameController.GetLevelMetaConfig() is not { } meta)
            return;
        foreach (var id in meta.SpawnerIds.Split(','))
        {
            if (Service.Configs.Require<ItemSpawnersConfig>().GetItemSpawner(id) is not { } config)
                continue;
            var spawner = new ItemsSpawner(GameController, this, config, meta.MaxVisibleItems);
            _spawners.Add(spawner);
            Log.Raise(SpawnerCreated, spawner);
        }

        _spawners.ForEach(spawner => spawner.CatchUp());
    }

    public override void Pause() => _spawners.ForEach(spawner => spawner.Pause());

    public override void Resume() => _spawners.ForEach(spawner => spawner.Resume());

    public override void OnLevelCompleted() => Pause();

    public override void Unload()
    {
        Finder.ItemFoundFlyCompleted.Remove(OnItemFound);
        _spawners.ForEach(spawner => spawner.Unload());
        _spawners.Clear();
        _itemsToSpawnConfigs.Clear();
        _viewsAhead.Clear();
        base.Unload();
        if (_itemViewReference is not null)
            Service.Load.Unload(_itemViewReference);
        _itemViewReference = null;
    }

    /// <summary>
    /// Makes an item that the level does not list, at the container. The caller has loaded its sprite, and finishes
    /// its pose and its tap area.
    /// </summary>
    public ItemView SpawnItem(
        string itemID, int zoneID, Transform container, float nativeSizeModifier = ItemView.NativeSizeModifier)
    {
        var view = CreateView(itemID, zoneID, ItemView.NoConfigID, nativeSizeModifier);
        view.SceneObject.SetLayer(container.SceneObject.Layer);
        view.Transform.SetParent(container);
        view.Transform.Position = container.Position;
        Register(view);
        return view;
    }

    public List<BaseItemSpawnerTrigger> GetTriggers() => [.. _spawners.SelectMany(spawner => spawner.Triggers)];

    public List<BaseItemSpawnerTrigger> GetNonTriggeredTriggers() =>
        GetTriggers().FindAll(trigger => !trigger.IsTriggered);

    /// <summary>Fades a waiting item in, unless another release has taken it meanwhile.</summary>
    internal void Release(LevelItemConfig config)
    {
        if (_itemsToSpawnConfigs.Remove(config))
            Place(config).PlayAppear();
    }

    /// <summary>An item from the common template, on no board yet. Its sprite must be loaded.</summary>
    /// <param name="ahead">A clone of the template made earlier, to be placed now.</param>
    internal ItemView CreateView(
        string itemID, int zoneID, int uniqueConfigID, float nativeSizeModifier, SceneObject? ahead = null)
    {
        ahead?.PlaceAt(Vector3.Zero, Quaternion.Identity);
        var view = ahead?.RequireComponent<ItemView>() ?? Service.Load.InstantiateLoaded<ItemView>(Items.ItemViewReference);
        var sprite = Items.GetItemSpriteReference(itemID) is { } reference ? Service.Load.Get<Sprite>(reference) : null;
        view.SetData(itemID, zoneID, sprite, uniqueConfigID, nativeSizeModifier);
        return view;
    }

    private void PlaceFresh(IReadOnlyList<LevelItemConfig> items)
    {
        foreach (var item in items)
        {
            if (item.EnabledInitially)
                Place(item);
            else
                _itemsToSpawnConfigs.Add(item);
        }
    }

    private void PlaceSaved(IReadOnlyList<LevelItemConfig> items, ItemsSpawnerSaveData saved)
    {
        foreach (var id in saved.SpawnedItemIDs.ToArray())
        {
            if (items.FirstOrDefault(item => item.UniqueID == id) is { } item)
                Place(item);
            else
                Log.Error($"Level {GameController.LevelID} has no item {id} to restore.");
        }

        _itemsToSpawnConfigs.AddRange(items.Where(
            item => !saved.SpawnedItemIDs.Contains(item.UniqueID) && !saved.CollectedItemIDs.Contains(item.UniqueID)));
    }

    private ItemView Place(LevelItemConfig config)
    {
        _viewsAhead.Remove(config, out var ahead);
        var view = CreateView(config.Id, config.ZoneID, config.UniqueID, ItemView.NativeSizeModifier, ahead);
        view.Transform.Setup(ParentOf(config), config.LocalPosition, config.LocalRotation, config.LocalScale);
        view.UpdateColliders();
        Register(view);
        Log.Raise(ItemSpawnedFromConfig, config);
        return view;
    }

    private Transform ParentOf(LevelItemConfig config)
    {
        if (string.IsNullOrEmpty(config.CustomParentPath))
            return GetContainerTransform();
        if (Location.Transform.Find(config.CustomParentPath) is { } parent)
            return parent;

        // Misplaced, the item can still be found, and the level finished.
        Log.Error($"The location has no '{config.CustomParentPath}' for item {config.UniqueID}.");
        return GetContainerTransform();
    }

    private void Register(ItemView view)
    {
        Finder.OnItemSpawned(view);
        Spawned.Add(view);
        Log.Raise(ItemSpawned, view);
    }

    private void OnItemFound(ItemView view) => Spawned.Remove(view);
}
