using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Data;

/// <summary>The wheel's sections and the price of a spin. It refreshes whether or not its feature is unlocked.</summary>
public sealed class WheelOfFortune : BaseDataManager<WheelOfFortuneData>
{
    private const int BucksStep = 5;

    private readonly Alarm _refresh = new();

    // There is nothing to start, but an unlock that nobody listens to is warned of.
    internal WheelOfFortune() =>
        Services.Require<FeatureUnlockService>().StartWhenUnlocked(FeatureType.WheelOfFortune, () => { });

    public event Action? FreeSpinUsed;

    public event Action? SpinUsed;

    public event Action? DailyRefreshed;

    public DateTime NextRefreshTime { get; private set; }

    public int FreeSpinsLeft => Data.FreeSpinsLeft;

    /// <summary>A spin or a refresh leaves a list that was handed out as it is.</summary>
    public IReadOnlyList<WheelOfFortuneRewardData> CurrentRewards => Data.CurrentRewards;

    /// <summary>In wheel coins.</summary>
    public int SpinCost => Config.CostIncreaseInterval == 0
        ? Config.BaseSpinCost
        : Config.BaseSpinCost + Data.TotalSpinsCount / Config.CostIncreaseInterval * Config.CostIncreaseAmount;

    private static WheelOfFortuneConfig Config => Service.Configs.Require<WheelOfFortuneConfig>();

    /// <summary>Charges for a spin and draws new sections. The caller checks the balance and gives the reward.</summary>
    /// <returns>The index of the section won, in <see cref="CurrentRewards"/> as it was before.</returns>
    public int Spin()
    {
        var index = WeightedRandomizer.GetNextIndex(Data.CurrentRewards.ConvertAll(section => section.DropChance));
        if (FreeSpinsLeft > 0)
        {
            Data.FreeSpinsLeft--;
            FreeSpinUsed?.Invoke();
        }
        else
        {
            var cost = SpinCost;
            Data.TotalSpinsCount++;
            Service.Data.Resources.Spend(ResourceType.WheelOfFortuneCoin, cost, Source.WheelOfFortuneSpinPrice);
        }

        SpinUsed?.Invoke();
        RefreshRewards();
        return index;
    }

    /// <summary>
    /// Spins, and holds the section won among the unclaimed rewards in the same step: whatever ends the wheel's turn
    /// (a close, a failure, the game's end), it reaches the wallet once, through <see cref="UnclaimedRewards.Pay"/>
    /// or at the next start.
    /// </summary>
    public WheelSpin SpinAndHold()
    {
        using var together = Storage.Together();
        var sections = Data.CurrentRewards;
        var index = Spin();
        var reward = new ResourceAdjustment(sections[index].ResourceType, sections[index].Amount);
        return new(index, reward, Service.Data.UnclaimedRewards.Hold([reward], Source.WheelOfFortuneReward));
    }

    internal void OnCreated()
    {
        NextRefreshTime = CronHelper.GetNextOccurenceDateTime(Config.ResetCron);
        if ((NextRefreshTime - Data.LastDailyUpdateDate).TotalDays > 1)
            RefreshDaily();
        RunRefreshTimer();
        Services.Require<TimeService>().OffsetChanged += RunRefreshTimer;
    }

    private static WheelOfFortuneRewardData DrawSection(WheelOfFortuneRewardConfig reward)
    {
        var amount = new Randomizer().Range(reward.MinAmount, reward.MaxAmount);
        if (reward.ResourceType == ResourceType.Bucks)
            amount = (int)Math.Round((double)amount / BucksStep) * BucksStep;
        return new() { ResourceType = reward.ResourceType, Amount = amount, DropChance = reward.DropChance };
    }

    private void RunRefreshTimer() => _refresh.Set(NextRefreshTime, OnRefreshTimerElapsed);

    private void OnRefreshTimerElapsed()
    {
        NextRefreshTime = CronHelper.GetNextOccurenceDateTime(Config.ResetCron);
        RefreshDaily();
        RunRefreshTimer();
    }

    private void RefreshDaily()
    {
        Data.LastDailyUpdateDate = Now;
        Data.FreeSpinsLeft = Config.FreeSpinsPerDay;
        Data.TotalSpinsCount = 0;
        RefreshRewards();
        DailyRefreshed?.Invoke();
    }

    private void RefreshRewards()
    {
        var config = Config;
        List<WheelOfFortuneRewardConfig> pool = [.. config.Rewards], drawn = [];
        while (drawn.Count < config.SectionsAmount)
        {
            var reward = WeightedRandomizer.WeightBasedRandom(pool, candidate => candidate.Weight);
            drawn.Add(reward);
            if (drawn.Count(other => other == reward) == config.SameRewardMaxAmount)
                pool.Remove(reward);
        }

        Change(data => data.CurrentRewards = drawn.ConvertAll(DrawSection));
    }
}
