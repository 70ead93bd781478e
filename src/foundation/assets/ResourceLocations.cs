using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>Remembers the location of each key that was asked for, and of each asset while it is loaded.</summary>
public static class ResourceLocations
{
    // A reference is filed under its runtime key, so that any reference to an asset can unload it.
    private static readonly Dictionary<object, ResourceLocation> Locations = [];

    /// <summary>Of several, the first template or else the last. Null for an unknown key.</summary>
    public static async GameTask<ResourceLocation?> GetAsync(object key)
    {
        if (Get(key) is { } known)
            return known;

        var all = await Query(key);
        return all.Count == 0
            ? null
            : Locations[Filed(key)] = all.FirstOrDefault(one => one.ResourceType == typeof(SceneObject)) ?? all[^1];
    }

    public static GameTask<IReadOnlyList<ResourceLocation>> GetAsync(LabelReference label) => Query(label);

    /// <summary>The remembered location of a key or a loaded asset, or null.</summary>
    public static ResourceLocation? Get(object obj) => Locations.GetValueOrDefault(Filed(obj));

    /// <summary>Null for an empty reference. Any other must have been through <see cref="GetAsync(object)"/>.</summary>
    public static ResourceLocation? Get(AssetReference assetReference)
    {
        if (!assetReference.IsValid)
            return null;
        if (Get(assetReference.RuntimeKey) is { } known)
            return known;

        var problem = $"Existing resource location for {assetReference.RuntimeKey} not found. "
            + "You have to preload it first to use GetResourceLocationAsync.";
        Log.Error(problem);
        throw new InvalidOperationException(problem);
    }

    internal static void AddLocation(object obj, ResourceLocation location)
    {
        if (!Locations.TryAdd(Filed(obj), location))
            Log.Warning($"[ResourceLocations] Location for {obj} already exists.");
    }

    internal static void RemoveLocation(object obj) => Locations.Remove(Filed(obj));

    private static object Filed(object key) => key is AssetReference reference ? reference.RuntimeKey : key;

    private static GameTask<IReadOnlyList<ResourceLocation>> Query(object key) =>
        KeyedAssets.Locate(key).Handle().SetReleaseHandle(true).WaitAsync();
}
