/*
 * Builds a level whose items arrive through spawners and interactive objects, and plays it by
 * itself. The constructor replaces the spawner and object configs, opens the level and starts
 * counting finds. Play then advances frame by frame and clicks whatever NextThing offers, while
 * AssertCountsAgree compares the level's separate counters with one another. All of it works on
 * the stage passed in, so the level can be left and resumed between calls.
 */
using System.Linq;
using Vesk.Config;
using Vesk.Core;
using Xunit;

namespace Vesk.Tests.CoreGame;

/// <summary>A level that holds most of its items back, behind every kind of trigger, and someone to play it.</summary>
internal sealed class BusyLevel
{
    /// <summary>
    /// The 11 listed items, the chest's 2 pearls and the palm's 1 starfish, which equals the sum of
    /// the targets, 6 + 5 + 2 + 1.
    /// </summary>
    public const int ItemCount = 14;

    private const int FramesBetweenClicks = 23;

    private readonly LevelStage _stage;
    /// <summary>
    /// Kept between calls of Play, so the rhythm of the clicks carries on where the last call
    /// stopped.
    /// </summary>
    private int _frame;

    public BusyLevel(LevelStage stage)
    {
        _stage = stage;
        // The amounts add up to 7, which is just the number of items that start disabled, ids 5 to
        // 11.
        Boot.Replace<ItemSpawnersConfig>("""
            spawners:
              Count: {id: Count, itemsAmount: 2, triggerConfig: [{triggerType: ItemsCollected, param1: "3"}]}
              Half: {id: Half, itemsAmount: 1, triggerConfig: [{triggerType: ItemsCollectedPercent, param1: "50"}]}
              Zone: {id: Zone, itemsAmount: 1, triggerConfig: [{triggerType: EmptyZone, param2: Zone_4}]}
              Time: {id: Time, itemsAmount: 1, tags: crab, triggerConfig: [{triggerType: TimeElapsed, param1: "4"}]}
              Refill: {id: Refill, itemsAmount: 2, triggerConfig: [triggerType: AllItemsCollected]}
            """);

        // The palm waits for every other item, so one find that is lost to it leaves the level open for ever.
        Boot.Replace<InteractiveObjectsConfig>("""
            metaConfigs:
              Chest: {triggerConfig: {triggerType: ItemsCollected, param1: "2", param2: Zone_4}}
              Palm: {triggerConfig: {triggerType: ItemsCollected, param1: "13"}}
            interactiveObjectTemplateReferences: {Chest: locations/beach/Chest, Palm: locations/beach/CoconutPalm}
            """);
        // Odd ids make 6 anchors and even ones 5 crabs, as the targets ask. The remainder by 3
        // spreads them over zones 4 to 6; id 5, for example, is an anchor in zone 6.
        var items = Enumerable.Range(1, 11).Select(id => $$"""
              - {uniqueID: {{id}}, id: {{(id % 2 == 0 ? "Crab" : "Anchor")}}, zoneID: {{4 + id % 3}},
                 enabledInitially: {{(id <= 4 ? "true" : "false")}}, localPosition: [{{id % 3 * 30 - 30}}, {{id - 6}}]}
            """);
        stage.Open($$$"""
            items:
            {{{string.Join('\n', items)}}}
            interactiveObjects:
              - value:
                  ItemSpawnInteractiveConfig:
                    {uniqueItemID: 1, id: Chest, itemId: Pearl, maxInteractions: 2,
                     transformConfig: {localPosition: [-15, -20]},
                     spawnPoints: [{localPosition: [-6, 0], zoneID: 1}, {localPosition: [6, 0], zoneID: 2}]}
              - value:
                  ItemSpawnInteractiveConfig:
                    {uniqueItemID: 2, id: Palm, itemId: Starfish, maxInteractions: 1,
                     transformConfig: {localPosition: [15, -20]}}
            targets:
              - {itemID: Anchor, amount: 6}
              - {itemID: Crab, amount: 5}
              - {itemID: Pearl, amount: 2}
              - {itemID: Starfish, amount: 1}
            """, "spawnerIds: \"Count,Half,Zone,Time,Refill\", maxVisibleItems: 6");
        Service.Data.Game.ObjectFound += _ => Finds++;
    }

    /// <summary>Since this game started.</summary>
    public int Finds { get; private set; }

    public bool IsCompleted => _stage.Targets.IsLevelCompleted;

    /// <summary>Stops early when the level is completed.</summary>
    public void Play(int frames)
    {
        for (var i = 0; i < frames && !IsCompleted; i++)
        {
            // The counter advances even when nothing can be clicked, so a missed turn waits
            // another 23 frames.
            if (_frame++ % FramesBetweenClicks == 0 && NextThing() is { } thing)
                _stage.Click(thing);
            else
                _stage.Game.Step();
        }
    }

    /// <summary>What a level must show as soon as it is resumed, whenever it was left.</summary>
    public void AssertCountsAgree()
    {
        if (IsCompleted)
            return;

        var progress = _stage.Get<LevelProgressObserveSubService>();
        var objects = _stage.Get<SaveSubService>().GetData<InteractiveObjectsSaveData>()!.InteractedObjectDatas;
        // Items still to come are those waiting in the spawners plus the 3 that chest and palm can
        // give, less what they have given already. With 4 items out, 7 waiting and nothing given
        // yet, 4 + 7 + 3 = 14 are left to find.
        var toCome = _stage.Get<ItemsSpawnerSubService>().ItemsToSpawnConfigs.Count
            + 3 - objects.Values.Sum(data => data.ItemsSpawned);
        Assert.Equal(_stage.Finder.ItemsCount + toCome, _stage.Targets.ItemsLeft);
        Assert.Equal(_stage.Finder.ItemsCount, progress.GlobalCollectData.CurrentItemsCount);
        Assert.Equal(_stage.Targets.ItemsCollected, progress.GlobalItemsCollectedAmount);
        // The collected items are also kept by zone, and those parts must add up to the same
        // total.
        Assert.Equal(_stage.Targets.ItemsCollected, progress.ItemsCollectedByZoneAmount.Values.Sum());
    }

    /// <summary>
    /// Takes the first item that can be touched, and turns to the chest or palm only when there is
    /// none. Null means that nothing can be clicked now, and Play just steps on.
    /// </summary>
    private IClickableItem? NextThing() =>
        _stage.Items.FirstOrDefault(item => item.Collider!.Enabled) as IClickableItem
        ?? _stage.Get<InteractiveObjectsSubService>().FirstOrDefault(thing => thing.CanInteract);
}
