/*
 * Checks each store config for completeness across its categories and tabs, leaving the terms of
 * single offers aside. Check tests the reset time, the spread of categories over the tabs, the
 * slots and header of each category, the booster offers and the wheel coins. The tests are
 * independent, so one store can give several faults. SlotsOf gives them a list even where a
 * category is missing.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>The store as a whole: whatever a button in the game leads to is there.</summary>
internal sealed class StoreRule : ContentRule
{
    /// <summary>
    /// These categories are kept out of the tabs, but they still need slots and a header like the
    /// others.
    /// </summary>
    private static readonly StoreCategory[] BoosterOffers =
    [
        StoreCategory.HintBoosterOffer, StoreCategory.PointerBoosterOffer,
        StoreCategory.MagnetBoosterOffer, StoreCategory.WandBoosterOffer,
    ];

    public override IEnumerable<Fault> Check()
    {
        foreach (var (path, store) in All<StoreConfig>())
        {
            // With a later time, a start before it would count that day's reset as done.
            if (store.Settings.ResetTime != "00:00")
                yield return FaultIn(path, "The store must reset at 00:00.", "settings", "resetTime");

            // The declared categories minus the booster offers, in order of value, which is what
            // the sorted tabs are compared with below.
            var expected = Enum.GetValues<StoreCategory>().Except(BoosterOffers).ToArray();
            var tabs = Array.ConvertAll(Enum.GetValues<StoreTabType>(), tab => store.GetCategoriesOrder(tab) ?? []);
            var names = string.Join(", ", expected);
            // Sorting makes the arrangement within a tab irrelevant while still counting entries:
            // a category that is absent, listed twice, on two tabs, or a booster offer breaks the
            // equality. The separate length test is needed because one tab could hold everything
            // and leave another empty.
            if (tabs.Any(tab => tab.Length == 0) || !tabs.SelectMany(tab => tab).Order().SequenceEqual(expected))
                yield return FaultIn(path, $"The two tabs must share {names}.", "storeCategoriesOrder");

            foreach (var category in Enum.GetValues<StoreCategory>())
            {
                if (SlotsOf(store, category).Count == 0)
                    yield return FaultIn(path, $"{category} has no slots.", "categoryConfigsMap", $"{category}");
                if (store.GetCategoryViewConfig(category) is null)
                    yield return FaultIn(path, $"{category} has no header.", "categoryViewConfigs");
            }

            // Counts of 3, 3, 3 and 2 leave two distinct values and fail. Four empty offers pass
            // here, having been reported above.
            if (BoosterOffers.DistinctBy(offer => SlotsOf(store, offer).Count).Count() > 1)
                yield return FaultIn(path, "The booster offers need the same number of slots.", "categoryConfigsMap");

            var mixed = SlotsOf(store, StoreCategory.MixedBoosters);
            // A slot whose id has no currency config compares as null, so it simply does not
            // match.
            if (!mixed.Any(slot => store.GetCurrencyConfig(slot.ItemID)?.Resource == ResourceType.WheelOfFortuneCoin))
                yield return FaultIn(path, "No wheel coins are on offer.", "categoryConfigsMap", "MixedBoosters");
        }
    }

    /// <summary>
    /// A category without a config counts as having no slots, so it is reported rather than causing
    /// a null error.
    /// </summary>
    private static IReadOnlyList<StoreSlotConfig> SlotsOf(StoreConfig store, StoreCategory category) =>
        store.GetCategoryConfig(category)?.Slots ?? [];
}
