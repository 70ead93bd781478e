/*
 * Builds small HidingPlaces records with the real tool and compares its whole error output, line
 * by line and in order. A location is divided into three columns and three rows of zones, numbered
 * from 1 at the bottom left to 9 at the top right. One test uses the usual size of a location and
 * the other a size given in the record.
 */
using System;
using System.Linq;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class HidingPlacesTests
{
    [Fact]
    public void Unusable_places_and_empty_zones_are_faults()
    {
        // The first two places lie on the very corners and still count as inside, and a cover of
        // 0.4 is still allowed. With corners at 48 and 30 a zone is 32 by 20, so [20, -20] lies at
        // the bottom right, in zone 3.
        using var shop = new Workshop(("crab.svg", Workshop.Solid("red")), ("Shore.yaml", "layer: 7"), ("Places.yaml", """
            type: HidingPlaces
            location: Shore
            items: {Crab: crab}
            places:
              - {position: [-48, -30], zone: 1, covered: 0.4, suits: [Crab]}
              - {position: [48, 30], zone: 9, suits: [Crab]}
              - {position: [20, -20], zone: 7, suits: [Crab]}
              - {position: [-49, 0], zone: 4, suits: [Crab]}
              - {position: [0, 0], zone: 5, covered: 0.5, suits: [Crab]}
              - {position: [20, 0], zone: 6, suits: [Crab, Crib]}
              - {position: [0, 20], zone: 8}
            """));

        var errors = shop.RunTool("build").Errors.Replace(": error CONTENT:", "");

        // Zones count as filled by the number that a place states, even if that is wrong: 7 and 4
        // are not reported as empty, but 3 is.
        Assert.Equal(
            [
                "Places.yaml(5) No place lies in zone 2, 3.",
                "Places.yaml(7) This place lies in zone 3, not 7.",
                "Places.yaml(8) This place lies outside the location.",
                "Places.yaml(9) At most 0.4 of an item may be covered.",
                "Places.yaml(10) 'Crib' is not among the items.",
                "Places.yaml(11) No item suits this place.",
            ],
            errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void A_location_seen_whole_has_the_thirds_of_its_own_size_as_zones()
    {
        // Puts one place into each zone: zone 0 gives [-7, -12] and number 1, zone 8 gives [7, 12]
        // and number 9.
        var places = string.Join('\n', Enumerable.Range(0, 9).Select(zone =>
            $"  - {{position: [{(zone % 3 - 1) * 7}, {(zone / 3 - 1) * 12}], zone: {zone + 1}, suits: [Crab]}}"));
        using var shop = new Workshop(("crab.svg", Workshop.Solid("red")), ("Pond.yaml", "layer: 7"), ("Places.yaml", $$"""
            type: HidingPlaces
            location: Pond
            size: [21.6, 38.4]
            items: {Crab: crab}
            places:
            {{places}}
              - {position: [10, 0], zone: 5, suits: [Crab]}
              - {position: [0, 19.5], zone: 8, suits: [Crab]}
            """));

        var errors = shop.RunTool("build").Errors.Replace(": error CONTENT:", "");

        Assert.Equal(
            ["Places.yaml(15) This place lies in zone 6, not 5.", "Places.yaml(16) This place lies outside the location."],
            errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
