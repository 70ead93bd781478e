using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

internal sealed partial class ScenarioPlayer
{
    /// <summary>Drag games on the board that still hold back their item.</summary>
    public int DragGamesLeft => Read(() => UnsolvedDragGames.Count());

    private static IEnumerable<BaseMiniGame> UnsolvedDragGames =>
        Eyes.Level.GetSubService<MiniGamesSubService>().SpawnedItems
            .Where(game => game is InteractionMiniGame or MosaicMiniGame && !game.IsCompleted && !game.IsInactive);

    /// <summary>Solves the first unsolved drag game by drags and clicks, and waits for its item.</summary>
    public void SolveDragGame() => Do(_game, SolveFirstDragGame);

    /// <summary>Takes one step of the first unsolved drag game: one drop, one merge or one opened holder.</summary>
    public void PlayDragGameStep() => Do(_game, () =>
    {
        Hands.Until(() => Eyes.IsBoardFree && UnsolvedDragGames.Any(), "an unsolved drag game");
        Step(UnsolvedDragGames.First());
    });

    /// <summary>Uses the wand, and does the one step that its hint shows.</summary>
    public void SolveStepWithWand() => Do(_game, () =>
    {
        var game = UnsolvedDragGames.First();
        var steps = Progress(game);
        Hands.Until(() => !Eyes.Level.GetSubService<BoostersSubService>().IsBoosterInUse, "the last booster's end");
        ClickWhenReachable<BoosterButton>(button => button.ResourceType == ResourceType.WandBooster, "the wand");
        Hands.Wait(0.5f);
        Step(game);
        Hands.Until(() => Progress(game) != steps && !game.IsInteractionInProgress, "the hinted step");
    });

    public int DragGameProgress => Read(() => Progress(UnsolvedDragGames.First()));

    private static void SolveFirstDragGame()
    {
        Hands.Until(() => Eyes.IsBoardFree && UnsolvedDragGames.Any(), "an unsolved drag game");
        var game = UnsolvedDragGames.First();
        while (!game.IsCompleted)
            Step(game);
        Hands.Until(() => game.SpawnedResultItem is { } item && Eyes.Items.Contains(item), "the game's item");
    }

    /// <summary>Drops done, merges made, holders opened: it grows with every step.</summary>
    private static int Progress(BaseMiniGame game) => game switch
    {
        _ when game.IsCompleted => int.MaxValue,
        InteractionMiniGame => game.GetComponentsInChildren<DraggableItem>(includeInactive: true).Count(item => !item.CanDrag),
        AnimatedMosaicMiniGame mosaic => mosaic.Spawners.Count(spawner => spawner.IsItemSpawned) - mosaic.Groups.Count,
        MosaicMiniGame mosaic => -mosaic.Groups.Count,
        _ => 0,
    };

    private static void Step(BaseMiniGame game)
    {
        Hands.Until(() => !game.IsInteractionInProgress && Eyes.IsBoardFree, "the last step's animation");
        var before = Progress(game);
        switch (game)
        {
            case InteractionMiniGame interaction:
                var item = game.GetComponentsInChildren<DraggableItem>().First(item => item.CanDrag);
                DragOnto(item, interaction.TargetObject.Position);
                break;
            case AnimatedMosaicMiniGame mosaic when mosaic.Spawners.FirstOrDefault(spawner => !spawner.IsItemSpawned) is
            { } spawner:
                Tap([spawner]);
                Hands.Until(() => spawner.IsItemSpawned, "the piece to come out");
                return;
            case MosaicMiniGame { Groups.Count: <= 1 }:
                Hands.Until(() => game.IsCompleted, "the whole picture to finish");
                return;
            case MosaicMiniGame mosaic:
                Assert.True(mosaic.IsTwoGroupsCanBeMerged(out var dragged, out var other), $"No two groups of {game.Name} fit.");
                DragOnto(dragged!.DraggableItem, other!.Transform.Position);
                break;
        }

        Hands.Until(() => Progress(game) > before && !game.IsInteractionInProgress, $"a step of {game.Name}");
    }

    /// <summary>Brings both ends into reach, then drags the thing there.</summary>
    private static void DragOnto(Component thing, Vector3 target)
    {
        var (_, from) = Reach([thing]);
        var camera = CameraManager.GetCamera(thing.SceneObject)!;
        var to = camera.WorldToScreenPoint(target).XY();
        if (to != Vector2.Clamp(to, Vector2.Zero, Screen.Size))
            throw new InvalidOperationException($"{thing.Name} cannot be dragged out of the window to {target}.");
        Hands.Drag(from, to);
    }
}
