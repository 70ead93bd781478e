using System.Linq;

namespace Vesk.Tests.Scenarios;

/// <summary>The mini-games played a step at a time, so that a drop can come in the middle of one.</summary>
internal sealed partial class ScenarioPlayer
{
    /// <summary>Whether the board is free and holds a game, of either kind, that is open and unsolved.</summary>
    public bool HasGameToPlay => Read(() => Eyes.IsBoardFree && (UnsolvedTapGames.Any() || UnsolvedDragGames.Any()));

    /// <summary>One click, drop, merge or opened holder of the first unsolved game, a drag game before a tap game.</summary>
    public void PlayAGameStep() => Do(_game, () =>
    {
        if (UnsolvedDragGames.FirstOrDefault() is { } dragGame)
            Step(dragGame);
        else
            Solve(UnsolvedTapGames.First(), steps: 1);
    });
}
