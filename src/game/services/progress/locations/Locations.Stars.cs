/*
 * Hands out stars by chance among the locations that have an entry in the saved chance map.
 * Locations join the map when collections unlock, or later when they open or are bought. Each
 * completed level shifts the chances and then makes one attempt at a new star.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.Data;

// A star on a location says that its next level holds a collection item.
public sealed partial class Locations
{
    public IReadOnlyList<string> StarredLocations => Data.StarredLocations;

    private static CollectionsConfig StarRules => Service.Configs.Require<CollectionsConfig>();

    private static bool AreCollectionsUnlocked => FeatureUnlockService.IsUnlocked(FeatureType.Collections);

    public bool IsLocationStarred(string locationId) => Data.StarredLocations.Contains(locationId);

    /// <summary>Uses up the location's star, and makes the next one likelier to fall elsewhere.</summary>
    public void OnLevelCompleted(string locationId)
    {
        if (!AreCollectionsUnlocked)
            return;

        var rules = StarRules;
        // Removed before the new attempt, which frees a place under MaxStars and makes this
        // location a candidate again.
        Data.StarredLocations.Remove(locationId);
        // Loops over a copy, because the body writes to the same dictionary.
        foreach (var (id, chance) in Data.StarChanceByLocation.ToArray())
        {
            var change = id == locationId ? -rules.StarChanceDecreasePerPlay : rules.StarChanceIncreasePerPlay;
            Data.StarChanceByLocation[id] = Maths.Clamp(chance + change, rules.MinStarChance, rules.MaxStarChance);
        }

        TryApplyStar();
        Save();
    }

    private void OnCollectionsUnlocked()
    {
        foreach (var (id, location) in Configured)
        {
            var isPlayable = location.GameMode switch
            {
                GameMode.Classic => IsUnlocked(id),
                GameMode.Premium => IsPremiumLocationBought(id),
                _ => false,
            };
            if (isPlayable)
                AddStarChance(id);
        }

        TryApplyStar();
        Save();
    }

    /// <summary>
    /// TryAdd keeps a chance that play has already shifted, so a repeated call does not reset it.
    /// </summary>
    private void AddStarChance(string locationId) =>
        Data.StarChanceByLocation.TryAdd(locationId, StarRules.BaseStarChance);

    private void TryApplyStar()
    {
        var candidates = Data.StarChanceByLocation.Where(entry => !IsLocationStarred(entry.Key)).ToArray();
        if (Data.StarredLocations.Count >= StarRules.MaxStars || candidates.Length == 0)
            return;

        // The chance counts twice: as weight, then as probability. With candidates at 0.2 and 0.6,
        // the second is picked 75% of the time and then starred 60% of the time, so 45% overall.
        var (id, chance) = WeightedRandomizer.WeightBasedRandom(candidates, entry => entry.Value);
        if (new Randomizer().DoesProbabilityWorked(chance))
            Data.StarredLocations.Add(id);
    }
}
