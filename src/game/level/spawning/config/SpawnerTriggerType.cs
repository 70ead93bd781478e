/*
 * Names the conditions a trigger can wait for; the short form parses these names, so renaming one
 * breaks content that uses it.
 */
namespace Vesk.Config;

public enum SpawnerTriggerType
{
    ItemsCollected,
    ItemsCollectedPercent,
    TimeElapsed,
    AllItemsCollected,
    EmptyZone,
    InitialLevel,
}
