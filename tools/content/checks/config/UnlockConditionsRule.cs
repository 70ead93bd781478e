/*
 * Checks the unlock conditions of features, locations and collections with one shared routine.
 * Check gathers the three sources into a single list, CheckCondition reports a missing condition
 * or passes its triggers on, and ProblemOf decides whether a trigger's two text parameters fit its
 * type. Features are taken from the enum, so one absent from the map is noticed, while locations
 * and collections are taken from the entries present.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>A missing or misspelt condition would stop the start-up, or keep something locked for good.</summary>
internal sealed class UnlockConditionsRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
    [
        .. from record in All<FeatureUnlockConfig>()
           from feature in Enum.GetValues<FeatureType>()
           let condition = record.Asset.UnlockConditions.GetValueOrDefault(feature)
           from fault in CheckCondition(condition, record.Path, "unlockConditions", feature.ToString())
           select fault,
        .. from record in All<LocationsConfig>()
           from location in record.Asset.ConfigsMap
           from fault in CheckCondition(location.Value.UnlockCondition, record.Path, "configsMap", location.Key)
           select fault,
        .. from record in All<CollectionsConfig>()
           from collection in record.Asset.Collections
           from fault in CheckCondition(collection.Value.UnlockCondition, record.Path, "collections", collection.Key)
           select fault,
    ];

    /// <summary>
    /// A missing condition is placed at the map alone, since a feature may have no entry to point
    /// to. A condition with an empty trigger list gives no fault.
    /// </summary>
    private static IEnumerable<Fault> CheckCondition(UnlockCondition? condition, string path, string map, string id) =>
        condition is null
            ? [FaultIn(path, $"{id} has no unlock condition.", map)]
            : from trigger in condition.TriggerConfigs
              let problem = ProblemOf(trigger)
              where problem is not null
              select FaultIn(path, $"{id}: {trigger.TriggerType} {problem}.", map, id);

    /// <summary>
    /// Returns null for a usable trigger, otherwise the end of a sentence that starts with the
    /// trigger's type. The parameters change meaning with the type: for LevelComplete they are a
    /// location and a count, for Session a comparison and a number. In the comparison arm "or"
    /// belongs to the pattern, so the number is required with each of the six operators: "&gt;="
    /// with "3" passes, "=&gt;" with "3" does not. A feature must be given by its exact name, and
    /// the item only has to be non-empty.
    /// </summary>
    private static string? ProblemOf(TriggerConfig trigger)
    {
        var (first, second) = (trigger.Param1, trigger.Param2);
        // Worked out for each trigger but used only by the types that take a number.
        var hasCount = int.TryParse(second, CultureInfo.InvariantCulture, out _);
        return trigger.TriggerType switch
        {
            TriggerType.Initial => null,
            TriggerType.LevelComplete => hasCount && IsLocation(first) ? null : "takes an episode and a number of levels",
            TriggerType.UnlockLocation => IsLocation(first) ? null : "takes a location",
            TriggerType.FeatureUnlockItemCollected =>
                Enum.IsDefined(typeof(FeatureType), first) && second != "" ? null : "takes a feature and an item",
            TriggerType.Session or TriggerType.CompletedLevelsCount or TriggerType.TimeFromGameStart
                or TriggerType.CompletedLevelsPerSessionCount =>
                hasCount && first is ">" or "<" or ">=" or "<=" or "==" or "!=" ? null : "takes a comparison and a number",
            _ => "is not a trigger that the game can use",
        };
    }

    /// <summary>
    /// The id has to be known to a locations config, which is how a misspelt location comes to
    /// light.
    /// </summary>
    private static bool IsLocation(string id) =>
        Any<LocationsConfig>(all => all.GetConfig(id) is not null);
}
