using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Core.MiniGames;

namespace Vesk.Tests.Scenarios;

/// <summary>The covered, tap and drag-and-click games, solved by pointer.</summary>
internal sealed partial class ScenarioPlayer
{
    public int TapGamesLeft => Read(() => UnsolvedTapGames.Count());

    /// <summary>Solves the first unsolved game of that kind, and returns once its item can be taken.</summary>
    public void SolveTapGame<T>()
        where T : BaseMiniGame => Do(_game, () => Solve(UnsolvedTapGames.OfType<T>().First(), steps: int.MaxValue));

    /// <summary>Plays so many clicks or drops of the first unsolved game of that kind.</summary>
    public void PlayTapGame<T>(int steps)
        where T : BaseMiniGame => Do(_game, () => Solve(UnsolvedTapGames.OfType<T>().First(), steps));

    private static IEnumerable<BaseMiniGame> UnsolvedTapGames =>
        Eyes.Level.GetSubService<MiniGamesSubService>().SpawnedItems.Where(game => game.IsAlive() && !game.IsCompleted
            && !game.IsInactive && game is CoveredItemMiniGame or TapMiniGame or InteractionWithTapMiniGame);

    private static bool IsOpen(ItemView item) => item.Collider is { Enabled: true };

    private static void Solve(BaseMiniGame game, int steps)
    {
        for (var step = 0; step < steps && !game.IsCompleted; step++)
        {
            Hands.Until(() => !game.IsInteractionInProgress, "the last step's end");
            if (game.IsCompleted)
                break;

            if (game is InteractionMiniGame drop && Pieces(drop).Any())
                DropNext(drop);
            else if (NextControl(game) is { } control)
                Tap([control]);
            else
                Hands.Until(() => game.IsCompleted, "the item's reveal");
        }

        if (game.IsCompleted)
            Hands.Until(() => game.SpawnedResultItem is { } item && IsOpen(item), "the game's item");
    }

    /// <summary>
    /// What a player would click next: the first cover or link of the chain still to change, or the game if it takes
    /// a click. None while the item is revealed.
    /// </summary>
    private static Component? NextControl(BaseMiniGame game) =>
        game.GetComponentsInChildren<TransformingItem>()
            .FirstOrDefault(item => item.SceneObject.ActiveInHierarchy && !item.IsTransformed) as Component
            ?? (game is IClickable ? game : null);

    private static IEnumerable<DraggableItem> Pieces(InteractionMiniGame game) =>
        game.GetComponentsInChildren<DraggableItem>().Where(item => item.CanDrag);

    /// <summary>Drags the first piece that is left onto the target, both in view.</summary>
    private static void DropNext(InteractionMiniGame game)
    {
        var left = Pieces(game).Count();
        var piece = Pieces(game).First();
        var camera = CameraManager.GetCamera(game.SceneObject)!;
        var (_, from) = Reach([piece], () => Eyes.IsOnScreen(camera.WorldToScreenPoint(game.TargetObject.Position).XY()));
        Hands.Drag(from, camera.WorldToScreenPoint(game.TargetObject.Position).XY());
        Hands.Until(() => !game.IsInteractionInProgress && Pieces(game).Count() < left, "the drop's animation");
    }
}
