using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>A chest on a schedule's bar of points.</summary>
[Authored]
public sealed class TasksRewardsConfig
{
    /// <summary>The points at which it opens. Saves know the chest by this number.</summary>
    public int Points { get; }

    public ResourceAdjustment[] Rewards { get; } = [];
}
