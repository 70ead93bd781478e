/*
 * Describes a resource's sprites and category, with blank references as defaults instead of null.
 */
using Quillmar.Engine;

namespace Vesk;

[Authored]
public sealed class ResourceConfig
{
    public AssetReference SpriteReference { get; } = new("");

    public AssetReference OutlinedSpriteReference { get; } = new("");

    public ResourceCategory Category { get; }
}
