using System;
using System.Collections.Generic;

namespace Vesk.Core;

[Serializable]
public sealed class LevelTargetsSaveData
{
    public List<TargetSaveData> Targets = [];
    public int ItemsCollected;
}

[Serializable]
public sealed class TargetSaveData
{
    public string ItemID = "";
    public int InitialAmount;
    public int AmountLeft;
}
