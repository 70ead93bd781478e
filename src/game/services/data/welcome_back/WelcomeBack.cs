using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.Data;

/// <summary>Measures the time between two starts of the game, and offers a gift for a long absence.</summary>
public sealed class WelcomeBack : BaseDataManager<WelcomeBackData>
{
    internal WelcomeBack()
    {
        var now = Now;
        if (Data.LastLoginDate != DateTime.MinValue)
            Data.LongestAbsenceCount = Math.Max(Data.LongestAbsenceCount, (now - Data.LastLoginDate).Days);
        Data.LastLoginDate = now;
        Save();
    }

    private IEnumerable<WelcomeBackReward> ReachedTiers => Service.Configs.Get<WelcomeBackConfig>().Rewards
        .Where(tier => tier.TargetAbsenceDays <= Data.LongestAbsenceCount);

    public bool IsRewardAvailable() => ReachedTiers.Any();

    /// <summary>The gift of the highest tier reached; null if there is none.</summary>
    public List<ResourceAdjustment>? GetRewards() =>
        ReachedTiers.Where(tier => tier.TargetAbsenceDays > 0).MaxBy(tier => tier.TargetAbsenceDays)?.Rewards.ToList();

    public void OnRewardCollected() => Change(data => data.LongestAbsenceCount = 0);
}
