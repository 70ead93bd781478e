using System;
using Vesk.Config;

namespace Vesk.Data;

/// <summary>How often a slot was taken since the last reset, or the last refresh of its category.</summary>
[Serializable]
public sealed class StoreItemData
{
    public StoreCategory Category;

    /// <summary>Every grant, the claims below included.</summary>
    public int PurchasesAmount;

    public int FreeClaimsAmount;

    public int AdsClaimsAmount;
}
