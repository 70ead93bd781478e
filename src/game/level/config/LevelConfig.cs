using System.Collections.Generic;
using Quillmar.Engine;
using Vesk.Core;

namespace Vesk.Config;

/// <summary>
/// What one level puts on the board. Poses are local to the parent that the level gives each thing. A file that
/// names its <c>places</c> is read as a <see cref="LevelPlan"/>.
/// </summary>
[Authored]
public sealed class LevelConfig : Record, IShortForm
{
    public string LocationID { get; private set; } = null!;

    public IReadOnlyList<LevelItemConfig> Items { get; private set; } = [];

    public IReadOnlyList<TargetConfig> Targets { get; private set; } = [];

    public IReadOnlyList<MiniGameConfig> MiniGames { get; private set; } = [];

    public IReadOnlyList<InteractiveObjectConfigWrapper> InteractiveObjects { get; private set; } = [];

    public LevelCameraConfig CameraConfig { get; private set; } = new();

    public IReadOnlyList<LevelCurrencyObjectConfig> CurrencyObjectConfigs { get; private set; } = [];

    public IReadOnlyList<TransformConfig> CollectionItemsSpawnPoints { get; private set; } = [];

    public IReadOnlyList<TransformConfig> FeatureUnlockItemsSpawnPoints { get; private set; } = [];

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        if (node["places"] is null)
            return false;

        var plan = reader.ReadRequired<LevelPlan>(node);
        (LocationID, CameraConfig, MiniGames) = (plan.LocationID, plan.CameraConfig, plan.MiniGames);
        (Items, Targets) = (plan.MakeItems(), plan.MakeTargets());
        (InteractiveObjects, CurrencyObjectConfigs) = (plan.MakeObjects(), plan.MakePickups());
        (CollectionItemsSpawnPoints, FeatureUnlockItemsSpawnPoints) = plan.MakeSpawnPoints();
        return true;
    }
}
