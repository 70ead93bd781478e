/*
 * Reports each resource type that has no entry in a resources config, or whose icons are missing
 * from the set of preloaded keys. Check builds that set once from the dependency providers, then
 * hands it to Problems for each pair of config and type.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>Counters and rewards take any resource's icons without waiting for them.</summary>
internal sealed class ResourcesRule : ContentRule
{
    public override IEnumerable<Fault> Check()
    {
        var preloaded = All<DependenciesConfig>()
            .SelectMany(record => record.Asset.Providers)
            .SelectMany(provider => provider.References)
            .Select(reference => reference.RuntimeKey)
            .ToHashSet();
        return
            from record in All<ResourcesConfig>()
            from type in Enum.GetValues<ResourceType>()
            from problem in Problems(record.Asset.GetResourceConfig(type), preloaded)
            select FaultIn(record.Path, $"{type} {problem}.", "configsMap", type.ToString());
    }

    /// <summary>
    /// A missing entry ends the check there, as it leaves no icons to look up; otherwise one type
    /// can give two faults, one per icon.
    /// </summary>
    private static IEnumerable<string> Problems(ResourceConfig? config, HashSet<string> preloaded) => config is null
        ? ["has no entry"]
        : from icon in new[] { config.SpriteReference, config.OutlinedSpriteReference }
          where !preloaded.Contains(icon.RuntimeKey)
          select $"has the icon '{icon}', which {nameof(DependenciesConfig)} does not preload";
}
