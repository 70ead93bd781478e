/*
 * Describes a pickup by its ids, pose, zone and spawn trigger. Where content sets nothing, the
 * zone is 0 and EnabledInitially is false.
 */
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>One pickup placed in a level.</summary>
[Authored]
public sealed class LevelCurrencyObjectConfig
{
    public long UniqueObjectId { get; }

    public string ID { get; } = null!;

    public TransformConfig TransformConfig { get; } = new();

    public int ZoneID { get; }

    public bool EnabledInitially { get; }

    public ItemSpawnerTriggerConfig SpawnTriggerConfig { get; } = new();
}
