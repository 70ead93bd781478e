using System.Collections.Generic;
using System.Linq;
using PellowSdk.Analytics;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.Analytics;

/// <summary>Reports on the selected level. A premium one counts as special.</summary>
public sealed class Core : BaseAnalyticsEventsProvider
{
    private static bool IsSpecial => Service.Data.Game.SelectedGameMode == GameMode.Premium;

    public void LevelStarted()
    {
        if (IsSpecial)
            Events.SpecialLevelStarted(SelectedLevel, SmallContext);
        else
            Events.LevelStarted(SmallContext);
    }

    public void LevelCompleted(
        IReadOnlyDictionary<ResourceType, int> boostersUsed, IReadOnlyDictionary<string, bool> collectionItemsFound)
    {
        // Copies: offline, the event is still queued when the next level clears the statistics.
        var levelInfo = new EventValues
        {
            ["completion_time"] = Services.Require<TimeService>().Now.ToTimestamp(),
            ["boosters_used"] = boostersUsed.ToDictionary(),
            ["collection_items_found"] = collectionItemsFound.ToDictionary(),
        };
        if (IsSpecial)
            Events.SpecialLevelCompleted(SelectedLevel, levelInfo, SmallContext, BigContext);
        else
            Events.LevelCompleted(levelInfo, SmallContext, BigContext);
    }
}
