/*
 * Describes one resource by its plain sprite, outlined sprite and category.
 */
using Quillmar.Engine;

namespace Vesk;

[Authored]
public sealed class ResourceConfig
{
    public AssetReference SpriteReference { get; } = null!;

    public AssetReference OutlinedSpriteReference { get; } = null!;

    public ResourceCategory Category { get; }
}
