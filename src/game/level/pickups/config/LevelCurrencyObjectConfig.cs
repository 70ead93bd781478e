/*
 * Ties a placed pickup to its template, terms and look through ID, and to its own save entry
 * through UniqueObjectId, so several may share one ID.
 */
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>One pickup placed in a level.</summary>
[Authored]
public sealed class LevelCurrencyObjectConfig
{
    public long UniqueObjectId { get; internal init; }

    public string ID { get; internal init; } = null!;

    public TransformConfig TransformConfig { get; internal init; } = new();

    public int ZoneID { get; internal init; }

    /// <summary>
    /// When false, the pickup stays hidden until the trigger made from SpawnTriggerConfig fires.
    /// </summary>
    public bool EnabledInitially { get; internal init; }

    public ItemSpawnerTriggerConfig SpawnTriggerConfig { get; internal init; } = new();
}
