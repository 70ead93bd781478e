using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Data;

/// <summary>One claim each calendar day, along a week and the longer trophy road. Days count from 1.</summary>
public sealed class DailyRewards : BaseDataManager<DailyRewardsData>
{
    private const int DaysOfWeek = 7;

    private readonly Alarm _newDay = new();

    internal DailyRewards() =>
        Services.Require<FeatureUnlockService>().StartWhenUnlocked(FeatureType.DailyRewards, OnUnlocked);

    public event Action? NewDayStarted;

    public event Action? DailyRewardClaimed;

    /// <summary>Counts down to midnight. Null until the feature is unlocked, and another after each claim.</summary>
    public Timer? NewDayTimer => _newDay.Timer;

    /// <summary>Null until the feature is unlocked.</summary>
    public DailyRewardsSet? CurrentSet => Config.GetSet(Data.SelectedSetId);

    public IReadOnlyDictionary<int, TrophyRoadReward> TrophyRoadRewards => Config.TrophyRoadRewardsMap;

    public int TrophyRoadTotalDays => TrophyRoadRewards.Keys.Last();

    public int ClaimedDaysOfTrophyRoad => Data.ClaimedDaysOfTrophyRoad;

    private static DailyRewardsConfig Config => Service.Configs.Require<DailyRewardsConfig>();

    private static DateTime Today => Now.Date;

    private bool IsLastClaimPast => Data.LastClaimDate < Today;

    // A finished week or road stays on show for the rest of the day.
    private bool IsWeekSetOutdated => CurrentSet is null || (Data.ClaimedDaysOfWeek >= DaysOfWeek && IsLastClaimPast);

    private bool IsTrophyRoadOutdated => ClaimedDaysOfTrophyRoad >= TrophyRoadTotalDays && IsLastClaimPast;

    public bool IsAvailable(int day) => day == Data.ClaimedDaysOfWeek + 1 && IsLastClaimPast;

    public bool IsClaimed(int day) => Data.ClaimedDaysOfWeek >= day;

    public bool IsAnyAvailable() => IsLastClaimPast && Data.ClaimedDaysOfWeek < CurrentSet?.DayRewards.Length;

    /// <summary>Only records the claim: the caller asks <see cref="IsAvailable"/> and gives the reward.</summary>
    public void ClaimDailyReward()
    {
        RecordClaim();
        DailyRewardClaimed?.Invoke();
    }

    /// <summary>
    /// Records today's claim and credits the day's reward in the same frame, without the wallet's animated notice: an
    /// animation that follows only shows it, so Escape, an error or quitting during it neither loses nor repeats it.
    /// </summary>
    /// <returns>False if the disk did not take it: then neither is kept, and the day can still be claimed.</returns>
    public bool ClaimAndCreditDailyReward(DayReward reward)
    {
        var before = (Data.LastClaimDate, Data.ClaimedDaysOfWeek, Data.ClaimedDaysOfTrophyRoad);
        var wallet = Service.Data.Resources;
        var amounts = wallet.Snapshot();
        using (Storage.Together())
        {
            RecordClaim();
            var unclaimed = Service.Data.UnclaimedRewards;
            unclaimed.Pay(unclaimed.Hold(reward.ResourceAdjustments, Source.DailyReward), withAnimateEvent: false);
        }

        if (Storage.IsBehind)
        {
            // A claim that a restart could lose is not made at all.
            using (Storage.Together())
            {
                (Data.LastClaimDate, Data.ClaimedDaysOfWeek, Data.ClaimedDaysOfTrophyRoad) = before;
                Save();
                wallet.Restore(amounts, Source.DailyReward);
            }

            StartNewDayTimer();
            return false;
        }

        // Listeners hear of it once the wallet has it.
        DailyRewardClaimed?.Invoke();
        return true;
    }

    /// <summary>Only records the claim: the caller gives the reward.</summary>
    public void ClaimTrophyRoadReward(int day) => Change(data => data.CollectedTrophyRoadRewards.Add(day));

    public bool IsTrophyRoadRewardClaimed(int day) => Data.CollectedTrophyRoadRewards.Contains(day);

    private void RecordClaim()
    {
        Data.LastClaimDate = Today;
        Data.ClaimedDaysOfWeek++;
        Data.ClaimedDaysOfTrophyRoad++;
        Save();
        StartNewDayTimer();
    }

    private void OnUnlocked()
    {
        Services.Require<TimeService>().OffsetChanged += CheckDay;
        CheckDay();
    }

    private void CheckDay()
    {
        if (IsWeekSetOutdated)
            CreateNewWeekSet();
        if (IsTrophyRoadOutdated)
            CreateNewTrophyRoad();
        StartNewDayTimer();
    }

    private void CreateNewWeekSet()
    {
        Data.SelectedSetId = Config.GetRandomSet();
        Data.ClaimedDaysOfWeek = 0;
        Save();
    }

    private void CreateNewTrophyRoad()
    {
        Data.ClaimedDaysOfTrophyRoad = 0;
        Data.CollectedTrophyRoadRewards.Clear();
        Save();
    }

    private void StartNewDayTimer() => _newDay.Set(Today.AddDays(1), OnNewDayStarted);

    private void OnNewDayStarted()
    {
        CheckDay();
        NewDayStarted?.Invoke();
    }
}
