using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>Puts objects on the board. Unloading destroys them and gives back one request on each reference.</summary>
public abstract class BaseSpawnerSubService<T> : CoreGameSubService
    where T : Component
{
    /// <summary>In the order of their spawning.</summary>
    public IReadOnlyList<T> SpawnedItems => Spawned;

    protected HashSet<AssetReference> SpriteReferences { get; } = [];

    /// <summary>The templates, by the id of their configuration.</summary>
    protected Dictionary<string, AssetReference> PrefabReferences { get; } = [];

    protected List<T> Spawned { get; } = [];

    protected LocationView Location => GameController.RequireSubService<LocationLoaderSubService>().LocationView;

    public Transform GetContainerTransform() => Location.ItemsContainer;

    public T? FirstOrDefault(Func<T, bool> predicate) => Spawned.FirstOrDefault(predicate);

    public override void Unload()
    {
        foreach (var item in Spawned.Where(item => item.IsAlive()).ToArray())
        {
            ClearItem(item);
            item.SceneObject.Destroy();
        }

        Service.Load.Unload(SpriteReferences);
        Service.Load.Unload(PrefabReferences.Values);
        SpriteReferences.Clear();
        PrefabReferences.Clear();
        Spawned.Clear();
    }

    protected virtual void ClearItem(T item)
    {
    }

    /// <summary>Lists the item's sprites, for the board and for the interface, among those to load.</summary>
    protected void AddItemSprites(string itemID)
    {
        if (Service.Configs.Require<ItemsConfig>().GetItemViewConfig(itemID) is not { } view)
            return;
        AssetReference[] sprites = [view.CoreSpriteReference, view.PreviewSpriteReference];
        SpriteReferences.UnionWith(sprites.Where(sprite => sprite.IsValid));
    }

    /// <summary>Loads the listed templates and sprites. Once a level, as unloading gives each back once.</summary>
    protected GameTask PreloadReferences() => Service.Load.Preload([.. PrefabReferences.Values, .. SpriteReferences]);

    /// <summary>Makes an object from the loaded template of that id, in the location's container.</summary>
    protected T PlaceOnBoard(string id, TransformConfig pose)
    {
        var item = Service.Load.InstantiateLoaded<T>(PrefabReferences[id]);
        item.Transform.Setup(GetContainerTransform(), pose);
        return item;
    }

    /// <summary>The location itself stands in for a point that the level lacks.</summary>
    protected Transform GetSpawnPoint(IReadOnlyList<Transform> points, int index)
    {
        if (index < points.Count)
            return points[index];
        Log.Warning($"Invalid spawn index. Using locationView Transform. {index} {points.Count}");
        return Location.Transform;
    }
}
