/*
 * Keeps three authored maps keyed by location id: rules, premium bundle ids and views. They are
 * separate, so an id in one need not be in another, and each lookup can return null.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class LocationsConfig : Record
{
    [Authored] private SerializedDictionary<string, LocationConfig> _configsMap = [];
    [Authored] private SerializedDictionary<string, string> _premiumLocationBundleIdsMap = [];
    [Authored] private SerializedDictionary<string, LocationViewConfig> _viewConfigsMap = [];

    /// <summary>
    /// Locations builds its triggers from this map, so a location found only in the other maps
    /// never counts as unlocked.
    /// </summary>
    public IReadOnlyDictionary<string, LocationConfig> ConfigsMap => _configsMap;

    public IReadOnlyDictionary<string, string> PremiumLocationBundleIdsMap => _premiumLocationBundleIdsMap;

    public IReadOnlyDictionary<string, LocationViewConfig> ViewConfigsMap => _viewConfigsMap;

    [Authored] public IReadOnlyList<AssetReference> Music { get; } = [];

    public LocationConfig? GetConfig(string? locationId) => _configsMap.Find(locationId);

    public string? GetPremiumLocationBundleId(string? locationId) => _premiumLocationBundleIdsMap.Find(locationId);

    public LocationViewConfig? GetViewConfig(string? locationId) => _viewConfigsMap.Find(locationId);
}
