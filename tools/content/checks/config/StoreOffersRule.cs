/*
 * Checks that what the store shows is among the preloaded keys, which Check first collects from
 * the dependency providers. It then makes two passes: over the templates in the offers folder, and
 * over the slots of each store category, whose pictures and effects come from LooksOf.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>The offers' templates, pictures and effects are loaded before the store opens, which takes them as loaded.</summary>
internal sealed class StoreOffersRule : ContentRule
{
    /// <summary>
    /// Templates are chosen by this path prefix alone, so one placed elsewhere is not covered by
    /// the first pass.
    /// </summary>
    private const string Offers = "ui/store/offers/";

    public override IEnumerable<Fault> Check()
    {
        var preloaded = All<DependenciesConfig>()
            .SelectMany(file => file.Asset.Providers.SelectMany(provider => provider.References))
            .Select(reference => reference.RuntimeKey)
            .ToHashSet();

        foreach (var (path, _) in All<Template>().Where(template => template.Path.StartsWith(Offers)))
        {
            // The set holds runtime keys, yet it is asked for a path: a template's path serves as
            // its key.
            if (!preloaded.Contains(path))
                yield return FaultIn(path, $"{path} is not preloaded.");
        }

        foreach (var (path, store) in All<StoreConfig>())
        {
            foreach (var (category, config) in store.CategoryConfigsMap)
            {
                foreach (var (index, slot) in config.Slots.Index())
                {
                    // The route to the slot inside the record, with a zero-based index: the third
                    // bundle is categoryConfigsMap, Bundles, slots, 2.
                    object[] place = ["categoryConfigsMap", $"{category}", "slots", index];
                    var looks = LooksOf(store, category, slot);
                    if (looks is null)
                        yield return FaultIn(path, $"The bundle '{slot.ItemID}' has no look.", place);
                    // References that are not valid are passed over, so an effect left unset is no
                    // fault. With no look at all the loop runs over nothing.
                    foreach (var missing in (looks ?? []).Where(look => look.IsValid && !preloaded.Contains(look.RuntimeKey)))
                        yield return FaultIn(path, $"'{slot.ItemID}' shows {missing}, which is not preloaded.", place);
                }
            }
        }
    }

    /// <summary>
    /// Null and empty mean different things to Check: null, given only for a bundle without a view,
    /// is a fault, while the empty list for other categories means there is nothing to test.
    /// </summary>
    private static AssetReference[]? LooksOf(StoreConfig store, StoreCategory category, StoreSlotConfig slot)
    {
        if (category == StoreCategory.Bundles)
        {
            return store.GetBundleViewConfig(slot.ItemID) is { } bundle
                ? [bundle.IconReference, bundle.HighlightVfx]
                : null;
        }

        return store.GetCurrencyViewConfig(slot.ItemID) is { } pack
            ? [pack.PreviewSpriteReference, pack.HighlightVfx, pack.SparksVfx]
            : [];
    }
}
