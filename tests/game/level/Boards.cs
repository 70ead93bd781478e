namespace Vesk.Tests.CoreGame;

/// <summary>Levels for a <see cref="LevelStage"/>.</summary>
public static class Boards
{
    /// <summary>Two crabs in zone 4 and an anchor in zone 6, all there from the start.</summary>
    public const string ThreeItems = """
        items:
          - {uniqueID: 1, id: Crab, localPosition: [-30, 0], zoneID: 4, enabledInitially: true}
          - {uniqueID: 2, id: Crab, localPosition: [-20, 0], zoneID: 4, enabledInitially: true}
          - {uniqueID: 3, id: Anchor, localPosition: [30, 0], zoneID: 6, enabledInitially: true}
        targets: [{itemID: Crab, amount: 2}, {itemID: Anchor, amount: 1}]

        """;
}
