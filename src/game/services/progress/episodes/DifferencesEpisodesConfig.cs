/*
 * Holds an authored map whose entries each name only a location, and lets readers see it through a
 * read-only view.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class DifferencesEpisodesConfig : Record
{
    [Authored] private SerializedDictionary<string, DifferencesEpisodeConfig> _configsMap = [];

    public IReadOnlyDictionary<string, DifferencesEpisodeConfig> ConfigsMap => _configsMap;
}

public sealed class DifferencesEpisodeConfig
{
    [Authored] public string LocationId { get; } = null!;
}
