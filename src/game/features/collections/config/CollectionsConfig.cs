/*
 * Holds the settings of collections in two maps with the same kind of key, one for rules and one
 * for looks. A lookup in either can give null, so callers handle a collection that has one entry
 * without the other.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class CollectionsConfig : Record
{
    private SerializedDictionary<string, CollectionConfig> _collections = [];
    private SerializedDictionary<string, CollectionViewConfig> _viewConfigs = [];

    public string DailyStarResetCron { get; } = "";

    public int MaxStars { get; }

    public float BaseStarChance { get; }

    public float MinStarChance { get; }

    public float MaxStarChance { get; }

    public float StarChanceIncreasePerPlay { get; }

    public float StarChanceDecreasePerPlay { get; }

    public IReadOnlyDictionary<string, CollectionConfig> Collections => _collections;

    public AssetReference CollectionItemViewReference { get; } = new("");

    public CollectionConfig? GetCollectionConfig(string? key) => _collections.Find(key);

    public CollectionViewConfig? GetViewConfig(string? key) => _viewConfigs.Find(key);

    /// <summary>
    /// Searches the values and takes the first match. Without one, FirstOrDefault gives an empty
    /// pair, whose Key is null.
    /// </summary>
    public string? GetCollectionIdByEpisodeId(string? episodeId) =>
        _collections.FirstOrDefault(entry => entry.Value.EpisodeID == episodeId).Key;
}
