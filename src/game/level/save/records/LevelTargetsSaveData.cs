using System;
using System.Collections.Generic;

namespace Vesk.Core;

[Serializable]
public sealed class LevelTargetsSaveData
{
    public List<TargetSaveData> Targets = [];
    public int ItemsCollected;

    /// <summary>
    /// The items of features found in this level. A feature's target is not kept with the others, since it is made
    /// anew while its feature is locked; but its find opens the feature, and a resumed level would then lose it.
    /// </summary>
    public List<string> FoundFeatureItems = [];
}

[Serializable]
public sealed class TargetSaveData
{
    public string ItemID = "";
    public int InitialAmount;
    public int AmountLeft;
}
