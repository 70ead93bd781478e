/*
 * Maps item ids to their configs and views, and tags to lists of strings. The sprite getters go
 * through GetItemViewConfig, so an id without a view gives them null and callers must allow for
 * that.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class ItemsConfig : Record
{
    private SerializedDictionary<string, ItemConfig> _items = [];
    /// <summary>
    /// Held as a table of its own: nothing here works it out from the Tags of the items.
    /// </summary>
    private SerializedDictionary<string, List<string>> _itemsByTag = [];
    private SerializedDictionary<string, ItemViewConfig> _itemViewConfigs = [];

    public IReadOnlyDictionary<string, ItemConfig> Items => _items;

    public IReadOnlyDictionary<string, List<string>> ItemsByTag => _itemsByTag;

    public IReadOnlyDictionary<string, ItemViewConfig> ItemViewConfigs => _itemViewConfigs;

    /// <summary>
    /// One reference for the whole config, unlike the sprites, which are looked up for each item.
    /// </summary>
    public AssetReference ItemViewReference { get; } = new("");

    public ItemConfig? GetItemConfig(string? itemId) => _items.Find(itemId);

    public ItemViewConfig? GetItemViewConfig(string? itemId) => _itemViewConfigs.Find(itemId);

    public AssetReference? GetItemSpriteReference(string? itemId) => GetItemViewConfig(itemId)?.CoreSpriteReference;

    public AssetReference? GetHighResolutionSpriteReference(string? itemId) =>
        GetItemViewConfig(itemId)?.HighResSpriteReference;

    public AssetReference? GetItemPreviewSpriteReference(string? itemId) =>
        GetItemViewConfig(itemId)?.PreviewSpriteReference;
}
