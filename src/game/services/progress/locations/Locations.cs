/*
 * Tracks which locations are open, bought or starred, and which unlocks the player has been shown.
 * Openness is read live from triggers built in the constructor, while the rest lives in
 * LocationsData and is saved after each change. A trigger that completes during play leads to
 * OnLocationUnlocked, which raises the event and then lets the location join the star draw. The
 * configs service must be registered before this is constructed.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Unlocks;

namespace Vesk.Data;

/// <summary>Which locations are open and which are owned. Being open is not saved: it follows from conditions.</summary>
public sealed partial class Locations : BaseDataManager<LocationsData>
{
    private readonly Dictionary<string, Triggers> _triggersMap = [];

    internal Locations()
    {
        foreach (var (id, location) in Configured)
        {
            var triggers = _triggersMap[id] = new Triggers(location.UnlockCondition);
            // Only locations still closed are subscribed, so Unlocked is not raised for those
            // already open at construction.
            if (!triggers.IsCompleted)
                triggers.Completed += () => OnLocationUnlocked(id);
        }

        // Comes after the loop because OnCollectionsUnlocked asks IsUnlocked, which needs the
        // triggers map filled. Called earlier, it would find classic locations closed.
        FeatureUnlockService.StartWhenUnlocked(FeatureType.Collections, OnCollectionsUnlocked);
    }

    /// <summary>Gives the id of a location that opens while the game runs.</summary>
    public event Action<string>? Unlocked;

    public bool HasWaitUnlockLocation => !string.IsNullOrEmpty(Data.WaitUnlockLocationId);

    private static IReadOnlyDictionary<string, LocationConfig> Configured =>
        Service.Configs.Require<LocationsConfig>().ConfigsMap;

    private static FeatureUnlockService FeatureUnlockService => Services.Require<FeatureUnlockService>();

    /// <summary>
    /// An id without a configured location counts as closed.
    /// </summary>
    public bool IsUnlocked(string locationId) => _triggersMap.GetValueOrDefault(locationId)?.IsCompleted ?? false;

    public string GetUnlockText(string locationId) => _triggersMap.GetValueOrDefault(locationId)?.GetUnlockText() ?? "";

    /// <summary>Finds the first open location that no victory has announced. Premium ones are never announced.</summary>
    public bool IsUnlockNewLocation([NotNullWhen(true)] out string? nonSeenLocationId)
    {
        // The order of the configured map decides which location comes first. One is returned per
        // call, and again until OnVictoryUnlockTextSeen records it.
        nonSeenLocationId = Configured
            .Where(location => location.Value.GameMode != GameMode.Premium)
            .Select(location => location.Key)
            .FirstOrDefault(id => IsUnlocked(id) && !Data.VictoryUnlockTextSeen.Contains(id));
        return nonSeenLocationId is not null;
    }

    public void OnVictoryUnlockTextSeen(string locationId)
    {
        Data.VictoryUnlockTextSeen.Add(locationId);
        Save();
    }

    /// <summary>The location whose unlock animation the main page has yet to play.</summary>
    public string? GetWaitUnlockLocationId() => Data.WaitUnlockLocationId;

    public void SetWaitUnlockLocation(string locationId)
    {
        Data.WaitUnlockLocationId = locationId;
        Save();
    }

    public bool IsUnlockAnimationSeen(string locationId) => Data.UnlockAnimationsSeen.Contains(locationId);

    public void OnUnlockAnimationSeen(string locationId)
    {
        // Empty means the same as null here: HasWaitUnlockLocation is false for both.
        Data.WaitUnlockLocationId = "";
        Data.UnlockAnimationsSeen.Add(locationId);
        Save();
    }

    public bool IsPremiumLocationBought(string locationId) => Data.BoughtPremium.Contains(locationId);

    public void OnPremiumLocationBought(string locationId)
    {
        Data.BoughtPremium.Add(locationId);
        // A purchase made while collections are locked is not lost to the draw:
        // OnCollectionsUnlocked later adds the bought premium locations. Buying adds a chance but
        // makes no attempt at a star.
        if (AreCollectionsUnlocked)
            AddStarChance(locationId);
        Save();
    }

    private void OnLocationUnlocked(string locationId)
    {
        Log.Info($"Location {locationId} is unlocked");
        // Raised before the star work, so handlers see the location open but its star not yet
        // drawn.
        Unlocked?.Invoke(locationId);
        // The event goes out for all modes, but only these two take part in stars. Returning early
        // skips the save, as nothing has changed.
        if (!AreCollectionsUnlocked || Configured[locationId].GameMode is not (GameMode.Classic or GameMode.Premium))
            return;

        AddStarChance(locationId);
        TryApplyStar();
        Save();
    }
}
