/*
 * Maps a level id to an asset reference, not to the loaded config, so callers must load it
 * themselves and be ready for null.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>Where each level's <see cref="LevelConfig"/> lies.</summary>
public sealed class LevelsConfig : Record
{
    [Authored] private SerializedDictionary<string, AssetReference> _configReferencesMap = [];

    public IReadOnlyDictionary<string, AssetReference> ConfigReferencesMap => _configReferencesMap;

    public AssetReference? GetLevelConfigReference(string? levelID) => _configReferencesMap.Find(levelID);
}
