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

/// <summary>The covered, tap and drag-and-click games, solved by pointer.</summary>
internal sealed partial class ScenarioPlayer
{
    public int TapGamesLeft => Read(() => UnsolvedTapGames.Count());

    /// <summary>Solves the first unsolved game of that kind, and returns once its item can be taken.</summary>
    public void SolveTapGame<T>(bool withWand = false)
        where T : BaseMiniGame => Do(_game, () => Solve(UnsolvedTapGames.OfType<T>().First(), int.MaxValue, withWand));

    /// <summary>Plays so many clicks or drops of the first unsolved game of that kind.</summary>
    public void PlayTapGame<T>(int steps, bool withWand = false)
        where T : BaseMiniGame => Do(_game, () => Solve(UnsolvedTapGames.OfType<T>().First(), steps, withWand));

    /// <summary>
    /// From the hub, clicks the location's card and then, in the first frame in which a player could, the next step of
    /// the first tap game in sight; returns whether the game took the click, and whether the location's welcome was
    /// still playing as it came.
    /// </summary>
    public (bool Taken, bool InWelcome) ClickTapGameAsLevelShows(string location) => _game.Ask(_ =>
    {
        ScrollUntilReachable(location);
        ClickWhenReachable<LevelPreviewView>(card => card.LocationID == location, location);
        (BaseMiniGame Game, Vector2 Point)? target = null;
        Hands.Until(() => (target = InSight()) is not null, "a tap game to click as the level shows");
        var (game, point) = target!.Value;
        var inWelcome = Scenes.FindComponents<LocationIntroduction>().Any(welcome => welcome.SceneObject.ActiveInHierarchy);
        var before = Progress(game);
        Hands.Click(point);
        Hands.Wait(0.2f);
        return (game.IsInteractionInProgress || Progress(game) != before, inWelcome);

        static (BaseMiniGame, Vector2)? InSight() =>
            Services.Get<CoreGameService>()?.GameController.GetSubService<MiniGamesSubService>()?.SpawnedItems
                .Where(game => game.IsAlive() && !game.IsCompleted && !game.IsInactive
                    && game is CoveredItemMiniGame or TapMiniGame or InteractionWithTapMiniGame)
                .Select(game => NextControl(game) is { } control && Eyes.FindClickPoint(control) is { } point ? (game, point) : ((BaseMiniGame, Vector2)?)null)
                .FirstOrDefault(found => found is not null);

        static int Progress(BaseMiniGame game) => game.GetComponentsInChildren<TransformingItem>().Count(item => item.IsTransformed);
    });

    /// <summary>Brings the first unsolved game of that kind into view and clicks the wand, which starts its hint.</summary>
    public void StartWandHint<T>()
        where T : BaseMiniGame => Do(_game, () => StartHint(UnsolvedTapGames.OfType<T>().First()));

    /// <summary>Drags the board until the first unsolved game of that kind is about the middle, as far as it pans.</summary>
    public void LookAt<T>()
        where T : BaseMiniGame => Do(_game, () =>
    {
        var game = UnsolvedTapGames.OfType<T>().First();
        for (var drags = 0; drags < MostDrags; drags++)
        {
            WaitForViewToRest();
            var point = Eyes.BoardCamera.WorldToScreenPoint(game.Transform.Position).XY();
            if (Vector2.Distance(point, Screen.Size / 2) < Screen.Size.Y / 10)
                return;

            var before = Eyes.BoardCamera.Transform.Position;
            PullBoardTowards(point);
            WaitForViewToRest();
            if (Eyes.BoardCamera.Transform.Position == before)
                return;
        }
    });

    /// <summary>The unsolved game whose hint holds the input, as a tutorial has it, or null.</summary>
    public static BaseMiniGame? HintedGame() => (Services.Get<CoreGameService>()?.RequireSubService<MiniGamesSubService>().SpawnedItems ?? [])
        .FirstOrDefault(game => game.IsAlive() && !game.IsCompleted && ControlUtility.CurrentControls
            .Any(control => control is Component part && part.GetComponentInParent<BaseMiniGame>() == game));

    /// <summary>Plays the game's steps as its hints show them, one after another, until its item can be taken.</summary>
    public static void SolveAsHinted(BaseMiniGame game) => Solve(game, int.MaxValue);

    private static IEnumerable<BaseMiniGame> UnsolvedTapGames =>
        Eyes.Level.RequireSubService<MiniGamesSubService>().SpawnedItems.Where(game => game.IsAlive() && !game.IsCompleted
            && !game.IsInactive && game is CoveredItemMiniGame or TapMiniGame or InteractionWithTapMiniGame);

    private static bool IsWandInUse => Eyes.Level.RequireSubService<BoostersSubService>().GetBooster(ResourceType.WandBooster)
        is { UseInProgress: true };

    private static bool IsOpen(ItemView item) => item.Collider is { Enabled: true };

    /// <param name="withWand">Each step as the wand's hint shows it, one wand a step.</param>
    private static void Solve(BaseMiniGame game, int steps, bool withWand = false)
    {
        for (var step = 0; step < steps && !game.IsCompleted; step++)
        {
            // A covered game's last cover is gone before its item's pop ends and the game is solved.
            Hands.Until(() => !game.IsInteractionInProgress
                && game is not CoveredItemMiniGame { IsItemRevealed: true, IsCompleted: false }, "the last step's end");
            if (game.IsCompleted)
                break;
            if (withWand)
                StartHint(game);
            if (game is InteractionMiniGame drop && Pieces(drop).Any())
                DropNext(drop);
            else
                Tap([NextControl(game)!]);
            Hands.Until(() => !IsWandInUse, "a hint to end with its step");
        }

        if (game.IsCompleted)
            Hands.Until(() => game.SpawnedResultItem is { } item && IsOpen(item), "the game's item");
    }

    /// <summary>
    /// With what the hint shows in view, as a player who asks for help with the game before their eyes; the hint
    /// itself moves nothing, and while it runs nothing but its control answers.
    /// </summary>
    private static void StartHint(BaseMiniGame game)
    {
        Hands.Until(() => !game.IsInteractionInProgress && !IsWandInUse, "the last step's end");
        var control = game is InteractionMiniGame drop && Pieces(drop).Any() ? Pieces(drop).First() : NextControl(game)!;
        Reach([control], () => game is not InteractionMiniGame target || Eyes.IsOnScreen(TargetOnScreen(target)));
        ClickWhenReachable<BoosterButton>(button => button.ResourceType == ResourceType.WandBooster, "the wand");
        Hands.Until(() => ControlUtility.CurrentControls.Contains(control as IControl), "the hint on the next step");
        Assert.Equal([(IControl)control], ControlUtility.CurrentControls);
        Hands.Wait(0.5f);
    }

    private static Vector2 TargetOnScreen(InteractionMiniGame game) =>
        CameraManager.GetCamera(game.SceneObject)!.WorldToScreenPoint(game.TargetObject.Position).XY();

    /// <summary>
    /// What a player would click next: the first cover or link of the chain still to change, or the game if it takes
    /// a click.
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
        var (_, from) = Reach([piece], () => Eyes.IsOnScreen(TargetOnScreen(game)));
        Hands.Drag(from, TargetOnScreen(game));
        Hands.Until(() => !game.IsInteractionInProgress && Pieces(game).Count() < left, "the drop's animation");
    }
}
