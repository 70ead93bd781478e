using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>The one load handle of each location.</summary>
internal sealed class OperationHandles
{
    private readonly Dictionary<ResourceLocation, OperationHandle> _handles = [];

    /// <summary>An earlier handle is dropped, not released: someone may still be waiting for it.</summary>
    public void Add(ResourceLocation location, OperationHandle handle) => _handles[location] = handle;

    public OperationHandle Get(ResourceLocation location) => _handles[location];

    /// <summary>
    /// Null, and the entry is dropped, unless the location has been loaded as a <typeparamref name="T"/>.
    /// </summary>
    public T? GetResult<T>(ResourceLocation location)
        where T : EngineObject
    {
        if (_handles.GetValueOrDefault(location)?.UntypedResult is T result)
            return result;

        Remove(location);
        return null;
    }

    public bool Contains(ResourceLocation location) => _handles.ContainsKey(location);

    public void Remove(ResourceLocation location) => _handles.Remove(location);

    public void Release(ResourceLocation location)
    {
        if (_handles.Remove(location, out var handle))
            handle.Release();
    }
}
