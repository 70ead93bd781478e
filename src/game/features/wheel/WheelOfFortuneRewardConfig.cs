using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class WheelOfFortuneRewardConfig
{
    public ResourceType ResourceType { get; }

    public int MinAmount { get; }

    public int MaxAmount { get; }

    /// <summary>How likely the reward is to be put on the wheel.</summary>
    public float Weight { get; }

    /// <summary>How likely the wheel is to stop on it.</summary>
    public float DropChance { get; }
}
