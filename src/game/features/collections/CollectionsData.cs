using System;
using System.Collections.Generic;

namespace Vesk.Data;

[Serializable]
public sealed class CollectionsData
{
    /// <summary>By collection.</summary>
    public Dictionary<string, CollectionProgressData> Progresses = [];

    /// <summary>By location: where the collection item of its current level lies.</summary>
    public Dictionary<string, int> CollectionItemSpawnPoints = [];

    /// <summary>By location: the collection item of its current level.</summary>
    public Dictionary<string, string> SpawnedCollectionItems = [];
}

[Serializable]
public sealed class CollectionProgressData
{
    public bool FreeRewardClaimed;
    public bool PremiumRewardClaimed;
    public List<string> ClaimedItems = [];

    public bool IsItemClaimed(string itemID) => ClaimedItems.Contains(itemID);
}
