/*
 * Turns a trigger config into a new trigger of the matching type, throwing ArgumentException for a
 * type it does not list. Constructing starts the watching, so the caller subscribes to an object
 * that may already be set, as InitialLevelTrigger is.
 */
using System;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>
/// Only the two triggers that listen to ItemFoundFlyCompleted take the arrival stage.
/// </summary>
public static class ItemSpawnerTriggersFactory
{
    /// <param name="arrivals">When a trigger that waits for finds to arrive hears of them: its owner knows.</param>
    public static BaseItemSpawnerTrigger GetSpawnerTrigger(
        IGameController controller, ItemSpawnerTriggerConfig config, ArrivalStage arrivals) =>
        config.TriggerType switch
        {
            SpawnerTriggerType.ItemsCollected => new ItemsCollectedTrigger(controller, config, arrivals),
            SpawnerTriggerType.ItemsCollectedPercent => new ItemsCollectedPercentTrigger(controller, config),
            SpawnerTriggerType.TimeElapsed => new TimeElapsedTrigger(controller, config),
            SpawnerTriggerType.AllItemsCollected => new AllItemsCollectedTrigger(controller, config, arrivals),
            SpawnerTriggerType.EmptyZone => new EmptyZoneTrigger(controller, config),
            SpawnerTriggerType.InitialLevel => new InitialLevelTrigger(controller, config),
            _ => throw new ArgumentException("Trigger type not supported"),
        };
}
