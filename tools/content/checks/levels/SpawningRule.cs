/*
 * Checks the form of triggers and tags wherever content writes them: on spawners, items,
 * interactive objects and late pickups. Check gathers these with two smaller checks, of highlight
 * delays and of the move event in templates. The ProblemsOf overload for a single trigger serves
 * spawners, objects and pickups alike, so a change to it affects all three.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Core;

namespace Vesk.ContentTool;

/// <summary>The game says nothing of an unreadable trigger or a tag with a blank. They never match.</summary>
internal sealed partial class SpawningRule : ContentRule
{
    /// <summary>
    /// Pickups that are enabled from the start are left out, so their triggers are not read. A
    /// template without the spawner component does not match the pattern and passes.
    /// </summary>
    public override IEnumerable<Fault> Check() =>
    [
        .. from record in All<ItemSpawnersConfig>()
           from spawner in record.Asset.Spawners
           from problem in ProblemsOf(spawner.Key, spawner.Value)
           select FaultIn(record.Path, problem, "spawners", spawner.Key),
        .. from record in All<ItemsConfig>()
           from item in record.Asset.Items
           from problem in ProblemsOfTags(item.Value.Tags)
           select FaultIn(record.Path, problem, "items", item.Key),
        .. from record in All<InteractiveObjectsConfig>()
           from kind in record.Asset.MetaConfigs
           from problem in ProblemsOf(kind.Value.TriggerConfig)
           select FaultIn(record.Path, problem, "metaConfigs", kind.Key),
        .. from level in All<LevelConfig>()
           from pickup in level.Asset.CurrencyObjectConfigs.Index()
           where !pickup.Item.EnabledInitially
           from problem in ProblemsOf(pickup.Item.SpawnTriggerConfig)
           select FaultIn(level.Path, problem, new LevelPlaces(level.Path, level.Asset).Pickup(pickup.Index, "when", "spawnTriggerConfig")),
        .. from record in All<HighlightsConfig>()
           from kind in Enum.GetValues<HighlightType>()
           where record.Asset.GetHighlightDelay(kind) <= 0
           select FaultIn(record.Path, $"The delay of {kind} must be above 0.", "configs"),
        .. from template in All<Template>()
           where template.Asset.Root.GetComponent<ItemSpawnerInteractiveObject>() is { LacksMoveEvent: true }
           select FaultIn(template.Path, "With a move animation, the active one must raise the event 'move'."),
    ];

    private static IEnumerable<string> ProblemsOf(string id, ItemSpawnerConfig spawner)
    {
        if (spawner.ID != id)
            yield return $"Its id must be its key, '{id}'.";
        if (spawner.ItemsAmount < 1 || spawner.TriggerConfig is [])
            yield return "A spawner needs a trigger, and an amount above 0.";
        // The spawner's triggers and its tags are judged even if its id or amount was refused, so
        // one spawner can give several faults.
        foreach (var problem in spawner.TriggerConfig.SelectMany(ProblemsOf).Concat(ProblemsOfTags(spawner.Tags)))
            yield return problem;
    }

    private static IEnumerable<string> ProblemsOf(ItemSpawnerTriggerConfig trigger)
    {
        var kind = trigger.TriggerType;
        var isCount = kind is SpawnerTriggerType.ItemsCollected or SpawnerTriggerType.ItemsCollectedPercent;
        // ItemsCollected takes digits only, while a percentage or a time may have a decimal point:
        // '2.5' passes for those two but not for a count. Signs, blanks and commas fail for all
        // three, and '0' is read but is not above 0.
        var style = kind is SpawnerTriggerType.ItemsCollected ? NumberStyles.None : NumberStyles.AllowDecimalPoint;
        if ((isCount || kind is SpawnerTriggerType.TimeElapsed)
            && !(float.TryParse(trigger.Param1, style, CultureInfo.InvariantCulture, out var amount) && amount > 0))
        {
            yield return $"{kind} takes a number above 0.";
        }

        // EmptyZone must name a zone. For the two counts the zone is optional, so an empty Param2
        // passes and only a filled one is matched.
        var takesZone = kind is SpawnerTriggerType.EmptyZone || (isCount && trigger.Param2 != "");
        if (takesZone && !Zone().IsMatch(trigger.Param2))
            yield return $"{kind} takes a zone from Zone_1 to Zone_9.";
    }

    /// <summary>
    /// Readers split at the comma and compare whole tags, so a blank would become part of a tag.
    /// 'a,b' passes, 'a,,b' and 'a, b' do not, and an empty string means no tags.
    /// </summary>
    private static IEnumerable<string> ProblemsOfTags(string tags) =>
        tags != "" && tags.Split(',').Any(tag => tag == "" || tag.Contains(' '))
            ? ["Tags are separated by one comma, without blanks."]
            : [];

    /// <summary>
    /// The anchors make the whole parameter count: Zone_9 matches, Zone_0 and Zone_10 do not.
    /// </summary>
    [GeneratedRegex("^Zone_[1-9]$")]
    private static partial Regex Zone();
}
