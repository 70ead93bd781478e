using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

internal sealed class DailyRewardsRule : ContentRule
{
    private const int Days = 7;

    public override IEnumerable<Fault> Check()
    {
        foreach (var (path, rewards) in All<DailyRewardsConfig>())
        {
            if (rewards.SetsMap.Count == 0)
                yield return FaultIn(path, "There must be a set of rewards.");
            foreach (var (id, _) in rewards.SetsMap.Where(set => set.Value.DayRewards.Length != Days))
                yield return FaultIn(path, $"The set '{id}' must have exactly {Days} days.", "setsMap", id);

            // The last chest gives the road its length.
            var road = rewards.TrophyRoadRewardsMap.Keys;
            if (!road.SequenceEqual(road.Order()))
                yield return FaultIn(path, "The days of the trophy road must ascend.", "trophyRoadRewardsMap");
        }
    }
}
