/*
 * Judges each stock of hiding places in two steps: first every place by itself, reporting at most
 * one problem at its position in the list, then the stock as a whole, for zones that no place
 * claims.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>Levels take their zones from the places, so those must be right, and cover the location.</summary>
internal sealed class HidingPlacesRule : ContentRule
{
    /// <summary>
    /// Zones are numbered from 1 up to this count; 0 means outside the location.
    /// </summary>
    private const int Zones = HidingPlaces.ZonesPerSide * HidingPlaces.ZonesPerSide;
    private const float MostCovered = 0.4f;

    public override IEnumerable<Fault> Check() => All<HidingPlaces>().SelectMany(file => Check(file.Path, file.Asset));

    private static IEnumerable<Fault> Check(string path, HidingPlaces stock)
    {
        foreach (var (index, place) in stock.Places.Index())
        {
            if (ProblemOf(place, stock) is { } problem)
                yield return FaultIn(path, problem, "places", index);
        }

        // Goes by the zone that a place states, not the one it lies in. A place in zone 3 that
        // states 4 is reported above, and 3 may be listed here too.
        var unused = Enumerable.Range(1, Zones).Except(stock.Places.Select(place => place.Zone)).ToList();
        if (unused.Count > 0)
            yield return FaultIn(path, $"No place lies in zone {string.Join(", ", unused)}.", "places");
    }

    /// <summary>
    /// The order matters: a place outside would otherwise be told that it lies in zone 0, and an
    /// empty Suits would pass the last test.
    /// </summary>
    private static string? ProblemOf(HidingPlace place, HidingPlaces stock)
    {
        var zone = stock.ZoneAt(place.Position.XY());
        if (zone == 0)
            return "This place lies outside the location.";
        if (zone != place.Zone)
            return $"This place lies in zone {zone}, not {place.Zone}.";
        if (place.Covered > MostCovered)
            return $"At most {MostCovered} of an item may be covered.";
        // Unnamed places may repeat. First cannot fail, as it finds at least the place itself.
        if (place.Where != "" && stock.Places.First(other => other.Where == place.Where) != place)
            return $"Another place is called '{place.Where}' too.";
        if (place.Suits.Length == 0)
            return "No item suits this place.";
        return place.Suits.Except(stock.Items.Keys).FirstOrDefault() is { } id
            ? $"'{id}' is not among the items."
            : null;
    }
}
