/*
 * Takes the levels listed in each episode and turns the first problem of an entry into one fault
 * at its list position. ProblemOf tests existence first, then location, then spawners, and its
 * later tests lean on the earlier ones. CanRelease and IsFallback each judge a single spawner for
 * it.
 */
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>
/// An episode's level must exist, and its spawners must be able to bring in all that it keeps back, each of them
/// something.
/// </summary>
internal sealed class LevelListRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
        from record in All<EpisodesConfig>()
        from episode in record.Asset.Episodes
        from entry in episode.Value.LevelMetaConfigs.Index()
        let problem = ProblemOf(entry.Item, episode.Value)
        where problem is not null
        select FaultIn(
            record.Path, $"'{entry.Item.ID}' {problem}.", "episodes", episode.Key, "levelMetaConfigs", entry.Index);

    private static string? ProblemOf(LevelMetaConfig meta, EpisodeConfig episode)
    {
        var path = Config<LevelsConfig>()?.GetLevelConfigReference(meta.ID)?.RuntimeKey;
        if (!Has<LevelConfig>(path, out var level))
            return "is not among the levels";
        if (level is null)
            return null;
        // A location that does not exist is told at the level.
        if (level.LocationID != episode.LocationID
            && Any<LocationsConfig>(all => all.GetConfig(level.LocationID) is not null))
        {
            return $"plays in '{level.LocationID}'";
        }


        var known = Config<ItemSpawnersConfig>();
        // Splitting an empty string gives one empty id, which would be told as an unknown spawner,
        // so no ids must become an empty list.
        var ids = meta.SpawnerIds == "" ? [] : meta.SpawnerIds.Split(',');
        if (ids.FirstOrDefault(id => known?.GetItemSpawner(id) is null) is { } unknown)
            return $"names the unknown spawner '{unknown}'";
        // Every id has been found by now, so known can be null here only when ids is empty and the
        // lambda does not run.
        if (ids.FirstOrDefault(id => !CanRelease(known!.GetItemSpawner(id)!, level)) is { } idle)
            return $"names '{idle}', whose tags match nothing that the level keeps back";
        // A level that keeps nothing back, or has no items, needs neither a visible limit nor a
        // fallback spawner.
        if (level.Items.All(item => item.EnabledInitially))
            return null;
        if (meta.MaxVisibleItems < 1)
            return "keeps items back, so maxVisibleItems must be above 0";
        return ids.Any(id => IsFallback(known!.GetItemSpawner(id)!))
            ? null
            : "keeps items back, so it needs a spawner without tags that AllItemsCollected sets off";
    }

    /// <summary>A spawner with tags releases only the level's items that carry one of them.</summary>
    private static bool CanRelease(ItemSpawnerConfig spawner, LevelConfig level)
    {
        if (spawner.Tags == "")
            return true;

        var items = Config<ItemsConfig>();
        var tags = spawner.Tags.Split(',');
        // Tags are compared whole: 'red,big' reaches an item tagged 'big,old', but not one tagged
        // 'bigger'. An item without an entry in ItemsConfig yields null and counts as no match.
        return level.Items.Any(item => !item.EnabledInitially
            && items?.Items.GetValueOrDefault(item.Id)?.Tags.Split(',').Intersect(tags).Any() == true);
    }

    /// <summary>
    /// Any further trigger must not hold it up: AllItemsCollected has to be the only trigger, or
    /// the unlock type OneOf.
    /// </summary>
    private static bool IsFallback(ItemSpawnerConfig spawner) =>
        spawner.Tags == ""
        && (spawner.UnlockType == SpawnerUnlockType.OneOf || spawner.TriggerConfig.Length == 1)
        && spawner.TriggerConfig.Any(trigger => trigger.TriggerType == SpawnerTriggerType.AllItemsCollected);
}
