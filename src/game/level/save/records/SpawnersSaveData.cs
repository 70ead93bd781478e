/*
 * Holds the latest trigger data of each spawner that has savable triggers, as written by
 * SpawnersSaveDataProvider.
 */
using System;
using System.Collections.Generic;
using Vesk.Config;

namespace Vesk.Core;

[Serializable]
public sealed class SpawnersSaveData
{
    /// <summary>By the spawner's id.</summary>
    public Dictionary<string, SpawnerSaveData> Value = [];
}

[Serializable]
public sealed class SpawnerSaveData
{
    public Dictionary<SpawnerTriggerType, BaseTriggerData> TriggersData = [];
}
