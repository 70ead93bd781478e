using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>How a schedule's points look.</summary>
[Authored]
public sealed class ScheduleTypeViewConfig
{
    public Sprite RewardIcon { get; } = null!;

    public Sprite RewardBackground { get; } = null!;

    /// <summary>The schedule's chests on the bar, closed and opened.</summary>
    public Sprite? BoxIcon { get; }

    /// <inheritdoc cref="BoxIcon"/>
    public Sprite? BoxOpenedIcon { get; }
}
