/*
 * Keeps an authored map whose entries hold nothing but a location id, open to readers only through
 * a read-only interface.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class LifeLimitEpisodesConfig : Record
{
    [Authored] private SerializedDictionary<string, LifeLimitEpisodeConfig> _configsMap = [];

    public IReadOnlyDictionary<string, LifeLimitEpisodeConfig> ConfigsMap => _configsMap;
}

public sealed class LifeLimitEpisodeConfig
{
    [Authored] public string LocationId { get; } = null!;
}
