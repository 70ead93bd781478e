using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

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

    public Transform GetContainerTransform() =>
        GameController.GetSubService<LocationLoaderSubService>().LocationView.ItemsContainer;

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
}
