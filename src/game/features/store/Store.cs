using System;
using System.Collections.Generic;
using Vesk.Config;

namespace Vesk.Data;

/// <summary>Counts what the player takes from the store. Paying and granting are left to the offers.</summary>
public sealed partial class Store : BaseDataManager<StoreData>
{
    private readonly StoreSettingsConfig _settings = Service.Configs.Require<StoreConfig>().Settings;

    internal Store()
    {
        InitializeTimers();
        Services.Require<TimeService>().OffsetChanged += InitializeTimers;
    }

    /// <summary>Raised for every grant, whatever paid for it.</summary>
    public event Action<StoreSlotConfig, StoreCategory>? PurchaseCompleted;

    public event Action? StoreResetCompleted;

    public event Action<StoreCategory>? CategoryCooldownCompleted;

    public event Action<StoreCategory>? CategoryRefreshed;

    public event Action? NoAdsWasPurchased;

    public bool NoAdsPurchased
    {
        get => Data.NoAdsPurchased;
        set
        {
            Data.NoAdsPurchased = value;
            if (value)
                NoAdsWasPurchased?.Invoke();
            Save();
        }
    }

    public int GetPurchasesAmount(StoreSlotConfig slot) =>
        Data.ItemsData.GetValueOrDefault(slot.ItemID)?.PurchasesAmount ?? 0;

    public int GetUsedRefreshes(StoreCategory category) => Data.CategoryAdRefreshes.GetValueOrDefault(category);

    /// <summary>Goes by the count alone: the caller checks <see cref="StoreSlotConfig.FreeClaimAvailable"/>.</summary>
    public bool CanClaimFree(StoreSlotConfig slot, StoreCategory category) =>
        CountersOf(slot, category).FreeClaimsAmount < slot.FreeClaimAmount;

    public bool CanClaimForAds(StoreSlotConfig slot, StoreCategory category) =>
        slot.ADClaimAvailable
        && !IsSlotOnCooldown(slot.ItemID)
        && (slot.ADClaimAmount == 0 || CountersOf(slot, category).AdsClaimsAmount < slot.ADClaimAmount);

    /// <summary>Counts a grant. A claim is counted by its own method first, and then by this one too.</summary>
    public void OnPurchaseCompleted(StoreSlotConfig slot, StoreCategory category)
    {
        CountersOf(slot, category).PurchasesAmount++;
        PurchaseCompleted?.Invoke(slot, category);
        Save();
    }

    public void ClaimFree(StoreSlotConfig slot, StoreCategory category)
    {
        CountersOf(slot, category).FreeClaimsAmount++;
        Save();
    }

    public void ClaimAds(StoreSlotConfig slot, StoreCategory category)
    {
        var claims = ++CountersOf(slot, category).AdsClaimsAmount;
        if (slot.AdClaimRefreshMinutes != 0 && claims >= slot.ADClaimAmount)
            StartSlotRefreshTimer(slot);
        Save();
    }

    /// <summary>Renews a category's offers, after the player has watched an advertisement for it.</summary>
    public void OnRefreshUsed(StoreCategory category)
    {
        var used = Data.CategoryAdRefreshes[category] = GetUsedRefreshes(category) + 1;
        if (used >= _settings.DailyADRefreshLimit)
        {
            Data.CategoryCooldowns[category] = Now;
            RunCooldownTimer(category);
        }

        ClearCategorySlotTimers(category);
        CategoryRefreshed?.Invoke(category);
        Save();
    }

    public void OnNoAdsPurchased() => NoAdsPurchased = true;

    /// <summary>What a purchase of the slot changes here, for <see cref="PutBack"/>.</summary>
    public KeptSlot Keep(StoreSlotConfig slot) => new(
        Data.ItemsData.GetValueOrDefault(slot.ItemID) is { } counters ? Copy(counters) : null,
        Data.SlotRefreshTimers.ContainsKey(slot.ItemID),
        Data.NoAdsPurchased);

    /// <summary>Undoes a purchase of the slot that the disk did not take.</summary>
    public void PutBack(StoreSlotConfig slot, KeptSlot kept)
    {
        if (kept.Counters is { } counters)
            Data.ItemsData[slot.ItemID] = Copy(counters);
        else
            Data.ItemsData.Remove(slot.ItemID);
        if (!kept.WasOnCooldown)
        {
            _slotRefreshTimers.Stop(slot.ItemID);
            Data.SlotRefreshTimers.Remove(slot.ItemID);
        }

        Data.NoAdsPurchased = kept.NoAdsPurchased;
        Save();
    }

    private static StoreItemData Copy(StoreItemData counters) => new()
    {
        Category = counters.Category,
        PurchasesAmount = counters.PurchasesAmount,
        FreeClaimsAmount = counters.FreeClaimsAmount,
        AdsClaimsAmount = counters.AdsClaimsAmount,
    };

    public sealed record KeptSlot(StoreItemData? Counters, bool WasOnCooldown, bool NoAdsPurchased);

    private StoreItemData CountersOf(StoreSlotConfig slot, StoreCategory category)
    {
        if (!Data.ItemsData.TryGetValue(slot.ItemID, out var counters))
            Data.ItemsData[slot.ItemID] = counters = new StoreItemData { Category = category };
        return counters;
    }
}
