/*
 * Plays small levels with the wand booster and checks which mini-game gets the hint, when a unit
 * of stock is spent and what is let go when a hint ends. Time moves only when a test steps the
 * game, because hints start and finish over frames. PlayMosaic prepares the mosaic tests and
 * AssertHintIsGone checks that input filter, hand and mask are released, while Chore serves where
 * only the choice of game and the payment matter.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Vesk.Tests.CoreGame;
using Vesk.Tests.MiniGames;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.Boosters.BoosterStage;

namespace Vesk.Tests.Boosters;

public sealed class WandBoosterTests
{
    private const ResourceType Wand = ResourceType.WandBooster;

    /// <summary>
    /// The first two pieces name each other by index and can join; the third names no partner, so
    /// it must stay put during a hint.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "-10, 0; connectableTargetIds: [1]",
        "0, 0; connectableTargetIds: [0], targetLocalPosition: [2, 0]",
        "10, 6",
    ];

    /// <summary>
    /// Looked up on every access, so a test that unloads the game takes the booster into a local
    /// first.
    /// </summary>
    private static BaseBooster Booster => Running.GetBooster(Wand)!;

    [Fact]
    public void The_wand_guides_the_first_game_that_is_free_and_is_paid_for_as_the_hint_starts() =>
        LevelStage.Run(stage =>
        {
            TestContent.Add("stage/Chore.yaml", "layer: 7\nChore: {resultSpawnTarget: .}");
            Boot.Replace<MiniGamesConfig>("miniGameTemplateReferences: {Chore: stage/Chore}");
            stage.Play("""
                items: [{uniqueID: 1, id: Crab, enabledInitially: true, zoneID: 5, localPosition: [30, 20]}]
                targets: [{itemID: Crab, amount: 1}, {itemID: Pearl, amount: 4}]
                miniGames:
                  - {uniqueGameID: 1, id: Chore, resultItemID: Pearl, isInactive: true}
                  - {uniqueGameID: 2, id: Chore, resultItemID: Pearl}
                  - {uniqueGameID: 3, id: Chore, resultItemID: Pearl}
                  - {uniqueGameID: 4, id: Chore, resultItemID: Pearl}
                """);
            var chores = Level.RequireSubService<MiniGamesSubService>().SpawnedItems.Cast<Chore>().ToArray();
            Level.CoreViews.BoosterButtons!.Show(LevelLayers.Interface, Wand);
            var stock = Stock(Wand);
            chores[1].Solve();
            // Now none can take a hint: index 0 is inactive, 1 is solved, 2 and 3 are busy. The
            // use that follows is refused.
            chores[2].IsBusy = chores[3].IsBusy = true;

            stage.Use(Wand);
            Assert.Equal(["There is no puzzle to help with right now."], Toasts);

            // Only index 3 is free now. Its hint stays open until EndHint, so the second use meets
            // a booster that is still working.
            chores[3].IsBusy = false;
            stage.Use(Wand);
            stage.Use(Wand);
            Assert.Equal((0, 0, 1), (chores[0].Hints, chores[2].Hints, chores[3].Hints));
            // Three uses cost one unit: the two refused ones are free, and the unit is already
            // gone while the hint is still running.
            Assert.Equal((stock - 1, true), (Stock(Wand), Booster.UseInProgress));
            Assert.Equal([new(Wand, 1)], Level.RequireSubService<StatisticsSubService>().BoostersUsed);
            Assert.Contains("Another booster is still at work.", Toasts);

            chores[3].EndHint();
            stage.Game.Step();
            Assert.False(Booster.UseInProgress);
            chores[3].Solve();
            Assert.Equal(stock - 1, Stock(Wand));
        });

    [Fact]
    public void A_mosaic_hint_lets_only_its_two_groups_move_and_ends_with_their_merge() => LevelStage.Run(stage =>
    {
        var (mosaic, camera) = PlayMosaic(stage);
        stage.Use(Wand);
        stage.Game.StepSeconds(1);
        Assert.True(MosaicStage.IsHandOut);
        Assert.Single(Showing<SimpleMaskView>());

        // The group without a partner is dragged 8 units down and must not move, nor may the
        // attempt end the hint.
        var third = stage.Group(2);
        var before = third.Transform.Position;
        stage.Game.Drag(camera(third.Transform.Position), camera(before + new Vector3(0, -8, 0)));
        Assert.Equal(before, third.Transform.Position);
        Assert.True(Booster.UseInProgress);

        // With the first piece at x = -2 the second, at x = 0, lies 2 to its right, which is its
        // targetLocalPosition, so they merge and three groups become two.
        stage.Game.Drag(camera(stage.Group(0).Transform.Position), camera(new Vector3(-2, 0, 0)));
        stage.Game.StepSeconds(1);

        Assert.Equal(2, mosaic.Groups.Count);
        Assert.False(Booster.UseInProgress);
        AssertHintIsGone();
    });

    [Fact]
    public void Leaving_the_level_during_a_hint_lets_go_of_the_input_and_the_hand() => LevelStage.Run(stage =>
    {
        PlayMosaic(stage);
        stage.Use(Wand);
        stage.Game.StepSeconds(1);
        Assert.True(InputManager.HasFilter && MosaicStage.IsHandOut);

        var wand = Booster;
        Running.Unload();
        stage.Game.StepSeconds(1);

        Assert.False(wand.UseInProgress);
        AssertHintIsGone();
    });

    [Theory]
    [InlineData("covered")]
    [InlineData("tap")]
    [InlineData("drag")]
    [InlineData("last tap")]
    public void A_hint_cut_short_in_any_kind_lets_go_of_the_input_and_the_hand(string kind) => LevelStage.Run(stage =>
    {
        BaseMiniGame game = kind switch
        {
            "covered" => stage.OpenGame<CoveredItemMiniGame>(CoveredItemMiniGameTests.Covers),
            "tap" => TapMiniGameTests.Open(stage),
            _ => InteractionMiniGameTests.Open(stage, withTap: kind == "last tap"),
        };
        // Both parts are dropped first, each with 1.1 seconds to settle, so the hint is asked for
        // with the drags already done.
        if (kind == "last tap")
        {
            foreach (var name in new[] { "Apple", "Pear" })
            {
                InteractionMiniGameTests.Part((InteractionMiniGame)game, name).DropAt(Vector2.Zero);
                stage.Game.StepSeconds(1.1f);
            }
        }

        game.ShowHint().Forget();
        stage.Game.StepSeconds(0.5f);
        Assert.True(InputManager.HasFilter && MiniGameStage.IsHandOut);

        game.EndHint();
        stage.Game.Step();

        Assert.False(InputManager.HasFilter || MiniGameStage.IsHandOut);
    });

    /// <summary>
    /// Content is added before the level that uses it is played, and the button is shown before the
    /// wand is used. The returned function turns world points into screen points, which Drag takes.
    /// </summary>
    private static (MosaicMiniGame Mosaic, System.Func<Vector3, Vector2> ToScreen) PlayMosaic(LevelStage stage)
    {
        MosaicStage.Add(nameof(MosaicMiniGame), Pieces);
        stage.Play(MosaicStage.Level);
        MosaicStage.PoolHand();
        Level.CoreViews.BoosterButtons!.Show(LevelLayers.Interface, Wand);
        var camera = CameraManager.GetCamera(LevelLayers.Location)!;
        return (stage.Mosaic(), point => camera.WorldToScreenPoint(point).XY());
    }

    private static void AssertHintIsGone()
    {
        Assert.False(InputManager.HasFilter);
        Assert.False(MosaicStage.IsHandOut);
        Assert.Empty(Showing<SimpleMaskView>());
    }

    public sealed class Chore : BaseMiniGame
    {
        public int Hints { get; private set; }

        public bool IsBusy
        {
            get => IsInteractionInProgress;
            set => IsInteractionInProgress = value;
        }

        public void Solve() => CompleteGame();

        /// <summary>
        /// The task stays open until the callback given to SetHintEnd runs, so the test decides how
        /// long a hint lasts. TrySetResult lets a repeated end pass without an exception.
        /// </summary>
        public override GameTask ShowHint()
        {
            Hints++;
            var hint = new CompletionSource();
            SetHintEnd(() => hint.TrySetResult());
            return hint.Task;
        }

        protected override void SetCompletedFromSaveState()
        {
        }
    }
}
