using System;
using System.Collections.Generic;

namespace Vesk.Data;

[Serializable]
public sealed class GameData
{
    public Dictionary<string, LastCompletedLevelData> LastCompletedLevelDataByEpisode = [];
}

[Serializable]
public sealed class LastCompletedLevelData
{
    public string? LevelID;

    /// <summary>How many levels of the episode were completed, counting repeats.</summary>
    public int LevelIndex;
}
