/*
 * Saved state of Locations; renaming a field changes the file format.
 */
using System;
using System.Collections.Generic;

namespace Vesk.Data;

[Serializable]
public sealed class LocationsData
{
    /// <summary>Open from the start, so its unlock is never shown.</summary>
    public const string FirstLocationId = "Beach";

    public List<string> UnlockAnimationsSeen = [FirstLocationId];
    /// <summary>
    /// Null or empty when no animation is waiting.
    /// </summary>
    public string? WaitUnlockLocationId;
    public List<string> VictoryUnlockTextSeen = [FirstLocationId];
    public List<string> BoughtPremium = [];
    public List<string> StarredLocations = [];
    /// <summary>
    /// Holds only locations that have joined the star draw.
    /// </summary>
    public Dictionary<string, float> StarChanceByLocation = [];
}
