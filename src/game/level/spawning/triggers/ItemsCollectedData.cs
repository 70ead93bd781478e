using System;

namespace Vesk.Core;

[Serializable]
public sealed class ItemsCollectedData : BaseTriggerData
{
    /// <summary>Items counted since the last reset.</summary>
    public int CurrentAmount;
}
