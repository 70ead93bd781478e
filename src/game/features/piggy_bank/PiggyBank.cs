using System;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Core;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Data;

/// <summary>A timed event in which play fills the bank. Its end, or a purchase, starts a cool-down.</summary>
public sealed class PiggyBank : BaseDataManager<PiggyBankData>
{
    private readonly TimeSpan _completionCooldown = TimeSpan.FromHours(Config.CompletionCooldownHours);
    private readonly TimeSpan _purchaseCooldown = TimeSpan.FromHours(Config.PurchaseCooldownHours);
    private readonly Alarm _nextEvent = new();

    internal PiggyBank()
    {
        FeatureUnlockService.Initialized += OnFeatureUnlockServiceInitialized;
        Services.Require<TimeService>().OffsetChanged += UpdateEventStatus;
    }

    public event Action? ProgressUpdated;

    public event Action? Purchased;

    public event Action? PopupSeen;

    /// <summary>From 0 to 1.</summary>
    public float Progress => Data.Progress;

    public bool IsPurchased => Data.IsPurchased;

    public bool IsPopupSeen => Data.PopupSeen;

    public DateTime StartTime => Data.StartTime;

    public TimeSpan Duration { get; } = TimeSpan.FromHours(Config.DurationHours);

    /// <summary>Whether the event is running.</summary>
    public bool IsAvailable => !IsPurchased && Now - StartTime < Duration;

    public bool CanPurchase => !IsPurchased && Maths.Approximately(Progress, 1);

    private static PiggyBankConfig Config => Service.Configs.Require<PiggyBankConfig>();

    private static FeatureUnlockService FeatureUnlockService => Services.Require<FeatureUnlockService>();

    public void OnPopupSeen()
    {
        if (IsPopupSeen)
            return;

        Change(data => data.PopupSeen = true);
        PopupSeen?.Invoke();
    }

    /// <summary>
    /// Opens the full bank: records it and credits its rewards in the same step, so that a game that ends during
    /// the animation has paid exactly once. The counters are left to rise as the rewards land. False when the bank
    /// cannot be opened, which then pays nothing.
    /// </summary>
    public bool OnPurchased()
    {
        if (!CanPurchase)
            return false;

        using (Storage.Together())
        {
            Data.IsPurchased = true;
            Data.PurchaseTime = Now;
            Save();
            Service.Data.Resources.Adjust(Config.Rewards, Source.PiggyBankReward, withAnimateEvent: false);
        }

        UpdateEventStatus();
        Purchased?.Invoke();
        return true;
    }

    internal void OnItemCollected() => Charge(Config.ItemChargePercent);

    internal void OnBoosterUsed() => Charge(Config.BoosterChargePercent);

    private void Charge(float percent)
    {
        // Fifty times 2% falls just short of 1.
        var progress = Maths.Clamp01(Progress + percent / 100);
        Data.Progress = Maths.Approximately(progress, 1) ? 1 : progress;
        Save();
        ProgressUpdated?.Invoke();
    }

    private void OnFeatureUnlockServiceInitialized()
    {
        FeatureUnlockService.Initialized -= OnFeatureUnlockServiceInitialized;
        ItemFinderSubService.ItemCollectStartedStatic += _ => OnItemCollected();
        BoostersSubService.BoosterUsed += _ => OnBoosterUsed();
        if (FeatureUnlockService.IsUnlocked(FeatureType.PiggyBank))
            UpdateEventStatus();
        else
            FeatureUnlockService.AddListener(FeatureType.PiggyBank, OnUnlocked);
    }

    private void OnUnlocked()
    {
        FeatureUnlockService.RemoveListener(FeatureType.PiggyBank, OnUnlocked);
        StartNewEvent();
    }

    private void StartNewEvent()
    {
        Data = new PiggyBankData { StartTime = Now };
        Save();
        UpdateEventStatus();
    }

    // The phase follows from the record and the clock, so only the start of the next event needs a countdown.
    private void UpdateEventStatus() => _nextEvent.Set(
        IsPurchased ? Data.PurchaseTime + _purchaseCooldown : StartTime + Duration + _completionCooldown,
        StartNewEvent);
}
