/*
 * Holds a week's rewards by position, so index 0 is day 1, each with its resource amounts.
 */
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>One week of rewards.</summary>
public sealed class DailyRewardsSet
{
    [Authored] public DayReward[] DayRewards { get; } = [];
}

public sealed class DayReward
{
    [Authored] public ResourceAdjustment[] ResourceAdjustments { get; } = [];
}
