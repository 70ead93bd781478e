using System.Collections.Generic;
using System.Linq;
using System.Runtime.CompilerServices;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>
/// The content library by key, with what is remote fetched first. An operation on content that is on the device is
/// done when its call returns. The game mostly goes through <see cref="Assets"/>.
/// </summary>
public static class KeyedAssets
{
    // Each instance keeps its template loaded.
    private static readonly ConditionalWeakTable<SceneObject, SceneObject> Instances = [];

    /// <summary>Clones a template under a parent, keeping its local pose. An unknown key is a failure.</summary>
    public static OperationHandle<SceneObject> Instantiate(object key, Transform? parent = null) => new(async handle =>
    {
        var location = ResourceLocator.Locate(key) is [var first, ..]
            ? first
            : throw new ContentException($"There is no asset '{key}'.");
        var template = await Load<SceneObject>(location, handle);
        var instance = SceneObject.Instantiate(template, parent);
        Instances.Add(instance, template);
        return instance;
    });

    /// <summary>
    /// Destroys what <see cref="Instantiate"/> made. False, and nothing happens, for any other object.
    /// </summary>
    public static bool ReleaseInstance(SceneObject instance)
    {
        if (!Instances.Remove(instance))
            return false;

        instance.Destroy();
        return true;
    }

    internal static OperationHandle Initialize() => new OperationHandle<bool>(async _ =>
    {
        await RemoteContent.UpdateCatalogue();
        return true;
    });

    internal static OperationHandle<IReadOnlyList<ResourceLocation>> Locate(object key) =>
        new(_ => GameTask.FromResult(ResourceLocator.Locate(key)));

    internal static OperationHandle<T> Load<T>(ResourceLocation location)
        where T : class => new(handle => Load<T>(location, handle));

    /// <summary>The bytes still to fetch. Unknown keys need none.</summary>
    internal static OperationHandle<long> GetDownloadSize(IEnumerable<object> keys) => new(_ => GameTask.FromResult(
        RemoteContent.BundlesOf(keys.SelectMany(ResourceLocator.Locate)).Sum(bundle => bundle.MissingBytes)));

    internal static OperationHandle DownloadDependencies(IEnumerable<ResourceLocation> locations) =>
        new OperationHandle<bool>(async handle =>
        {
            await handle.Fetch(locations);
            return true;
        });

    private static async GameTask<T> Load<T>(ResourceLocation location, OperationHandle handle)
        where T : class
    {
        await handle.Fetch([location]);
        return location.ResourceType == typeof(SceneObject) && typeof(T).IsAssignableFrom(typeof(SceneObject))
            ? (T)(object)ContentLibrary.Borrow<SceneObject>(location.PrimaryKey)
            : ContentLibrary.Borrow<T>(location.PrimaryKey);
    }
}
