/*
 * Holds the saved record of unclaimed gifts, each with its id, source and rewards still owed.
 */
using System;
using System.Collections.Generic;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Data;

[Serializable]
public sealed class UnclaimedRewardsData
{
    public List<UnclaimedGift> Gifts = [];

    /// <summary>
    /// Raised before each use, so the first gift gets 1, and not lowered when gifts go, which keeps
    /// later ids greater.
    /// </summary>
    public int LastId;
}

/// <summary>What one reward box hands out.</summary>
[Serializable]
public sealed class UnclaimedGift
{
    public int Id;
    public Source Source;
    public List<OwedReward> Rewards = [];
}
