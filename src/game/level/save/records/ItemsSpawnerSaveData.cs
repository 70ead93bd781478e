using System;
using System.Collections.Generic;

namespace Vesk.Core;

/// <summary>The level's own items, by their unique ids. One that is in neither list is still queued.</summary>
[Serializable]
public sealed class ItemsSpawnerSaveData
{
    public List<int> SpawnedItemIDs = [];
    public List<int> CollectedItemIDs = [];
}
