/*
 * Follows items of a played level from the click to the end of their flight, and checks what the
 * finder, the targets, the progress and the saved data show on the way. A find has two halves: its
 * start, at which the targets count the item, and its arrival, at which ItemFoundFlyCompleted is
 * raised. Tests look at the first half right after a click or a collect, and let the game run on
 * for the second. The rest cover what a find loads or draws, listeners that throw, a reload in
 * mid-flight, random picks, tap areas and collection items.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Core;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class CollectTests
{
    [Fact]
    public void A_clicked_item_counts_at_once_and_once_and_then_flies() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        var crab = stage.Items[0];
        List<string> heard = [];
        stage.Finder.ItemCollectStarted += _ => heard.Add($"started with {stage.Targets.ItemsLeft} left");
        crab.CollectStarted += _ => heard.Add("view");
        Service.Data.Game.ObjectFound += heard.Add;
        stage.Finder.ItemFoundFlyCompleted.Add(
            ArrivalStage.Tutorial, item => heard.Add($"arrived at {item.Position.Y:f0}"));
        stage.Finder.TargetsSortRequest += () => heard.Add("sort");
        // The arrival waits for this task, so holding it open keeps the crab in flight through the
        // first Settle, until TrySetResult lets it go on.
        var scroll = new CompletionSource();
        stage.Finder.TargetsScrollRequestAsync += _ => scroll.Task;
        // Taken while the crab is still on the location's layer. The find moves it to the
        // interface layer, which has another camera, so the two points agree only if the move
        // keeps the crab's place on the screen.
        var onScreen = ScreenPoint(crab);

        stage.Click(crab);
        // A second collect of the same crab has to do nothing, or the entries below would come
        // twice.
        stage.Finder.CollectItem(crab, true, true, true).Forget();
        stage.Settle();

        // With three items on the board, "2 left" shows that the target is already reduced when
        // the first listener hears of the find.
        Assert.Equal(["started with 2 left", "view", "Crab"], heard);
        Assert.Equal(LevelLayers.Interface, crab.Image.SceneObject.Layer);
        Assert.True(Vector2.Distance(onScreen, ScreenPoint(crab)) < 0.5f);
        Assert.False(stage.Finder.TryGetItem(1, out _));
        Assert.True(Service.Data.PiggyBank.Progress > 0);

        scroll.TrySetResult();
        stage.Settle();
        // The flight ends at the BottomViewPoint of BareViews, which is at y -15.
        Assert.Equal(["arrived at -15", "sort"], heard[3..]);
        Assert.False(crab.IsAlive());

        static Vector2 ScreenPoint(ItemView item) =>
            CameraManager.GetCamera(item.SceneObject)!.WorldToScreenPoint(item.Position).XY();
    });

    /// <summary>
    /// A new page costs a software renderer milliseconds, which the frames of a find do not have; so do the letters
    /// of the label that names the item, made and written to their page.
    /// </summary>
    [Fact]
    public void A_find_draws_only_pages_and_letters_that_the_level_s_load_made() => Headless.Run(
        LevelStage.Options with { Facilities = () => [new RecordingGraphics()] }, game =>
        {
            // Built by hand, because LevelStage.Run passes its own options and could not add the
            // recording facility.
            var stage = new LevelStage(game);
            stage.Open(Boards.ThreeItems);
            var graphics = Application.GetFacility<RecordingGraphics>();
            int[] loaded = [.. graphics.Textures];
            var updates = graphics.Updates.Count;

            stage.Click(stage.Items[0]);
            stage.Settle();

            Assert.Empty(graphics.Textures.Except(loaded));
            Assert.Equal(updates, graphics.Updates.Count);
        });

    /// <summary>A sound read at its first play would cost the frame of the first find its time.</summary>
    [Fact]
    public void The_level_s_load_reads_the_sounds_of_a_find() => LevelStage.Run(stage =>
    {
        string[] sounds = ["sounds/items/Find", "sounds/items/Fly", "sounds/items/Arrive"];
        // Shows that it is the load that reads them: had they been there before, the check after
        // Open would prove nothing.
        Assert.All(sounds, sound => Assert.Null(ResourceLocations.Get(sound)));

        stage.Open(Boards.ThreeItems);

        Assert.All(sounds, sound => Assert.NotNull(ResourceLocations.Get(sound)));
    });

    /// <summary>As a record whose disk is full would; the rest of the find goes on.</summary>
    [Fact]
    public void A_listener_of_a_find_that_throws_ends_only_itself() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        List<string> heard = [];
        stage.Finder.ItemCollectStarted += Fail;
        ItemFinderSubService.ItemCollectStartedStatic += Fail;
        stage.Items[0].CollectStarted += Fail;
        Service.Data.Game.ObjectFound += Fail;
        stage.Targets.GetTarget("Crab")!.AmountChanged += Fail;
        stage.Finder.ItemFoundFlyCompleted.Add(ArrivalStage.Record, Fail);
        stage.Finder.ItemFoundFlyCompleted.Add(ArrivalStage.Tutorial, item => heard.Add($"{item.ID} arrived"));
        try
        {
            var crab = stage.Items[0];
            stage.Click(crab);
            stage.Settle();
            // One error for each of the six subscriptions of Fail, since a single find raises each
            // event once.
            Assert.Equal(6, stage.Game.TakeErrors().Length);
            Assert.Equal(["Crab arrived"], heard);
            Assert.Equal((false, 2), (crab.IsAlive(), stage.Targets.ItemsLeft));

            // The loop runs over a copy of the finder's items, so the clicks that take items out
            // do not disturb it.
            foreach (var item in stage.Items)
                stage.Click(item);
            stage.Settle();
            stage.Game.TakeErrors();
            Assert.True(stage.Targets.IsLevelCompleted);
        }
        finally
        {
            // The static event outlives this level, so Fail would otherwise go on throwing in the
            // finds of other tests.
            ItemFinderSubService.ItemCollectStartedStatic -= Fail;
        }

        // Generic, so that one method fits events that pass an item, an ID or an amount.
        static void Fail<T>(T _) => throw new InvalidOperationException("Failed to listen.");
    });

    [Fact]
    public void Items_collected_together_complete_the_level_once_on_the_first_arrival() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        List<string> heard = [];
        stage.Finder.ItemFoundFlyCompleted.Add(ArrivalStage.Tutorial, _ => heard.Add("arrived"));
        stage.Finder.TargetsSortRequest += () => heard.Add("sort");
        Service.Data.Game.LevelCompleted += heard.Add;

        var all = stage.Finder.Collect([.. stage.Items]);
        // The targets count all three at once, but the level is completed only when an item
        // arrives.
        Assert.Equal((0, false), (stage.Targets.ItemsLeft, stage.Targets.IsLevelCompleted));
        Assert.Single(Scenes.FindComponents<Blocker>());
        Assert.Empty(Scenes.FindComponents<ItemTooltip>());

        stage.Game.Await(all);
        // The level's ID stands before the first "arrived", so completion comes ahead of the
        // Tutorial stage of that arrival. The sort is asked for once, after the last item, and not
        // once per item.
        Assert.Equal([LevelStage.Level, "arrived", "arrived", "arrived", "sort"], heard);
    });

    [Fact]
    public void An_item_in_flight_does_not_arrive_in_the_next_level() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        var arrivals = 0;
        stage.Finder.ItemFoundFlyCompleted.Add(ArrivalStage.Tutorial, _ => arrivals++);
        foreach (var item in stage.Items)
            stage.Click(item);

        // The listener stays on through a reload, so a count of 0 means that the flights were
        // ended, not that nobody heard them.
        stage.Core.Reload(LevelStage.NextLevel);
        stage.Settle();

        Assert.Equal((0, 3), (arrivals, stage.Targets.ItemsLeft));
        // The next level has the same board, so three views are its own items, with none left from
        // the flights.
        Assert.Equal(3, Scenes.FindComponents<ItemView>().Count);
        Assert.Empty(Scenes.FindComponents<Blocker>());
        Assert.Empty(Scenes.FindComponents<ItemTooltip>());
    });

    [Fact]
    public void Random_items_are_distinct_and_neither_locked_nor_excepted() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        Assert.Equal(2, stage.Finder.GetRandomItems(2).Count);
        // Asking for five of three gives all three, which makes a random pick predictable.
        Assert.Equal([1, 2, 3], Pick());

        stage.Items[0].IsLocked = true;
        Assert.Equal([2, 3], Pick());
        // Exceptions are given by item ID, not by unique ID: "Crab" rules out both 1 and 2, though
        // 2 is unlocked.
        Assert.Equal([3], Pick("Crab"));

        int[] Pick(params string[] except) =>
            [.. stage.Finder.GetRandomItems(5, except).Select(item => item.UniqueConfigID).Order()];
    });

    [Fact]
    public void A_large_item_gets_a_larger_tap_area_and_shrinks_when_it_is_found() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        var item = stage.Items[0];
        Assert.Equal(2.5f, item.HighlightRadius, 0.001f);

        item.IconContainer.LocalScale = new Vector3(3);
        item.Scale = new Vector3(-2, 2, 1);
        item.UpdateColliders();
        // The 3 is the icon container's scale and the 2 is the size of the item's own. The
        // mirrored X of -2 must not make the radius negative. The product is 16.128.
        Assert.Equal(3.2f * 0.7f * 3 * 1.2f * 2, item.HighlightRadius, 0.001f);

        stage.Click(item);
        // Read in mid-flight, since the view is gone once the item has arrived.
        stage.Game.StepSeconds(0.6f);
        Assert.Equal(3.4f, item.Image.RenderBounds.Size.X, 0.01f);
    });

    [Fact]
    public void A_collection_item_touches_neither_the_saved_board_nor_the_counts() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        var pearl = ContentLibrary.Load<Template>("ui/level/items/CollectionItem").Instantiate()
            .RequireComponent<CollectionItemView>();
        pearl.SetData("Pearl", stage.Items[0].Image.Sprite, 1);
        // The pearl does not come from the level's spawner, so the finder has to be told of it by
        // hand.
        stage.Finder.OnItemSpawned(pearl);
        stage.Finder.TargetsSortRequest += () => Assert.Fail("It has no cell to sort.");

        stage.Game.Await(stage.Finder.CollectItem(pearl, true, true, true));

        var progress = stage.Get<LevelProgressObserveSubService>();
        Assert.Equal(1, progress.GlobalCollectData.PercentageLeft);
        // Only the zones of the board's own items are there; the pearl has added none.
        Assert.Equal([4, 6], progress.ZoneCollectDatas.Keys);
        Assert.Empty(stage.Get<SaveSubService>().GetData<ItemsSpawnerSaveData>()!.CollectedItemIDs);

        // Nor the finds, which a resumed level would not see again.
        Assert.Equal((0, 0), (progress.GlobalItemsCollectedAmount, progress.ItemsCollectedByZoneAmount.Count));
    });
}
