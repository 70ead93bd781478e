/*
 * Holds the flags that MiniGamesSaveDataProvider sets, and from which SavedLevel tells found
 * result items from those in supply.
 */
using System;
using System.Collections.Generic;

namespace Vesk.Core;

[Serializable]
public sealed class MiniGamesSaveData
{
    /// <summary>By the mini-game's unique id.</summary>
    public Dictionary<int, MiniGameSaveData> MiniGameDatas = [];
}

[Serializable]
public sealed class MiniGameSaveData
{
    public bool Completed;
    public bool ItemCollected;
}
