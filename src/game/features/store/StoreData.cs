using System;
using System.Collections.Generic;
using Vesk.Config;

namespace Vesk.Data;

/// <summary>All times are readings of the game's clock.</summary>
[Serializable]
public sealed class StoreData
{
    /// <summary>The reset time of the day on which the last reset ran.</summary>
    public DateTime LastRefreshTime;

    /// <summary>When each category last used up its refreshes.</summary>
    public Dictionary<StoreCategory, DateTime> CategoryCooldowns = [];

    public Dictionary<StoreCategory, int> CategoryAdRefreshes = [];

    public Dictionary<string, StoreItemData> ItemsData = [];

    /// <summary>When the cool-down of each waiting slot ends.</summary>
    public Dictionary<string, DateTime> SlotRefreshTimers = [];

    public bool NoAdsPurchased;
}
