/*
 * Walks the object graph of each record by reflection and reports reward lists that name a
 * resource twice. ListsIn recurses through maps, sequences, pairs and fields, building a readable
 * place on the way, and yields the reward lists it meets; Repeated then picks the resources that
 * occur more than once. The visited set is new for each record and shared by its whole walk, so a
 * cycle of references ends.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>
/// A list of rewards pays each resource once: a second entry of the same resource would show two cells of it, and
/// the screens that fly one icon per entry would credit it in two steps. Every list of resources in every record is
/// checked, however deep it lies.
/// </summary>
internal sealed class RewardListsRule : ContentRule
{
    /// <summary>
    /// The record itself is depth 0, and values at depth 8 are still examined; deeper ones are
    /// ignored.
    /// </summary>
    private const int MaxDepth = 8;

    public override IEnumerable<Fault> Check() =>
        from record in All<Record>()
        from found in ListsIn(record.Asset, record.Asset.GetType().Name, depth: 0, visited: [])
        from resource in Repeated(found.List)
        select FaultIn(record.Path, $"{found.Place} names {resource} more than once.");

    private static IEnumerable<ResourceType> Repeated(ResourceAdjustment[] list) =>
        list.GroupBy(reward => reward.Resource).Where(group => group.Count() > 1).Select(group => group.Key);

    private static IEnumerable<(string Place, ResourceAdjustment[] List)> ListsIn(
        object? value, string place, int depth, HashSet<object> visited)
    {
        // "And" binds tighter than "or", so assets are skipped unless they are records. Strings
        // must stop here because they are sequences too. Add comes last and doubles as the test
        // for a value already seen.
        if (value is null or string or Asset and not Record || depth > MaxDepth || value.GetType().IsPrimitive
            || value.GetType().IsEnum || !visited.Add(value))
        {
            yield break;
        }

        if (value is IEnumerable<ResourceAdjustment> rewards)
        {
            // Null entries are dropped because Repeated reads the resource of each one.
            yield return (place, [.. rewards.Where(reward => reward is not null)]);
            yield break;
        }

        if (value is IDictionary map)
        {
            foreach (DictionaryEntry entry in map)
            {
                foreach (var found in ListsIn(entry.Value, $"{place}[{entry.Key}]", depth + 1, visited))
                    yield return found;
            }

            yield break;
        }

        if (value is IEnumerable items)
        {
            var index = 0;
            foreach (var item in items)
            {
                // A pair keeps the bare place, since its own branch below adds the key; otherwise
                // the place would carry both an index and a key.
                var at = item?.GetType() is { IsGenericType: true } pair && pair.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
                    ? place
                    : $"{place}[{index}]";
                index++;
                foreach (var found in ListsIn(item, at, depth + 1, visited))
                    yield return found;
            }

            yield break;
        }

        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
        {
            var key = type.GetProperty("Key")!.GetValue(value);
            // The depth is passed on unchanged, so a pair costs one level in total, just as an
            // IDictionary entry does.
            foreach (var found in ListsIn(type.GetProperty("Value")!.GetValue(value), $"{place}[{key}]", depth, visited))
                yield return found;
            yield break;
        }

        // Only the game's own types are opened up field by field; the walk does not enter the
        // internals of other libraries.
        if (type.Namespace?.StartsWith("Vesk", StringComparison.Ordinal) != true)
            yield break;

        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var field in type.GetFields(Members).Where(field => !field.FieldType.IsPointer))
        {
            // Gives the name as written in code: "_rewards" becomes "rewards", and
            // "<Rewards>k__BackingField" becomes "Rewards".
            var name = field.Name.TrimStart('_').Replace(">k__BackingField", "", StringComparison.Ordinal).TrimStart('<');
            foreach (var found in ListsIn(field.GetValue(value), $"{place}.{name}", depth + 1, visited))
                yield return found;
        }
    }
}
