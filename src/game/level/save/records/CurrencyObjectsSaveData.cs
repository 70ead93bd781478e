using System;
using System.Collections.Generic;
using Vesk.Config;

namespace Vesk.Core;

[Serializable]
public sealed class CurrencyObjectsSaveData
{
    /// <summary>By the pickup's unique id.</summary>
    public Dictionary<long, CurrencyObjectSaveData> Value = [];

    public bool IsCollected(long id) => Value.GetValueOrDefault(id) is { IsCollected: true };
}

[Serializable]
public sealed class CurrencyObjectSaveData
{
    /// <summary>Also set for a pickup that has disappeared.</summary>
    public bool IsCollected;

    public Dictionary<SpawnerTriggerType, BaseTriggerData> TriggersData = [];
}
