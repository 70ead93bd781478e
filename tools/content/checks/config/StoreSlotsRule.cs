/*
 * Examines the slots of each store one by one and reports at most one problem per slot. Check
 * first tests that the id is new, then GrantProblem looks at what the slot gives, and only if that
 * is in order does ClaimProblem look at how it can be taken. A null result means no problem at
 * each step.
 */
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>Each offer can be taken, grants something, and shows counts that add up.</summary>
internal sealed class StoreSlotsRule : ContentRule
{
    public override IEnumerable<Fault> Check()
    {
        foreach (var (path, store) in All<StoreConfig>())
        {
            // Shared by the categories of one store, so an id must be unique across the whole
            // store, not just within its category.
            HashSet<string> ids = [];
            foreach (var (category, config) in store.CategoryConfigsMap)
            {
                // One refreshable slot makes the whole category count as refreshable, which
                // tightens the rule for advertisement claims on its other slots too.
                var isRefreshable = config.Slots.Any(slot => slot.IsRefreshable);
                foreach (var (index, slot) in config.Slots.Index())
                {
                    var problem = ids.Add(slot.ItemID)
                        ? GrantProblem(store, category, slot) ?? ClaimProblem(slot, isRefreshable)
                        : "is used twice";
                    object[] place = ["categoryConfigsMap", $"{category}", "slots", index];
                    if (problem is not null)
                        yield return FaultIn(path, $"'{slot.ItemID}' {problem}.", place);
                }
            }
        }
    }

    /// <summary>
    /// The order of the arms matters: the second DailyGift arm is reached only by a slot that is
    /// not refreshable. The daily gift's loot comes from the store's shared config, not from the
    /// slot's id. A bundle with no config yields empty loot, and so "grants nothing".
    /// </summary>
    private static string? GrantProblem(StoreConfig store, StoreCategory kind, StoreSlotConfig slot) => kind switch
    {
        StoreCategory.NoAds => slot.CanBePurchasedByInGameCurrency ? null : "needs an in-game price",
        StoreCategory.DailyGift when slot.IsRefreshable => "must not be refreshable",
        StoreCategory.DailyGift =>
            LootProblem([.. store.DailyGiftConfig.ResourceConfigs.Select(part => part.ResourceType)]),
        StoreCategory.Bundles =>
            LootProblem([.. store.GetBundleConfig(slot.ItemID)?.Loot.Select(part => part.Resource) ?? []]),
        _ => store.GetCurrencyConfig(slot.ItemID) is { Amount: > 0 } ? null : "grants nothing",
    };

    /// <summary>
    /// Loot of hint, coin, hint has 2 distinct resources in 3 entries, so it grants one twice.
    /// </summary>
    private static string? LootProblem(ResourceType[] loot) =>
        loot.Length == 0 ? "grants nothing" : loot.Distinct().Count() < loot.Length ? "grants a resource twice" : null;

    /// <summary>
    /// The first matching arm wins, and later arms lean on earlier ones. Amounts left on a claim
    /// that is switched off are caught first, so the last arm can judge free claims by their amount
    /// alone. For example, an advertisement claim with amount 0 and a 30-minute cool-down passes in
    /// a category that does not refresh, but is reported in one that does.
    /// </summary>
    private static string? ClaimProblem(StoreSlotConfig slot, bool inRefreshableCategory) => slot switch
    {
        { FreeClaimAvailable: false, FreeClaimAmount: not 0 }
            or { ADClaimAvailable: false, ADClaimAmount: not 0 }
            or { CanBePurchasedByInGameCurrency: false, PurchasesPerRefreshByInGameCurrency: not 0 } =>
            "has an amount for a kind of claim that is switched off",
        { ADClaimAvailable: true } and ({ ADClaimAmount: 0 } or { AdClaimRefreshMinutes: not 0 })
            when inRefreshableCategory =>
            "is in a refreshable category, so its advertisement claims need a limit and no cool-down",
        { CanBePurchasedByInGameCurrency: true, InGamePrice.Amount: <= 0 } => "has no price",
        { FreeClaimAmount: <= 0, ADClaimAvailable: false, CanBePurchasedByInGameCurrency: false }
            or { IsRefreshable: true, GlobalPurchasesPerRefresh: <= 0 } => "cannot be taken in any way",
        _ => null,
    };
}
