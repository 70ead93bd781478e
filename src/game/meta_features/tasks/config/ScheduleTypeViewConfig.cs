using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>How a schedule's points look.</summary>
[Authored]
public sealed class ScheduleTypeViewConfig
{
    public Sprite RewardIcon { get; } = null!;

    public Sprite RewardBackground { get; } = null!;
}
