using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class StoreSettingsConfig
{
    /// <summary>The time of day at which the store's day turns, as hh:mm or hh:mm:ss.</summary>
    public string ResetTime { get; } = "";

    /// <summary>The seconds that a category waits once its refreshes are used up.</summary>
    public int Cooldown { get; }

    /// <summary>How often advertisements can refresh one category before it has to wait.</summary>
    public int DailyADRefreshLimit { get; }
}
