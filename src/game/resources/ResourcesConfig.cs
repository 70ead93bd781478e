/*
 * Maps each resource type to its config; a type without an entry gives null, which callers must
 * handle.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk;

public sealed class ResourcesConfig : Record
{
    [Authored] private SerializedDictionary<ResourceType, ResourceConfig> _configsMap = [];

    public ResourceConfig? GetResourceConfig(ResourceType resourceType) => _configsMap.GetValueOrDefault(resourceType);
}
