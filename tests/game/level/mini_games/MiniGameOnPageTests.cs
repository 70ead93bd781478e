/*
 * Opens the real level page and checks that each of four kinds of mini-game responds to its first
 * touch, even though the location's introduction is still active. A kind picks its template and
 * the part to touch, except the mosaic, which brings its own level and uses its first piece. The
 * level is started first, then the page is opened and stepped until the loading overlay has let
 * go.
 */
using System.Numerics;
using Quillmar.Engine;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Vesk.Tests.MiniGames;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class MiniGameOnPageTests
{
    /// <summary>
    /// The level page opens as from the hub, and the game is touched in the frame in which the loading overlay starts
    /// to fade from over it, while the location's welcome is still to play.
    /// </summary>
    [Theory]
    [InlineData("covered")]
    [InlineData("taps")]
    [InlineData("drops")]
    [InlineData("mosaic")]
    public void Every_kind_takes_a_touch_from_the_first_frame_that_shows_it(string kind) => LevelStage.Run(stage =>
    {
        TapMiniGameTests.AddPart();
        var (template, part) = kind switch
        {
            "covered" => (CoveredItemMiniGameTests.Covers, "Box"),
            "taps" => (TapMiniGameTests.Taps, "Shell"),
            "drops" => (InteractionMiniGameTests.Template(), "Apple"),
            _ => ("", ""),
        };
        if (kind == "mosaic")
            MosaicStage.Add(nameof(MosaicMiniGame), MosaicMiniGameTests.Pair);
        stage.Start(kind == "mosaic" ? MosaicStage.Level : MiniGameStage.Write(template));
        PageManager.Open<CoreGamePage>();
        // Stops on the first frame that has both a running level service and no loading
        // transition. Stepping further could let the introduction finish and make the last check
        // fail.
        stage.Game.StepUntil(() => Services.Get<CoreGameService>() is not null && LoadingTransition.Instance is null);
        Services.Require<CoreGameService>().RequireSubService<MiniGamesSubService>()
            .TryGetMiniGame(MiniGameStage.Id, out var game);
        var dragged = 0;
        (game as InteractionMiniGame)?.ActionObjectDragged += () => dragged++;

        Component thing = game is MosaicMiniGame mosaic ? mosaic.MosaicPieces[0] : game!.Transform.Find(part)!;
        // The apple goes to the pot at the origin and the mosaic piece to x 8, while the other
        // kinds need only a tap.
        if (kind is "drops" or "mosaic")
            stage.DragTo(thing, new Vector2(kind == "mosaic" ? 8 : 0, 0));
        else
            stage.Tap(thing);

        Assert.True(kind == "mosaic" ? ((MosaicMiniGame)game).Groups.Count == 1 : game.IsInteractionInProgress);
        // One drag of the apple raises the event twice, so 2 stands for a single gesture.
        Assert.Equal(kind == "drops" ? 2 : 0, dragged);
        // Proves that the touch was taken while the introduction was still active, and not after
        // it.
        Assert.Single(Scenes.FindComponents<LocationIntroduction>(), intro => intro.SceneObject.ActiveInHierarchy);
    });
}
