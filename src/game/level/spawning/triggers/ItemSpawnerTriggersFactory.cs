using System;
using Vesk.Config;

namespace Vesk.Core;

public static class ItemSpawnerTriggersFactory
{
    public static BaseItemSpawnerTrigger GetSpawnerTrigger(
        IGameController controller, ItemSpawnerTriggerConfig config) =>
        config.TriggerType switch
        {
            SpawnerTriggerType.ItemsCollected => new ItemsCollectedTrigger(controller, config),
            SpawnerTriggerType.ItemsCollectedPercent => new ItemsCollectedPercentTrigger(controller, config),
            SpawnerTriggerType.TimeElapsed => new TimeElapsedTrigger(controller, config),
            SpawnerTriggerType.AllItemsCollected => new AllItemsCollectedTrigger(controller, config),
            SpawnerTriggerType.EmptyZone => new EmptyZoneTrigger(controller, config),
            SpawnerTriggerType.InitialLevel => new InitialLevelTrigger(controller, config),
            _ => throw new ArgumentException("Trigger type not supported"),
        };
}
