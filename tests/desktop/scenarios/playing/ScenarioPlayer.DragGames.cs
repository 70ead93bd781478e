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
    /// <summary>Keeps a dragged thing this far inside the window, in pixels.</summary>
    private const float DragMargin = 40;

    /// <summary>Drag games on the board that still hold back their item. One that ends with a click is a tap game.</summary>
    public int DragGamesLeft => Read(() => UnsolvedDragGames.Count());

    private static IEnumerable<BaseMiniGame> UnsolvedDragGames =>
        Eyes.Level.RequireSubService<MiniGamesSubService>().SpawnedItems
            .Where(game => game is InteractionMiniGame and not InteractionWithTapMiniGame or MosaicMiniGame
                && !game.IsCompleted && !game.IsInactive);

    /// <summary>Solves the first unsolved drag game by drags and clicks, and waits for its item.</summary>
    public void SolveDragGame() => Do(_game, SolveFirstDragGame);

    /// <summary>Takes one step of the first unsolved drag game: one drop, one merge or one opened holder.</summary>
    public void PlayDragGameStep() => Do(_game, () =>
    {
        Hands.Until(() => Eyes.IsBoardFree && UnsolvedDragGames.Any(), "an unsolved drag game");
        Step(UnsolvedDragGames.First());
    });

    /// <summary>
    /// Uses the wand, and does the one step that its hint shows. While the hint lasts, only what it shows takes the
    /// pointer, so a step other than the hinted one would never be made.
    /// </summary>
    public void SolveStepWithWand() => Do(_game, () =>
    {
        var boosters = Eyes.Level.RequireSubService<BoostersSubService>();
        Hands.Until(() => Eyes.IsBoardFree && UnsolvedDragGames.Any() && !boosters.IsBoosterInUse, "a drag game to hint");
        var game = UnsolvedDragGames.First();
        var steps = Progress(game);
        ClickWhenReachable<BoosterButton>(button => button.ResourceType == ResourceType.WandBooster, "the wand");
        Hands.Until(() => boosters.IsBoosterInUse, "the wand's hint");
        Hands.Wait(0.5f);
        Step(game, hinted: true);
        Hands.Until(() => Progress(game) != steps && !game.IsInteractionInProgress, "the hinted step");
        Hands.Until(() => !boosters.IsBoosterInUse, "the end of the wand's hint");
    });

    public void LookAtDragGame(int index) => Do(_game, () =>
    {
        var game = Eyes.Level.RequireSubService<MiniGamesSubService>().SpawnedItems[index];
        Reach(game.GetComponentsInChildren<BoxCollider2D>().Take(1));
    });

    public int DragGameProgress => Read(() => Progress(UnsolvedDragGames.First()));

    /// <summary>Drags a piece of the first unsolved drag game far beyond the window's top, and tells whether it can still be reached.</summary>
    public bool ThrowPieceOutOfTheWindow() => Read(() =>
    {
        Hands.Until(() => Eyes.IsBoardFree && UnsolvedDragGames.Any(), "an unsolved drag game");
        var piece = UnsolvedDragGames.First().GetComponentsInChildren<DraggableItem>().First(item => item.CanDrag);
        var (_, from) = Reach([piece]);
        Hands.Drag(from, new Vector2(from.X, Screen.Size.Y + 400));
        WaitForViewToRest();
        return Eyes.FindClickPoint(piece) is not null;
    });

    /// <summary>
    /// Drags the board a little from a piece of the first unsolved mosaic, brought to the window's middle, and tells
    /// whether the view moved and every piece stayed where it lay.
    /// </summary>
    public (bool Moved, bool PiecesStayed) DragBoardFromPiece() => Read(() =>
    {
        Hands.Until(() => Eyes.IsBoardFree && UnsolvedDragGames.OfType<MosaicMiniGame>().Any(), "an unsolved mosaic");
        var mosaic = UnsolvedDragGames.OfType<MosaicMiniGame>().First();
        var middle = Screen.Size / 2;
        for (var drags = 0; drags < MostDrags && !Eyes.IsOnPiece(middle); drags++)
        {
            PullBoardTowards(Eyes.ScreenPointOf(mosaic.Groups[0].DraggableItem));
            WaitForViewToRest();
        }

        Assert.True(Eyes.IsOnPiece(middle), "No piece could be brought to the middle.");
        var (view, pieces) = (Eyes.BoardCamera.Transform.Position, PiecesOf(mosaic));
        PullBoardTowards(middle + Screen.Size / 10);
        WaitForViewToRest();
        return (Eyes.BoardCamera.Transform.Position != view, PiecesOf(mosaic).SequenceEqual(pieces));

        static Vector3[] PiecesOf(MosaicMiniGame mosaic) => [.. mosaic.Groups.Select(group => group.Transform.Position)];
    });

    /// <summary>
    /// Drops a piece of the first unsolved mosaic over the open item nearest to it that lies clear of the game, and
    /// tells whether the piece covers it now.
    /// </summary>
    public bool CoverItemWithPiece() => Read(() =>
    {
        Hands.Until(() => Eyes.IsBoardFree && UnsolvedDragGames.OfType<MosaicMiniGame>().Any(), "an unsolved mosaic");
        var mosaic = UnsolvedDragGames.OfType<MosaicMiniGame>().First();
        var piece = mosaic.Groups[0].DraggableItem;
        var item = Eyes.Items.Where(IsOpen)
            .Where(item => Vector3.Distance(item.Transform.Position, mosaic.Transform.Position) > 2 * mosaic.ConnectionThreshold)
            .MinBy(item => Vector3.Distance(item.Transform.Position, piece.Transform.Position))!;
        DragOnto(piece, item.Transform.Position, () => false);
        WaitForViewToRest();
        return GameOfPieceOver(item) == mosaic;
    });

    private static void SolveFirstDragGame()
    {
        Hands.Until(() => Eyes.IsBoardFree && UnsolvedDragGames.Any(), "an unsolved drag game");
        SolveDragGame(UnsolvedDragGames.First());
    }

    private static void SolveDragGame(BaseMiniGame game)
    {
        while (!game.IsCompleted)
            Step(game);
        Hands.Until(() => game.SpawnedResultItem is { } item && Eyes.Items.Contains(item) && IsOpen(item), "the game's item");
    }

    /// <summary>The unsolved drag game, other than the thing's own, of which a piece lies nearer than it over its middle.</summary>
    private static BaseMiniGame? GameOfPieceOver(Component thing)
    {
        var middle = thing.RequireComponent<BoxCollider2D>().Bounds.Center;
        return UnsolvedDragGames.FirstOrDefault(game => !thing.Transform.IsChildOf(game.Transform)
            && game.GetComponentsInChildren<DragElement>().Any(piece => piece.GetComponent<BoxCollider2D>() is
            { IsActiveAndEnabled: true, Bounds: var area } && area.Center.Z < middle.Z
                && middle.XY() == Vector2.Clamp(middle.XY(), area.Min.XY(), area.Max.XY())));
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

    /// <param name="hinted">With a hint on the board: a mosaic's step joins the pair that the hint shows.</param>
    private static void Step(BaseMiniGame game, bool hinted = false)
    {
        Hands.Until(() => !game.IsInteractionInProgress && Eyes.IsBoardFree, "the last step's animation");
        var before = Progress(game);
        switch (game)
        {
            case InteractionMiniGame interaction:
                var item = game.GetComponentsInChildren<DraggableItem>().First(item => item.CanDrag);
                DragOnto(item, interaction.TargetObject.Position, Stepped);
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
                var (dragged, other) = hinted && mosaic.IsTwoGroupsCanBeMerged(out var first, out var second)
                    ? (first, second)
                    : PickPair(mosaic);
                DragOnto(dragged.DraggableItem, other.Transform.Position, Stepped);
                break;
        }

        Hands.Until(() => Progress(game) > before && !game.IsInteractionInProgress, $"a step of {game.Name}");

        bool Stepped() => Progress(game) > before || game.IsInteractionInProgress;
    }

    /// <summary>Two groups that fit, the one to drag first: one that a click reaches now, if there is one.</summary>
    private static (MosaicGroup Dragged, MosaicGroup Other) PickPair(MosaicMiniGame mosaic)
    {
        var pairs = mosaic.Groups.SelectMany(first => mosaic.Groups.Where(second => second != first)
            .Where(second => mosaic.CanGroupsConnect(first, second)).Select(second => (first, second))).ToList();
        Assert.NotEmpty(pairs);
        WaitForViewToRest();
        return pairs.FirstOrDefault(pair => pair.first.SceneObject.ActiveInHierarchy
            && Eyes.FindClickPoint(pair.first.DraggableItem) is not null) is { first: not null } reachable
            ? reachable
            : pairs.First(pair => pair.first.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Drags the thing there. Where the window is too small for both ends, it goes as far as the window allows, the
    /// board is pulled towards the rest of the way, and the drag goes on from there.
    /// </summary>
    private static void DragOnto(Component thing, Vector3 target, Func<bool> isDone)
    {
        var camera = CameraManager.GetCamera(thing.SceneObject)!;
        var inner = new Vector2(DragMargin);
        for (var strokes = 0; strokes <= MostDrags; strokes++)
        {
            var (_, from) = Reach([thing]);
            var to = camera.WorldToScreenPoint(target).XY();
            var within = Vector2.Clamp(to, inner, Screen.Size - inner);
            Hands.Drag(from, within);
            if (within == to || isDone())
                return;

            WaitForViewToRest();
            PullBoardTowards(camera.WorldToScreenPoint(target).XY());
        }

        throw new InvalidOperationException($"{thing.Name} never reached {target}.");
    }
}
