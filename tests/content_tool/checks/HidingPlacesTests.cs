using System;
using Xunit;

namespace Vesk.ContentTool.Tests;

public sealed class HidingPlacesTests
{
    [Fact]
    public void Unusable_places_and_empty_zones_are_faults()
    {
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
}
