/*
 * Keeps the authored unlock data in maps that share FeatureType as their key, so what opens a
 * feature, how its unlock is worded and which board item belongs to it are looked up separately. A
 * feature can be in one map and absent from another.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class FeatureUnlockConfig : Record
{
    private SerializedDictionary<FeatureType, UnlockCondition> _unlockConditions = [];
    private SerializedDictionary<FeatureType, FeatureUnlockViewConfig> _unlockViewConfigs = [];
    private SerializedDictionary<FeatureType, FeatureUnlockItemConfig> _featureUnlockItemConfigsMap = [];

    public IReadOnlyDictionary<FeatureType, UnlockCondition> UnlockConditions => _unlockConditions;

    public IReadOnlyDictionary<FeatureType, FeatureUnlockItemConfig> FeatureUnlockItemConfigsMap =>
        _featureUnlockItemConfigsMap;

    /// <summary>The features whose unlock is shown on the main page, each with the sprite that flies there.</summary>
    public SerializedDictionary<FeatureType, Sprite?> WaitUnlockFeatureTypes { get; } = [];

    /// <summary>
    /// Null for a feature without an entry, so callers need no check beforehand.
    /// </summary>
    public FeatureUnlockViewConfig? GetUnlockViewConfig(FeatureType featureType) =>
        _unlockViewConfigs.GetValueOrDefault(featureType);
}
