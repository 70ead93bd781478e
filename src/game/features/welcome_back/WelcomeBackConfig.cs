/*
 * Lists the gift tiers for an absence, each with its rewards and the days needed to reach it.
 */
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class WelcomeBackConfig : Record
{
    [Authored] public WelcomeBackReward[] Rewards { get; } = [];
}

[Authored]
public sealed class WelcomeBackReward
{
    /// <summary>
    /// Reached at this many days or more; GetRewards passes over a tier at 0.
    /// </summary>
    public int TargetAbsenceDays { get; }

    public ResourceAdjustment[] Rewards { get; } = [];
}
