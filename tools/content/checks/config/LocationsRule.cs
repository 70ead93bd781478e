using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

internal sealed class LocationsRule : ContentRule
{
    /// <summary>A new player's saves count it as seen.</summary>
    private const string FirstLocation = "Beach";

    public override IEnumerable<Fault> Check()
    {
        foreach (var (path, locations) in All<LocationsConfig>())
        {
            if (locations.ConfigsMap.Keys.FirstOrDefault() != FirstLocation)
                yield return FaultIn(path, $"The first location must be '{FirstLocation}'.", "configsMap");

            // These conditions are read before the data that the two kinds listen to exists.
            foreach (var (id, location) in locations.ConfigsMap)
            {
                foreach (var kind in location.UnlockCondition.TriggerConfigs.Select(trigger => trigger.TriggerType))
                {
                    if (kind is TriggerType.UnlockLocation or TriggerType.FeatureUnlockItemCollected)
                        yield return FaultIn(path, $"A location cannot be unlocked by {kind}.", "configsMap", id);
                }
            }
        }
    }
}
