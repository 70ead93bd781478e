using System;
using System.Collections.Generic;

namespace Vesk.Data;

[Serializable]
public sealed class LevelRewardsData
{
    public List<OwedReward> Owed = [];

    /// <summary>The player's count of completed levels, with the one that earned these.</summary>
    public int CompletedLevels;
}

[Serializable]
public sealed class OwedReward
{
    public ResourceType Resource;
    public int Amount;

    /// <summary>The wallet was about to be credited. Whether it was shows by <see cref="BalanceBefore"/>.</summary>
    public bool IsBeingPaid;

    public int BalanceBefore;
}
