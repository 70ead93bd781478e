using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Quillmar.Engine;
using Quillmar.UI.Flow;
using Vesk.Config;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// What a player sees of the windows around the levels, on the game's own side. The windows are found by the class
/// name the player's step expects, and their controls by the fields through which the window itself uses them.
/// </summary>
internal static class AroundEyes
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Whether the game has a window of that class, listed in one of the scene's window holders.</summary>
    public static bool Has(string window) => Scenes.FindComponents<WindowsHolder>(includeInactive: true)
        .SelectMany(holder => holder.Windows).Any(reference => reference.GetActualType()?.Name == window);

    /// <summary>The open window of that class whose object is shown, if any.</summary>
    public static Component? View(string window) => Scenes.FindComponents<Component>()
        .FirstOrDefault(view => view.GetType().Name == window && view.SceneObject.ActiveInHierarchy);

    /// <summary>The components that a field of the window or one of its parts holds: one, or each of an array or list.</summary>
    public static IEnumerable<Component> Parts(object owner, string field)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(field, Fields | BindingFlags.DeclaredOnly) is not { } found)
                continue;
            return found.GetValue(owner) switch
            {
                Component one => [one],
                IEnumerable many => many.OfType<Component>().ToArray(),
                _ => [],
            };
        }

        throw new InvalidOperationException($"{owner.GetType().Name} has no field {field}.");
    }

    /// <summary>The value of a field of a window's part, such as a cell's day.</summary>
    public static T? Value<T>(object owner, string field)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(field, Fields | BindingFlags.DeclaredOnly) is { } found)
                return (T?)found.GetValue(owner);
        }

        throw new InvalidOperationException($"{owner.GetType().Name} has no field {field}.");
    }

    /// <summary>Every resource with what the wallet holds of it.</summary>
    public static Dictionary<string, int> Wallet() => Enum.GetValues<ResourceType>()
        .ToDictionary(type => type.ToString(), Service.Data.Resources.GetAmount);

    /// <summary>The class names of the configured open actions, in their order.</summary>
    public static string[] OpenActions() =>
        [.. Service.Configs.Require<MainPageOpenActionsConfig>().Actions.Select(action => action.GetType().Name)];

    /// <summary>
    /// For each feature with an unlock item, the completed levels after which its item is put in the levels, as the
    /// unlock record says; -1 where the record hides no item for it, so that it cannot unlock.
    /// </summary>
    public static Dictionary<string, int> UnlockItemLevels()
    {
        var record = Service.Configs.Require<FeatureUnlockConfig>();
        return record.UnlockConditions
            .Where(pair => pair.Key.ToString().EndsWith("Item", StringComparison.Ordinal)
                && pair.Value.TriggerConfigs is [{ TriggerType: TriggerType.CompletedLevelsCount }])
            .ToDictionary(
                pair => pair.Key.ToString()[..^"Item".Length],
                pair => record.FeatureUnlockItemConfigsMap.ContainsKey(pair.Key)
                    ? pair.Value.TriggerConfigs[0].Params.Select(param => int.TryParse(param, out var count) ? count : -1).Max()
                    : -1);
    }
}
