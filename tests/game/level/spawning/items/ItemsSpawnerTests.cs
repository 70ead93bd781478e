/*
 * Plays small boards on a level stage to check when waiting items are released, how many come and
 * what carries across a resume. Tests open a board with spawner settings, make finds or step the
 * clock, and usually compare the number of starfish, the waiting kind, with an expected total.
 * Find serves where an item should have arrived, Take where it should still be in flight. Tests
 * that call Resume check that counts, timers and past releases are neither lost nor repeated.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Core;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class ItemsSpawnerTests
{
    /// <summary>
    /// The second string is the running total of starfish after each of four finds, at one starfish
    /// a release. Crabs fill Zone_4 and anchors zone 6, so Zone_4 empties on the third find. A
    /// plain count starts over after its release (finds 2 and 4), a share of the board releases
    /// again on each find past half (2, 3 and 4), and a zone's share releases once. Where both
    /// sides of an "or" hold, as on the fourth find, one release follows.
    /// </summary>
    [Theory]
    [InlineData("ItemsCollected 2", "0 1 1 2")]
    [InlineData("ItemsCollected 2 Zone_4", "0 0 1 1")]
    [InlineData("ItemsCollected 1 6", "0 1 1 2")]
    [InlineData("ItemsCollected 1 Zone_x", "0 0 0 0")]
    [InlineData("ItemsCollectedPercent 50", "0 1 2 3")]
    [InlineData("ItemsCollectedPercent 50 Zone_4", "1 1 1 1")]
    [InlineData("EmptyZone - Zone_4", "0 0 1 1")]
    [InlineData("EmptyZone - Zone_9", "0 0 0 0")]
    [InlineData("AllItemsCollected", "0 0 0 1")]
    [InlineData("InitialLevel", "0 0 0 0")]
    [InlineData("ItemsCollected 3 and EmptyZone - Zone_4", "0 0 1 1")]
    [InlineData("ItemsCollected 2 or EmptyZone - Zone_6", "0 1 1 2")]
    public void Items_are_released_as_the_triggers_say(string spawner, string expected) => LevelStage.Run(stage =>
    {
        stage.OpenWithSpawners(Spawning.Board(2, 2, waiting: 6), 1, spawner);
        List<int> released = [];
        foreach (var id in new[] { "Crab", "Anchor", "Crab", "Anchor" })
        {
            stage.Find(id);
            released.Add(stage.Count("Starfish"));
        }

        Assert.Equal(expected, string.Join(' ', released));
    });

    [Fact]
    public void Waiting_items_are_in_no_scene_until_their_release_places_them_as_the_level_says() => LevelStage.Run(stage =>
    {
        stage.OpenWithSpawners(Spawning.Board(2, 0, waiting: 3), 2, "ItemsCollected 1");
        // These are the two crabs; the three waiting starfish have no view yet.
        Assert.Equal(2, Scenes.FindComponents<ItemView>().Count);

        stage.Find("Crab");

        var released = Scenes.FindComponents<ItemView>().Where(item => item.ID == "Starfish").ToList();
        Assert.Equal(2, released.Count);
        Assert.All(released, item =>
        {
            Assert.True(item.SceneObject.ActiveInHierarchy);
            // The level sets an item's height to its ID less one, so ID 3 belongs at y = 2.
            Assert.Equal(new Vector3(0, item.UniqueConfigID - 1, 0), item.Transform.LocalPosition);
        });
    });

    [Fact]
    public void Finds_made_while_a_release_waits_for_an_arrival_count_toward_the_next() => LevelStage.Run(stage =>
    {
        stage.OpenWithSpawners(Spawning.Board(4, 0, waiting: 4), 1, "ItemsCollected 2");
        stage.Take("Crab");
        stage.Take("Crab");
        // The second take has earned a release that has not come yet, so this third one must be
        // kept for the next.
        stage.Take("Crab");
        stage.Settle();
        Assert.Equal(1, stage.Count("Starfish"));

        stage.Resume();
        // The find carried over and this one make two, even with a resume between them.
        stage.Find("Crab");
        Assert.Equal(2, stage.Count("Starfish"));
    });

    [Fact]
    public void A_share_counts_when_it_is_reached_exactly() => LevelStage.Run(stage =>
    {
        stage.OpenWithSpawners(Spawning.Board(5, 0, waiting: 1), 1, "ItemsCollectedPercent 20");
        // One of five is exactly 20 percent. The waiting starfish must stay out of the total,
        // since one of six would fall short.
        stage.Find("Crab");
        Assert.Equal(1, stage.Count("Starfish"));
    });

    [Fact]
    public void A_release_keeps_to_its_tags_and_to_the_levels_limit() => LevelStage.Run(stage =>
    {
        Boot.Replace<ItemSpawnersConfig>("""
            spawners:
              Pearls: {id: Pearls, itemsAmount: 3, tags: pearl, triggerConfig: [triggerType: AllItemsCollected]}
              Stars: {id: Stars, itemsAmount: 3, tags: "pearl,starfish",
                      triggerConfig: [triggerType: AllItemsCollected]}
            """);
        stage.Open(Spawning.Board(2, 0, waiting: 6), "spawnerIds: \"Pearls,Unknown,Stars\", maxVisibleItems: 4");
        var triggers = stage.Get<ItemsSpawnerSubService>().GetNonTriggeredTriggers();

        // The unknown spawner takes no place, so Stars is at index 1. Pearls finds no item with
        // its tag and releases 0. Stars asks for 3, but two crabs under a limit of 4 leave room
        // for 2, and a second try finds the level full.
        int[] released = [.. new[] { 0, 1, 1 }.Select(index =>
        {
            triggers[index].ForceTrigger();
            return stage.Count("Starfish");
        })];

        Assert.Equal([0, 2, 2], released);
    });

    [Fact]
    public void A_release_within_a_release_makes_no_item_twice() => LevelStage.Run(stage =>
    {
        stage.OpenWithSpawners(Spawning.Board(1, 0, waiting: 3), 3, "AllItemsCollected", "ItemsCollected 9");
        var spawner = stage.Get<ItemsSpawnerSubService>();
        var inner = spawner.GetTriggers()[1];
        // Forces the second trigger while the first is still placing its items. Both want three
        // and share the same three waiting, so each ID may turn up once.
        spawner.ItemSpawned += _ => inner.ForceTrigger();

        stage.Find("Crab");

        Assert.Equal([2, 3, 4], stage.Items.Select(item => item.UniqueConfigID).Order());
    });

    [Fact]
    public void A_timer_goes_on_where_it_was_left_and_then_starts_over() => LevelStage.Run(stage =>
    {
        stage.OpenWithSpawners(Spawning.Board(1, 0, waiting: 3), 1, "TimeElapsed 10");
        stage.Game.StepSeconds(6);
        stage.Resume();

        // Six seconds were spent before the resume, so the clock reads 7, then 11 and the first
        // firing. The next 6 seconds fall short of a second period and the last 4 complete it.
        foreach (var (seconds, released) in new[] { (1, 0), (4, 1), (6, 1), (4, 2) })
        {
            stage.Game.StepSeconds(seconds);
            Assert.Equal(released, stage.Count("Starfish"));
        }
    });

    [Fact]
    public void A_period_of_zero_fires_once_a_frame() => LevelStage.Run(stage =>
    {
        stage.OpenWithSpawners(Spawning.Board(1, 0), 1, "TimeElapsed 0");
        var firings = 0;
        stage.Get<ItemsSpawnerSubService>().GetTriggers()[0].Invoked += () => firings++;
        stage.Game.Step(10);
        // Ten frames allow ten firings at most, so a zero period must not fire repeatedly within a
        // frame.
        Assert.InRange(firings, 5, 10);
    });

    [Theory]
    [InlineData("ItemsCollected 2", 1)]
    [InlineData("EmptyZone - Zone_4", 1)]
    [InlineData("ItemsCollectedPercent 100 Zone_4", 1)]
    [InlineData("ItemsCollected 2 and EmptyZone - Zone_4", 1)]
    [InlineData("ItemsCollected 2 and EmptyZone - Zone_6", 0)]
    public void Resuming_repeats_no_release(string spawner, int released) => LevelStage.Run(stage =>
    {
        stage.OpenWithSpawners(Spawning.Board(2, 2, waiting: 4), 1, spawner);
        stage.Find("Crab", "Crab");
        Assert.Equal(released, stage.Count("Starfish"));

        stage.Resume();
        stage.Resume();
        // Gives a repeated trigger its chance to show. For a count of 2 this is just the first
        // find toward the next release, and in Zone_6 one anchor still remains.
        stage.Find("Anchor");

        Assert.Equal(released, stage.Count("Starfish"));
    });

    [Theory]
    [InlineData("AllItemsCollected")]
    [InlineData("EmptyZone - Zone_4")]
    [InlineData("ItemsCollectedPercent 100")]
    [InlineData("ItemsCollected 1 and AllItemsCollected")]
    [InlineData("ItemsCollected 2")]
    public void Resuming_makes_the_release_that_an_item_in_flight_would_have(string spawner) => LevelStage.Run(stage =>
    {
        stage.OpenWithSpawners(Spawning.Board(2, 0, waiting: 4), 1, spawner);
        stage.Find("Crab");
        // Each condition comes true with this second crab, which is still in flight at the resume.
        // The first resume has to count it and release; the second must not release again.
        stage.Take("Crab");

        stage.Resume();
        Assert.Equal(1, stage.Count("Starfish"));
        stage.Resume();
        Assert.Equal(1, stage.Count("Starfish"));
    });
}
