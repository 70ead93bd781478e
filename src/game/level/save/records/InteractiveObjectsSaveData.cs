using System;
using System.Collections.Generic;

namespace Vesk.Core;

[Serializable]
public sealed class InteractiveObjectsSaveData
{
    /// <summary>By the object's unique id.</summary>
    public Dictionary<int, InteractiveObjectData> InteractedObjectDatas = [];
}

/// <summary>How many items an object has handed out, and how many of those were found.</summary>
[Serializable]
public sealed class InteractiveObjectData
{
    public int ItemsSpawned;
    public int ItemsCollected;
}
