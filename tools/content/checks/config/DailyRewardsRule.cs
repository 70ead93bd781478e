/*
 * Checks the daily reward records, then the templates that show them. The first loop gathers the
 * length of each record's trophy road in a list, and the second compares the chests of each road
 * view with it, so the records must be read first. The popup's day items are held against the same
 * number of days as the sets.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;
using Vesk.UI.DailyRewardViews;

namespace Vesk.ContentTool;

internal sealed class DailyRewardsRule : ContentRule
{
    private const int Days = 7;

    public override IEnumerable<Fault> Check()
    {
        var roads = new List<int>();
        foreach (var (path, rewards) in All<DailyRewardsConfig>())
        {
            if (rewards.SetsMap.Count == 0)
                yield return FaultIn(path, "There must be a set of rewards.");
            foreach (var (id, _) in rewards.SetsMap.Where(set => set.Value.DayRewards.Length != Days))
                yield return FaultIn(path, $"The set '{id}' must have exactly {Days} days.", "setsMap", id);

            // The last chest gives the road its length.
            var road = rewards.TrophyRoadRewardsMap.Keys;
            // The test for an empty road comes first, since First would throw on one. An empty
            // road is still recorded below, with length 0.
            if (!road.Any() || road.First() < 1)
                yield return FaultIn(path, "The trophy road needs a chest, on day 1 or later.", "trophyRoadRewardsMap");
            // Days 1, 5, 3 sort to 1, 3, 5, which differs at the second chest.
            if (!road.SequenceEqual(road.Order()))
                yield return FaultIn(path, "The days of the trophy road must ascend.", "trophyRoadRewardsMap");
            roads.Add(road.Count());
        }

        foreach (var (path, template) in All<Template>())
        {
            var root = template.Root;
            foreach (var view in root.GetComponentsInChildren<DailyRewardTrophyRoadView>(includeInactive: true))
            {
                // A view must match the road of every record. Distinct gives one fault per wrong
                // length, however many records share it.
                foreach (var chests in roads.Where(chests => chests != view.RewardBoxes.Count).Distinct())
                    yield return FaultIn(path, $"{view.Name} has {view.RewardBoxes.Count} chests for a road of {chests}.");
            }

            // Fewer items than days are accepted; only an eighth is a fault.
            if (root.GetComponent<DailyRewardPopup>() is not null
                && root.GetComponentsInChildren<DailyRewardItem>(includeInactive: true).Count > Days)
            {
                yield return FaultIn(path, $"A week has no more than {Days} days to show.");
            }
        }
    }
}
