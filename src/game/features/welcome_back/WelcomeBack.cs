using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;
using Source = Vesk.Analytics.Resources.Source;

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

    private IEnumerable<WelcomeBackReward> ReachedTiers => Service.Configs.Require<WelcomeBackConfig>().Rewards
        .Where(tier => tier.TargetAbsenceDays <= Data.LongestAbsenceCount);

    public bool IsRewardAvailable() => ReachedTiers.Any();

    /// <summary>The gift of the highest tier reached; null if there is none.</summary>
    public List<ResourceAdjustment>? GetRewards() =>
        ReachedTiers.Where(tier => tier.TargetAbsenceDays > 0).MaxBy(tier => tier.TargetAbsenceDays)?.Rewards.ToList();

    /// <summary>
    /// Credits the gift of <see cref="GetRewards"/> and starts counting the absence anew, in one step, so that the
    /// gift reaches the wallet once however its box ends. The counters are left to rise as the gifts land.
    /// </summary>
    public void OnRewardCollected()
    {
        var rewards = GetRewards();
        using var together = Storage.Together();
        Change(data => data.LongestAbsenceCount = 0);
        if (rewards is not null)
            Service.Data.Resources.Adjust(rewards, Source.WelcomeBackGift, withAnimateEvent: false);
    }
}
