/*
 * Compares what a level can hand out with what its targets ask for, then looks at its unique ids
 * and at the spawn points that collections and features need. Check makes one LevelPlaces for each
 * level, and Supply and SpawnPoints use it to turn list positions and item ids into places in the
 * level's file. The three checks are independent of each other, and their faults are joined in
 * order.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>A level must hold exactly what it asks for, under ids that its saves can tell apart.</summary>
internal sealed class LevelSupplyRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
        from level in All<LevelConfig>()
        let places = new LevelPlaces(level.Path, level.Asset)
        from problem in Supply(level.Asset, places).Concat(Ids(level.Asset)).Concat(SpawnPoints(level.Asset, places))
        select FaultIn(level.Path, problem.Message, problem.Place);

    private static IEnumerable<(object[] Place, string Message)> Supply(LevelConfig level, LevelPlaces places)
    {
        // Entries of other kinds stay in the list as null, so that a position here is still the
        // position in InteractiveObjects, which places.Object needs below.
        var givers = level.InteractiveObjects.Select(entry => entry.Value as ItemSpawnInteractiveConfig).ToList();
        // Counts each id once per unit: two items 'cup', a giver of 'cup' with MaxInteractions 3
        // and a mini-game that results in 'cup' make a supply of 6.
        var supply = level.Items.Select(item => item.Id)
            .Concat(givers.OfType<ItemSpawnInteractiveConfig>()
                .SelectMany(giver => Enumerable.Repeat(giver.ItemId, giver.MaxInteractions)))
            .Concat(level.MiniGames.Select(game => game.ResultItemID))
            .ToLookup(id => id);
        var targets = level.Targets.ToLookup(target => target.ItemID, target => target.Amount);

        if (targets.Count == 0)
            yield return (["targets"], "A level without targets never ends.");
        // The union covers both sides: an item that no target asks for, and a target for something
        // that the level does not hold. A lookup gives an empty sequence for an absent id, so
        // neither case throws.
        foreach (var id in supply.Select(items => items.Key).Union(targets.Select(amounts => amounts.Key)))
        {
            // The pattern matches a list of exactly one positive amount. With 5 held, one target
            // of 5 passes, but targets of 2 and 3 for the same id are refused although their sum
            // is right.
            if (targets[id].ToList() is not [> 0 and var amount] || amount != supply[id].Count())
                yield return (places.Target(id), $"'{id}' needs one target, of the {supply[id].Count()} that the level holds.");
            // The rules and the view must be found in the same ItemsConfig record.
            if (!Any<ItemsConfig>(items => items.Items.ContainsKey(id) && items.ItemViewConfigs.ContainsKey(id)))
                yield return (places.Supplier(id), $"'{id}' lacks its rules or its view among the items.");
        }

        foreach (var (index, giver) in givers.Index())
        {
            // A giver without spawn points passes. One that lists any needs enough of them: 3
            // points for 4 interactions are refused.
            if (giver is { SpawnPoints.Length: > 0 } && giver.SpawnPoints.Length < giver.MaxInteractions)
                yield return (places.Object(index, "to", "spawnPoints"), $"'{giver.ID}' needs a spawn point for each item.");
        }

        if (level.Items.Count > 0 && !level.Items.Any(item => item.EnabledInitially))
            yield return (places.FirstItems, "Some item must lie on the board from the start.");

        // A pickup that waits for as many finds as the level holds would come out with the victory, or never.
        var finds = level.Targets.Sum(target => target.Amount);
        // Index comes before Where, so the fault names the position in the whole list and not
        // among the late pickups.
        foreach (var (index, pickup) in level.CurrencyObjectConfigs.Index().Where(pickup => !pickup.Item.EnabledInitially))
        {
            // Only a count without a zone, in plain digits, can be compared with the total. Other
            // texts are skipped here, and SpawningRule judges their form. With 10 finds in all,
            // waiting for 10 is refused and for 9 is allowed.
            if (pickup.SpawnTriggerConfig is { TriggerType: SpawnerTriggerType.ItemsCollected, Param2: "" } trigger
                && int.TryParse(trigger.Param1, NumberStyles.None, CultureInfo.InvariantCulture, out var after)
                && after >= finds)
            {
                yield return (places.Pickup(index, "when", "spawnTriggerConfig"),
                    $"'{pickup.ID}' waits for {after} finds, but the level is won at {finds}.");
            }
        }
    }

    /// <summary>A plan's ids are numbered as they are read, so only a level in the full form can repeat one.</summary>
    private static IEnumerable<(object[] Place, string Message)> Ids(LevelConfig level)
    {
        (string Key, long[] Ids)[] lists =
        [
            ("items", [.. level.Items.Select(item => item.UniqueID)]),
            ("interactiveObjects", [.. level.InteractiveObjects.Select(entry => entry.Value.UniqueItemID)]),
            ("miniGames", [.. level.MiniGames.Select(game => game.UniqueGameID)]),
            ("currencyObjectConfigs", [.. level.CurrencyObjectConfigs.Select(pickup => pickup.UniqueObjectId)]),
        ];
        // Each list is judged by itself, so an item and a mini-game may share an id. The ids 1, 2,
        // 2 have two distinct values among three and give a single fault for the whole list.
        return
            from list in lists
            where list.Ids.Any(id => id < 1) || list.Ids.Distinct().Count() < list.Ids.Length
            select ((object[])[list.Key], "Unique ids start at 1, and no two are the same.");
    }

    private static IEnumerable<(object[] Place, string Message)> SpawnPoints(LevelConfig level, LevelPlaces places)
    {
        // One point is enough, and it is needed only if some collection belongs to the level's
        // location.
        if (level.CollectionItemsSpawnPoints.Count == 0
            && Any<CollectionsConfig>(all => all.Collections.Values.Any(one => one.LocationID == level.LocationID)))
        {
            yield return (places.SpawnPoints("collectionItemsSpawnPoints"), "The collection's item needs a spawn point.");
        }

        // Levels of the other modes count towards features without hiding their items, so all can be due at once.
        var points = level.FeatureUnlockItemsSpawnPoints.Count;
        // Stays null when the location is not found, and then the check of features below is
        // passed over.
        var mode = Config<LocationsConfig>()?.GetConfig(level.LocationID)?.GameMode;
        if (mode is GameMode.Classic or GameMode.Premium
            && Any<FeatureUnlockConfig>(features => features.FeatureUnlockItemConfigsMap.Count > points))
        {
            yield return (places.SpawnPoints("featureUnlockItemsSpawnPoints"), "Every feature's item needs a spawn point.");
        }
    }
}
