using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>An offer, which is taken for free first, then for advertisements, then for its price.</summary>
[Authored]
public sealed class StoreSlotConfig
{
    private bool _adClaimAvailable;
    private int _adClaimAmount;
    private int _purchasesPerRefresh;

    /// <summary>The key of the slot's saved counters, of its grant and of its look.</summary>
    public string ItemID { get; } = null!;

    public bool LockedByFeature { get; }

    public FeatureType LockedFeature { get; }

    public bool FreeClaimAvailable { get; }

    public int FreeClaimAmount { get; }

    public bool ADClaimAvailable => _adClaimAvailable;

    /// <summary>Claims for an advertisement before the slot cools down. 0 is no limit.</summary>
    public int ADClaimAmount => _adClaimAmount;

    /// <summary>The length of that cool-down. With 0, the claims come back only with a reset or a refresh.</summary>
    public int AdClaimRefreshMinutes { get; }

    public bool CanBePurchasedByInGameCurrency { get; }

    public ResourceAdjustment InGamePrice { get; } = new();

    /// <summary>Whether it sells out after <see cref="GlobalPurchasesPerRefresh"/> grants.</summary>
    public bool IsRefreshable { get; }

    public int PurchasesPerRefreshByInGameCurrency => _purchasesPerRefresh;

    public int GlobalPurchasesPerRefresh =>
        _purchasesPerRefresh + (FreeClaimAvailable ? FreeClaimAmount : 0) + (ADClaimAvailable ? ADClaimAmount : 0);
}
