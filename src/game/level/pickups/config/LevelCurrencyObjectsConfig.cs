/*
 * Keeps three tables keyed by the same pickup ID: template, terms and look. The lookups may give
 * null, and callers differ on it: the spawner logs and skips a missing template, but missing terms
 * or a missing view throw.
 */
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class LevelCurrencyObjectsConfig : Record
{
    private SerializedDictionary<string, LevelCurrencyObjectMetaConfig> _metaConfigs = [];
    private SerializedDictionary<string, LevelCurrencyObjectViewConfig> _viewConfigs = [];

    /// <summary>Each pickup's template.</summary>
    public SerializedDictionary<string, AssetReference> References { get; } = [];

    public AssetReference? GetReference(string? id) => References.Find(id);

    public LevelCurrencyObjectMetaConfig? GetMetaConfig(string? id) => _metaConfigs.Find(id);

    public LevelCurrencyObjectViewConfig? GetViewConfig(string? id) => _viewConfigs.Find(id);
}
