using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>An object that hands out items when it is tapped.</summary>
[Authored]
public sealed class ItemSpawnInteractiveConfig : BaseInteractiveObjectConfig
{
    public string ItemId { get; internal init; } = null!;

    public int MaxInteractions { get; internal init; }

    public TransformConfigWithZone[] SpawnPoints { get; internal init; } = [];
}
