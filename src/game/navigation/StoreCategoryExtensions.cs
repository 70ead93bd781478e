/*
 * Decides which store category a resource belongs to, which Redirect uses to open the store for a
 * resource's name. A type without a case throws, so a resource that a redirect may name needs one
 * here.
 */
using System;
using Vesk.Config;

namespace Vesk.Utility;

public static class StoreCategoryExtensions
{
    /// <summary>The part of the store that sells a resource.</summary>
    public static StoreCategory GetCategory(this ResourceType resourceType) => resourceType switch
    {
        ResourceType.Bucks => StoreCategory.Bucks,
        ResourceType.Gems => StoreCategory.Gems,
        ResourceType.WandBooster => StoreCategory.WandBooster,
        ResourceType.Stars => StoreCategory.Stars,
        ResourceType.HintBooster or ResourceType.PointerBooster or ResourceType.MagnetBooster
            or ResourceType.WheelOfFortuneCoin => StoreCategory.MixedBoosters,
        _ => throw new ArgumentException($"Unknown resource type {resourceType}"),
    };
}
