/*
 * Gathers the store's authored data in maps and hands out single entries by key. A tab type leads
 * to its ordered categories, a category to its slots and header, and a slot's ItemID to its grant
 * and its look. A lookup can come back null, and the caller decides what that means: StoreTab logs
 * a missing order, throws on a missing category config and leaves out the header when there is no
 * view config.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>What the store offers. Grants and looks are filed under the item id of their slot.</summary>
[Authored]
public sealed class StoreConfig : Record
{
    private SerializedDictionary<StoreTabType, StoreCategory[]> _storeCategoriesOrder = [];
    private SerializedDictionary<StoreCategory, CategoryConfig> _categoryConfigsMap = [];
    private SerializedDictionary<string, BundleConfig> _bundleConfigs = [];
    private SerializedDictionary<string, ResourceAdjustment> _resourceConfigs = [];
    private SerializedDictionary<StoreCategory, StoreCategoryViewConfig> _categoryViewConfigs = [];
    private SerializedDictionary<string, BundleViewConfig> _bundleViewConfigs = [];
    private SerializedDictionary<string, StoreCurrencyViewConfig> _currencyViewConfigs = [];

    public DailyGiftConfig DailyGiftConfig { get; } = new();

    public StoreSettingsConfig Settings { get; } = new();

    /// <summary>
    /// Holds categories whether or not a tab's order names them; StoreNotificationView goes through
    /// them all.
    /// </summary>
    public IReadOnlyDictionary<StoreCategory, CategoryConfig> CategoryConfigsMap => _categoryConfigsMap;

    public StoreCategory[]? GetCategoriesOrder(StoreTabType tabType) =>
        _storeCategoriesOrder.GetValueOrDefault(tabType);

    public CategoryConfig? GetCategoryConfig(StoreCategory category) => _categoryConfigsMap.GetValueOrDefault(category);

    public BundleConfig? GetBundleConfig(string itemID) => _bundleConfigs.Find(itemID);

    /// <summary>
    /// StoreGridPanel compares the Resource of this entry to find the offer that a redirect should
    /// highlight.
    /// </summary>
    public ResourceAdjustment? GetCurrencyConfig(string itemID) => _resourceConfigs.Find(itemID);

    public StoreCategoryViewConfig? GetCategoryViewConfig(StoreCategory category) =>
        _categoryViewConfigs.GetValueOrDefault(category);

    public BundleViewConfig? GetBundleViewConfig(string itemID) => _bundleViewConfigs.Find(itemID);

    public StoreCurrencyViewConfig? GetCurrencyViewConfig(string itemID) => _currencyViewConfigs.Find(itemID);
}
