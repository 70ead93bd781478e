using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>One level of an episode. What lies on its board is in its <see cref="LevelConfig"/>.</summary>
[Authored]
public sealed class LevelMetaConfig
{
    public string ID { get; } = null!;

    public int MaxVisibleItems { get; }

    /// <summary>Separated by commas.</summary>
    public string SpawnerIds { get; } = "";

    public bool IsHighlightEnabled { get; }

    public LevelRewardConfig Reward { get; } = new();
}
