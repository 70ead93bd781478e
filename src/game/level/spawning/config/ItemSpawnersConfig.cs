/*
 * Stores the item spawners' settings by key, to be read as a whole or looked up singly, with null
 * for no match.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class ItemSpawnersConfig : Record
{
    [Authored] private SerializedDictionary<string, ItemSpawnerConfig> _spawners = [];

    public IReadOnlyDictionary<string, ItemSpawnerConfig> Spawners => _spawners;

    public ItemSpawnerConfig? GetItemSpawner(string? key) => _spawners.Find(key);
}
