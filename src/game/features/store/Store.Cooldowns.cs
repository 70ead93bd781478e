using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.Data;

public sealed partial class Store
{
    private readonly TimerSet<StoreCategory> _cooldownTimers = new();
    private readonly TimerSet<string> _slotRefreshTimers = new();

    /// <summary>Of the categories that have used up their refreshes.</summary>
    public IReadOnlyDictionary<StoreCategory, Timer> CooldownTimers => _cooldownTimers.Running;

    /// <summary>Of the slots that have used up their claims for advertisements, by item id.</summary>
    public IReadOnlyDictionary<string, Timer> SlotRefreshTimers => _slotRefreshTimers.Running;

    public bool IsSlotOnCooldown(string itemID) => Data.SlotRefreshTimers.ContainsKey(itemID);

    /// <summary>By the time it tells anyone else that it has elapsed, the slot can be claimed again.</summary>
    public Timer? GetSlotCooldownTimer(string itemID) => SlotRefreshTimers.GetValueOrDefault(itemID);

    // A cool-down that ran out in the meantime ends as its timer starts.
    private void ResumeCooldowns()
    {
        foreach (var category in Data.CategoryCooldowns.Keys.ToArray())
        {
            if (Data.CategoryAdRefreshes.TryGetValue(category, out var used) && used >= _settings.DailyADRefreshLimit)
                RunCooldownTimer(category);
        }

        foreach (var (itemID, end) in Data.SlotRefreshTimers.ToArray())
            RunSlotRefreshTimer(itemID, end);
    }

    private void RunCooldownTimer(StoreCategory category)
    {
        var left = TimeSpan.FromSeconds(_settings.Cooldown) - (Now - Data.CategoryCooldowns[category]);
        _cooldownTimers.Run(category, left, OnCooldownTimerCompleted);
    }

    private void OnCooldownTimerCompleted(StoreCategory category)
    {
        Data.CategoryAdRefreshes[category] = 0;
        CategoryCooldownCompleted?.Invoke(category);
        Save();
    }

    private void StartSlotRefreshTimer(StoreSlotConfig slot)
    {
        var end = Data.SlotRefreshTimers[slot.ItemID] = Now.AddMinutes(slot.AdClaimRefreshMinutes);
        RunSlotRefreshTimer(slot.ItemID, end);
    }

    private void RunSlotRefreshTimer(string itemID, DateTime end) =>
        _slotRefreshTimers.Run(itemID, end - Now, OnSlotRefreshTimerCompleted);

    private void OnSlotRefreshTimerCompleted(string itemID)
    {
        Data.SlotRefreshTimers.Remove(itemID);
        if (Data.ItemsData.TryGetValue(itemID, out var counters))
            counters.AdsClaimsAmount = 0;
        Save();
    }

    private void ClearCategorySlotTimers(StoreCategory category)
    {
        foreach (var (itemID, _) in Data.ItemsData.Where(item => item.Value.Category == category).ToArray())
        {
            _slotRefreshTimers.Stop(itemID);
            Data.SlotRefreshTimers.Remove(itemID);
            Data.ItemsData.Remove(itemID);
        }
    }
}
