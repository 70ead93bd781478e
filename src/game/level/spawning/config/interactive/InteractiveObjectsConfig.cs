/*
 * Keeps two tables under the same object IDs, one for settings and one for templates. An object
 * placed in a level needs an entry in both, since the callers throw when either lookup gives null.
 */
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class InteractiveObjectsConfig : Record
{
    public SerializedDictionary<string, InteractiveObjectMetaConfig> MetaConfigs { get; } = [];

    public SerializedDictionary<string, AssetReference> InteractiveObjectTemplateReferences { get; } = [];

    public AssetReference? GetInteractiveObjectReference(string? id) => InteractiveObjectTemplateReferences.Find(id);

    public InteractiveObjectMetaConfig? GetMetaConfig(string? id) => MetaConfigs.Find(id);
}
