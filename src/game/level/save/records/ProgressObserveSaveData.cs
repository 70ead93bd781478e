/*
 * Holds the counts from which LevelProgressObserveSubService takes the maxima, the last
 * percentages and hints to the zones of handed-out items.
 */
using System;
using System.Collections.Generic;

namespace Vesk.Core;

[Serializable]
public sealed class ProgressObserveSaveData
{
    public CollectedPercentageData GlobalCollectData = new();
    public Dictionary<int, CollectedPercentageData> ZoneCollectDatas = [];
    public Dictionary<int, int> ItemsCollectedByZone = [];
    public int GlobalItemsCollectedAmount;
}
