using System;
using System.Collections.Generic;

namespace Vesk.Data;

[Serializable]
public sealed class WheelOfFortuneData
{
    public int FreeSpinsLeft;
    public DateTime LastDailyUpdateDate;

    /// <summary>Paid spins since the last refresh.</summary>
    public int TotalSpinsCount;

    public List<WheelOfFortuneRewardData> CurrentRewards = [];
}

/// <summary>One section of the wheel.</summary>
[Serializable]
public sealed class WheelOfFortuneRewardData
{
    public ResourceType ResourceType;
    public int Amount;
    public float DropChance;
}
