/*
 * Holds the saved progress of DailyRewards; the default claim date lies before any today, so a new
 * record can claim.
 */
using System;
using System.Collections.Generic;

namespace Vesk.Data;

[Serializable]
public sealed class DailyRewardsData
{
    public string? SelectedSetId;
    public DateTime LastClaimDate;
    public int ClaimedDaysOfWeek;
    public int ClaimedDaysOfTrophyRoad;
    public List<int> CollectedTrophyRoadRewards = [];
}
