using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class ItemSpawnerConfig
{
    public string ID { get; } = null!;

    public SpawnerUnlockType UnlockType { get; }

    public ItemSpawnerTriggerConfig[] TriggerConfig { get; } = [];

    /// <summary>The most items that it brings in, unless the level shows fewer.</summary>
    public int ItemsAmount { get; }

    /// <summary>The tags of the items that it draws from, separated by commas.</summary>
    public string Tags { get; } = "";
}
