/*
 * Plays the hint, pointer and magnet boosters on the real page and checks their effect, their
 * price and their clean end. Most tests write a row of crabs with Crabs, open it with Play, press
 * a button with Use and step the game to a chosen moment of the booster's run. The player starts
 * with three of each booster, which the expected stocks rest on. AssertNothingIsLeftOver is the
 * shared closing check that a booster has given back the input, sound, zoom and views that it
 * took. WidgetsSpy serves the one test that builds a booster outside the level.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Data;
using Vesk.Tests.CoreGame;
using Vesk.Tests.Screens;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.Boosters.BoosterStage;

namespace Vesk.Tests.Boosters;

public sealed class BoosterTests
{
    private const ResourceType Hint = ResourceType.HintBooster;
    private const ResourceType Pointer = ResourceType.PointerBooster;
    private const ResourceType Magnet = ResourceType.MagnetBooster;

    /// <summary>
    /// To be read only while a hint is at work, as there is no highlighted item otherwise.
    /// </summary>
    private static IClickableItem Hinted => ((HintBooster)Running.GetBooster(Hint)!).HighlightedItem!;

    /// <summary>
    /// Single makes this fail unless exactly one pointer view is showing.
    /// </summary>
    private static Image Arrow => Showing<PointerBoosterView>().Single().GetComponentInChildren<Image>()!;

    private static ScrollViewNew PanView => Level.CoreViews.ScrollViewNew!;

    [Fact]
    public void Only_a_use_that_starts_is_paid_for_and_counted() => LevelStage.Run(stage =>
    {
        stage.Play(Crabs([30, 35]));
        // Uses up all three magnets, so that its button shows the plus and a press leads to the
        // store.
        Service.Data.Resources.Spend(Magnet, 3, default);
        Assert.True(Button(Magnet).Part("Plus").SceneObject.ActiveInHierarchy);
        // With no item to go for, neither the hint nor the pointer starts, so neither is paid for.
        foreach (var item in Items)
            item.IsLocked = true;
        stage.Use(Hint);
        stage.Use(Pointer);
        Assert.False(Running.IsBoosterInUse);

        // Searches the scene, because Items lists only unlocked items and would be empty here.
        foreach (var item in Scenes.FindComponents<ItemView>())
            item.IsLocked = false;
        stage.Use(Pointer);
        // A second press of the booster at work is ignored without a message; only another
        // booster's press brings the toast.
        stage.Use(Pointer);
        Assert.Empty(Toasts);
        stage.Use(Hint);
        Assert.Equal(["Another booster is still at work."], Toasts);
        stage.Use(Magnet);
        stage.Game.StepUntil(MessageManager.IsTop<BoosterStoreMessageBox>);

        // Of all these presses only the first pointer that started was paid for: 3 - 1 = 2. The
        // magnet's 0 is from the spending above.
        Assert.Equal((3, 2, 0), (Stock(Hint), Stock(Pointer), Stock(Magnet)));
        Assert.Equal([new(Pointer, 1)], Level.RequireSubService<StatisticsSubService>().BoostersUsed);
        var charge = Service.Configs.Require<PiggyBankConfig>().BoosterChargePercent / 100f;
        Assert.Equal(charge, Service.Data.PiggyBank.Progress, 0.0001f);
    });

    [Fact]
    public void A_hint_brings_one_item_into_view_and_lets_only_that_be_clicked() => LevelStage.Run(stage =>
    {
        // Both crabs are near the left edge of the location, which is at -48, so the hint has to
        // move the view.
        stage.Play(Crabs([-42, -38]));
        stage.Use(Hint);
        stage.Game.StepSeconds(1);
        var hole = Showing<SpriteMask>().Single().Transform.Position;
        Assert.Equal(0, Vector2.Distance(Hinted.HighlightPosition, hole.XY()), 0.01f);

        stage.Click((IClickableItem)Items.Single(item => item != Hinted));
        stage.Use(Magnet);
        // Neither the click on the other crab nor the magnet got through the hint's filter, so
        // both crabs and all three magnets are still there.
        Assert.Equal((2, 3, false), (ItemsLeft, Stock(Magnet), PanView.IsZoomable));

        stage.Click(Hinted);
        stage.Settle();
        Assert.Equal(1, ItemsLeft);
        AssertNothingIsLeftOver();
    });

    [Fact]
    public void Neither_a_dialog_nor_a_narrowed_window_locks_the_player_in_a_hint() => LevelStage.Run(stage =>
    {
        stage.Play(Crabs([-42, -38]));
        stage.Use(Hint);
        stage.Game.StepSeconds(1);

        MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(new() { TipsType = GameTipsType.Gameplay });
        stage.Game.StepSeconds(3);
        stage.Game.Press(Key.Escape);
        stage.Game.Resize(540, 960);
        stage.Game.StepSeconds(1);

        // The filter shows that the hint is still on. Only its item can be clicked then, so it has
        // to be within the 540 pixels of the new width, or the player would be stuck.
        Assert.True(MessageManager.IsStackEmpty && InputManager.HasFilter);
        Assert.InRange(PageStage.ScreenPoint(Hinted.Transform).X, 20, 520);
    });

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1)]
    public void A_hint_ends_when_its_item_is_collected_without_a_click(float after) => LevelStage.Run(stage =>
    {
        stage.Play(Crabs([0, 5]));
        stage.Use(Hint);
        // At 0.1 seconds the hint has barely begun; at 1 second it has had time to bring its item
        // into view.
        stage.Game.StepSeconds(after);

        // Collects through the finder, so the hint gets no click to end on and has to notice the
        // find itself.
        Level.RequireSubService<ItemFinderSubService>().Collect((ItemView)Hinted).Forget();
        stage.Settle();

        AssertNothingIsLeftOver();
    });

    [Theory]
    [InlineData(Hint)]
    [InlineData(Pointer)]
    public void With_no_item_on_the_board_an_object_is_pointed_out(ResourceType type) => LevelStage.Run(stage =>
    {
        Boot.Replace<InteractiveObjectsConfig>("""
            metaConfigs: {Chest: {triggerConfig: {triggerType: InitialLevel}}}
            interactiveObjectTemplateReferences: {Chest: locations/beach/Chest}
            """);
        // The board has no items of its own; the pearl that the target asks for comes out of the
        // chest when it is clicked.
        stage.Play("""
            interactiveObjects:
              - value: {ItemSpawnInteractiveConfig: {uniqueItemID: 1, id: Chest, itemId: Pearl, maxInteractions: 1}}
            targets: [{itemID: Pearl, amount: 1}]
            """);
        IClickableItem chest = Showing<ItemSpawnerInteractiveObject>().Single();
        stage.Use(Magnet);
        Assert.Equal(["There is nothing to attract right now."], Toasts);

        stage.Use(type);
        stage.Game.StepSeconds(1);
        // A hint highlights the chest, while the pointer makes it pulse above its normal scale of
        // 1.
        Assert.True(type == Hint ? Hinted == chest : chest.Transform.LocalScale.X > 1);
        stage.Click(chest);
        stage.Settle();

        // The click has released the pearl and ended the pulse, and the magnet that found nothing
        // has cost nothing.
        Assert.Equal((1, 3, 1f), (Items.Length, Stock(Magnet), chest.Transform.LocalScale.X));
        Assert.False(InputManager.HasFilter);
    });

    /// <summary>The pearl of a covered game is all that is left; it is on the board, but not to be taken yet.</summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void With_only_a_mini_games_item_left_nothing_is_spent_and_the_magnet_says_so_where_it_can_be_read(
        int width, int height) => LevelStage.Run(stage =>
    {
        stage.Play(MiniGameStage.Write(CoveredItemMiniGameTests.Covers));
        stage.Game.Resize(width, height);
        // Takes the only item that can be collected now, so that the target still lacks one while
        // Items is empty.
        Level.RequireSubService<ItemFinderSubService>().Collect(Items.Single()).Forget();
        stage.Settle();
        Assert.Equal((0, 1), (Items.Length, ItemsLeft));

        stage.Use(Hint);
        stage.Use(Pointer);
        stage.Game.StepSeconds(1);
        Assert.Empty(Toasts);
        AssertNothingIsLeftOver();

        stage.Use(Magnet);
        stage.Game.StepSeconds(2);
        Assert.Equal(["There is nothing to attract right now."], Toasts);
        var toast = Showing<FloatingMessage>().Single();
        var camera = CameraManager.GetCamera(toast.SceneObject.Layer)!;
        // Both corners of the toast are turned into screen pixels, so the check holds for the wide
        // and the narrow window alike.
        var (low, high) = (camera.WorldToScreenPoint(toast.Bounds.Min), camera.WorldToScreenPoint(toast.Bounds.Max));
        Assert.Equal(1, toast.Transform.LocalScale.X, 0.01f);
        Assert.True(low is { X: > 0, Y: > 0 } && high.X < width && high.Y < height, $"{low} {high}");

        stage.Game.StepSeconds(1);
        Assert.Empty(Toasts);
        Assert.Equal((3, 3, 3), (Stock(Hint), Stock(Pointer), Stock(Magnet)));
        Assert.Empty(Level.RequireSubService<StatisticsSubService>().BoostersUsed);
        AssertNothingIsLeftOver();
    });

    [Fact]
    public void A_magnet_releases_items_that_it_lacks_and_collects_three_from_a_ring() => LevelStage.Run(stage =>
    {
        Boot.Replace<ItemSpawnersConfig>("""
            spawners: {Late: {id: Late, itemsAmount: 1, triggerConfig: [{triggerType: TimeElapsed, param1: "900"}]}}
            """);
        // One crab is on the board, but the target counts all four. The magnet wants three, so it
        // has to get the others from the spawner.
        stage.Play(Crabs([-40, 40, 20, 30], shown: 1), "spawnerIds: Late, maxVisibleItems: 9");
        PanView.SetData(new Vector3(8, 3, 0), 1);
        // Read after the pan, since the ring forms around the middle of the view and not around
        // the origin.
        var middle = CameraManager.GetCamera(LevelLayers.Location)!.Transform.Position.WithZ(0);
        List<Vector3> ring = [];
        ItemFinderSubService.ItemCollectStartedStatic += item => ring.Add(item.Position - middle);

        stage.Use(Magnet);
        stage.Game.StepSeconds(1.6f);
        // The magnet is still pulling: nothing is counted yet, though the sound loops, the
        // interface is blocked and the labels already number the finds.
        Assert.Equal((4, true, true), (ItemsLeft, IsAnySoundLooping, Blocker.IsBlocking(LevelLayers.Interface)));
        var labels = Showing<ItemTooltip>().Select(
            label => string.Join(' ', label.GetComponentsInChildren<SdfText>().Select(text => text.Text)));
        Assert.Equal(["Crab 1/4", "Crab 2/4", "Crab 3/4"], labels.Order());

        stage.Game.StepSeconds(3);
        // Three points on a circle of radius 1 at 0, 120 and 240 degrees, such as (cos 120, sin
        // 120) = (-0.5, 0.87). Each lies half a unit nearer than the one before.
        Assert.Equal([new(1, 0, -17), new(-0.5f, 0.87f, -17.5f), new(-0.5f, -0.87f, -18)], ring,
            (Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f);
        Assert.Equal(1, ItemsLeft);
        AssertNothingIsLeftOver();
    });

    [Fact]
    public void The_pointer_follows_the_view_and_pulses_a_near_item_from_its_own_scale() => LevelStage.Run(stage =>
    {
        stage.Play(Crabs([44], fields: "localScale: [-0.8, 0.8, 1]"));
        var item = Items[0].Transform;
        stage.Use(Pointer);
        stage.Game.StepSeconds(1);
        // The crab at x 44 is out of view, so the arrow stands near the right edge of the 1600
        // pixels.
        Assert.InRange(PageStage.ScreenPoint(Arrow).X, 1500, 1590);
        // The arrow's own up axis points along X, which means that it is turned to the right,
        // towards the crab.
        Assert.Equal(1, Arrow.Transform.TransformPoint(Vector3.UnitY).X - Arrow.Transform.Position.X, 0.15f);
        Assert.Equal("00:08", Button(Pointer).Text("Timer"));

        item.Position = new Vector3(1, 2, 0);
        stage.Game.StepSeconds(0.4f);
        Assert.Equal(0.3f, Arrow.Color.A / 255f, 0.01f);
        // The pulse multiplies the crab's own scale, so the mirrored X stays negative while it
        // grows.
        Assert.True(item.LocalScale is { X: < -1, Y: > 1 });

        item.Position = new Vector3(-44, 2, 0);
        stage.Game.StepSeconds(0.4f);
        // Away from the view again, the arrow is opaque and the crab has exactly the scale it
        // began with.
        Assert.Equal((255, new Vector3(-0.8f, 0.8f, 1)), (Arrow.Color.A, item.LocalScale));

        // With this, 10.1 seconds have passed since the press, and the pointer has run out.
        stage.Game.StepSeconds(8.3f);
        Assert.Equal("2", Button(Pointer).Text("Amount"));
        AssertNothingIsLeftOver();
    });

    [Fact]
    public void The_pointer_moves_on_from_an_item_that_is_found_or_gone_until_none_is_left() => LevelStage.Run(stage =>
    {
        stage.Play(Crabs([-3, 0, 3], fields: "localScale: [-0.8, 0.8, 1]"));
        stage.Use(Pointer);

        // Destroyed without being found, so no find tells the pointer to move on.
        Pulsing().SceneObject.Destroy();
        for (var i = 0; i < 2; i++)
        {
            var item = Pulsing();
            stage.Click((IClickableItem)item);
            stage.Game.Step(2);
            // A found crab has left the board's scale of 0.8 behind; a pulse that went on, or put
            // the old scale back, would show here.
            Assert.Equal(Vector3.One, item.Transform.LocalScale);
        }

        stage.Settle();
        AssertNothingIsLeftOver();

        ItemView Pulsing()
        {
            stage.Game.StepSeconds(0.3f);
            // The crabs' own Y scale is 0.8, so only the one that pulses gets above 1.
            return Items.Single(item => item.Transform.LocalScale.Y > 1);
        }
    });

    [Theory]
    [InlineData(Hint, 0.1f)]
    [InlineData(Hint, 1)]
    [InlineData(Pointer, 0)]
    [InlineData(Pointer, 1)]
    [InlineData(Magnet, 1)]
    [InlineData(Magnet, 2)]
    public void The_end_of_the_level_undoes_a_running_booster(ResourceType type, float after) => LevelStage.Run(stage =>
    {
        stage.Play(Crabs([-3, 0, 3, 6, 9, 12, 15]));

        Start();
        Level.Reload(LevelStage.NextLevel);
        // The filter and the looping sound may take a moment to fade, but no longer than 0.6
        // seconds.
        stage.Game.StepUntil(() => !InputManager.HasFilter && !IsAnySoundLooping, withinSeconds: 0.6f);
        stage.Game.StepSeconds(3);
        // The same seven crabs are on the new board, and a magnet cut short must not collect any
        // of them.
        Assert.Equal(7, ItemsLeft);
        AssertNothingIsLeftOver();

        Start();
        // Tells only the boosters that the level is over, so their own cleanup is tested without a
        // reload.
        Running.OnLevelCompleted();
        stage.Game.StepSeconds(0.5f);
        AssertNothingIsLeftOver();

        // The game is closed in the middle of this one.
        stage.Settle();
        Start();

        void Start()
        {
            // Presses the button without the pointer, so nothing that lies over it can take the
            // press.
            Button(type).OnClick();
            if (after > 0)
                stage.Game.StepSeconds(after);
            Assert.True(Running.IsBoosterInUse);
        }
    });

    [Fact]
    public void A_magnet_leaves_the_file_unspent_until_it_collects_and_is_given_back_if_cut_short() =>
        LevelStage.Run(stage =>
        {
            stage.Play(Crabs([-3, 0, 3, 6, 9, 12, 15]));
            stage.Use(Magnet);
            stage.Game.StepSeconds(1);
            // Saves the resources while the magnet is still pulling. The 5 bucks reach the file,
            // but the magnet in it stays at 3 although the game shows 2.
            Service.Data.Resources.Adjust(ResourceType.Bucks, 5, default);
            Assert.Equal((2, 3, 5), (Stock(Magnet), Saved(Magnet), Saved(ResourceType.Bucks)));

            Level.Reload(LevelStage.NextLevel);
            stage.Game.StepSeconds(3);
            // The cut-short magnet is back in the game's stock, and the file never lost it.
            Assert.Equal((3, 3, 7), (Stock(Magnet), Saved(Magnet), ItemsLeft));

            stage.Use(Magnet);
            // Stops at the first step that counts the finds, when the file must already hold the
            // payment: 7 - 3 = 4 crabs and 2 magnets.
            stage.Game.StepUntil(() => ItemsLeft < 7);
            Assert.Equal((2, 2, 4), (Stock(Magnet), Saved(Magnet), ItemsLeft));

            static int Saved(ResourceType type) => Fixture.OnDisk<ResourcesData>().Resources[type].Amount;
        });

    [Fact]
    public void An_unloaded_pointer_gives_the_widgets_back() => LevelStage.Run(stage =>
    {
        stage.Play(Crabs([0]));
        var controller = new WidgetsSpy(Level.GameController);
        var pointer = new PointerBooster(controller, new(), Level.CoreViews);

        pointer.TryUse(Button(Pointer));
        pointer.Unload();

        // The use turns the widgets off, and Unload turns them on again once.
        Assert.Equal([false, true], controller.States);
    });

    /// <summary>
    /// Each line is something that a booster changes while it runs. Call it only after the booster
    /// has had time to end, as some of these fade out.
    /// </summary>
    private static void AssertNothingIsLeftOver()
    {
        Assert.False(Running.IsBoosterInUse);
        Assert.False(InputManager.HasFilter);
        Assert.False(Blocker.IsBlocking(LevelLayers.Interface));
        Assert.False(IsAnySoundLooping);
        Assert.True(PanView.IsZoomable);
        Assert.Empty(Showing<SimpleMaskView>());
        Assert.Empty(Showing<PointerBoosterView>());
        // Looks for the one effect by name, since other particles on the page may rightly be
        // showing.
        Assert.DoesNotContain(Showing<ParticleSystem>(), effect => effect.Name == "Waves");
        Assert.True(Button(Pointer).Collider!.Enabled);
        Assert.False(Button(Pointer).Part("Timer").SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Passes calls on to the real controller, except for SetWidgetsStates, which is only recorded,
    /// so the page's widgets stay as they are.
    /// </summary>
    private sealed class WidgetsSpy(IGameController level) : IGameController
    {
        public List<bool> States { get; } = [];

        public string LevelID => level.LevelID;

        public LevelConfig? LevelConfig => level.LevelConfig;

        public LevelConfig LoadedLevelConfig => level.LoadedLevelConfig;

        public T? GetSubService<T>()
            where T : ICoreGameSubService => level.GetSubService<T>();

        public T RequireSubService<T>()
            where T : ICoreGameSubService => level.RequireSubService<T>();

        public void OnLevelCompleted() => level.OnLevelCompleted();

        public void SetWidgetsStates(bool state) => States.Add(state);
    }
}
