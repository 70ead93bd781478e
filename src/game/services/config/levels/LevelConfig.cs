using System.Collections.Generic;
using Quillmar.Engine;
using Vesk.Core;

namespace Vesk.Config;

/// <summary>What one level puts on the board. Poses are local to the parent that the level gives each thing.</summary>
[Authored]
public sealed class LevelConfig : Record
{
    public string LocationID { get; } = null!;

    public IReadOnlyList<LevelItemConfig> Items { get; } = [];

    public IReadOnlyList<TargetConfig> Targets { get; } = [];

    public IReadOnlyList<MiniGameConfig> MiniGames { get; } = [];

    public IReadOnlyList<InteractiveObjectConfigWrapper> InteractiveObjects { get; } = [];

    public LevelCameraConfig CameraConfig { get; } = new();

    public IReadOnlyList<LevelCurrencyObjectConfig> CurrencyObjectConfigs { get; } = [];

    public IReadOnlyList<TransformConfig> CollectionItemsSpawnPoints { get; } = [];

    public IReadOnlyList<TransformConfig> FeatureUnlockItemsSpawnPoints { get; } = [];
}
