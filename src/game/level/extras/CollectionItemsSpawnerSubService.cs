using System;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Data;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>Hides the next item of the location's collection, if one is due, in the level.</summary>
public sealed class CollectionItemsSpawnerSubService : BaseSpawnerSubService<CollectionItemView>
{
    /// <summary>Gives the item's id as its collection starts.</summary>
    public event Action<string>? Collected;

    /// <summary>Null in a level that has none.</summary>
    public string? CollectionItemId { get; private set; }

    private static Collections Collections => Service.Data.Collections;

    public override async GameTask Preload()
    {
        var locationID = GameController.LoadedLevelConfig.LocationID;
        if ((CollectionItemId = Collections.GetCurrentCollectionItemIDForLevel(locationID)) is not { } id)
            return;
        if (Service.Configs.Require<ItemsConfig>().GetItemSpriteReference(id) is not { IsValid: true } sprite)
        {
            Log.Error($"Couldn't find item sprite for {id}");
            return;
        }

        SpriteReferences.Add(sprite);
        PrefabReferences[id] = Service.Configs.Require<CollectionsConfig>().CollectionItemViewReference;
        await PreloadReferences();
        SpawnItem(id, Service.Load.GetLoaded<Sprite>(sprite), ChoosePoint(locationID));
    }

    /// <summary>The choice is saved, so that the item is in the same place when the player comes back.</summary>
    private Transform ChoosePoint(string locationID)
    {
        var points = Location.CollectionItemsSpawnPoints;
        var index = Collections.GetCollectionItemSpawnPointIndex(locationID);
        if (index < 0)
            Collections.OnCollectionItemSpawnPointSelected(locationID, index = Chance.Range(0, points.Count));
        return GetSpawnPoint(points, index);
    }

    private void SpawnItem(string id, Sprite sprite, Transform point)
    {
        var view = Service.Load.InstantiateLoaded<CollectionItemView>(PrefabReferences[id]);
        view.SetData(id, sprite, ItemView.NativeSizeModifier);
        view.SetupToParent(point);
        Spawned.Add(view);
        GameController.RequireSubService<ItemFinderSubService>().OnItemSpawned(view);
        view.CollectStarted += _ => Log.Raise(Collected, id);
    }
}
