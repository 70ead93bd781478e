using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.Config;

[Authored]
public sealed class DailyRewardsConfig : Record
{
    private SerializedDictionary<string, DailyRewardsSet> _setsMap = [];
    private SerializedDictionary<int, TrophyRoadReward> _trophyRoadRewardsMap = [];

    public IReadOnlyDictionary<string, DailyRewardsSet> SetsMap => _setsMap;

    /// <summary>Chests by day. The last one ends the road.</summary>
    public IReadOnlyDictionary<int, TrophyRoadReward> TrophyRoadRewardsMap => _trophyRoadRewardsMap;

    public DailyRewardsSet? GetSet(string? key) => _setsMap.Find(key);

    /// <summary>The id of a set; null if there is none.</summary>
    public string? GetRandomSet() => _setsMap.Keys.ToList().Random();
}
