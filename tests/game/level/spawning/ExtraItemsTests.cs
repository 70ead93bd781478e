/*
 * Plays levels that hold items beyond the ordinary ones: a collection item and the items that
 * unlock features. The tests check where these are placed, how they enter the target counts, and
 * what is left of them after a resume or a restart with the same data folder. OpenWithFeatures
 * sets up the unlock conditions that the feature tests share; one crab from Spawning.Board is the
 * ordinary item.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Core;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class ExtraItemsTests
{
    /// <summary>
    /// The only crab lies at height 0, so a height of 9 tells that an item was placed on one of
    /// these points.
    /// </summary>
    private const string Points = "[{localPosition: [0, 9]}, {localPosition: [9, 9]}, {localPosition: [18, 9]}]";

    [Fact]
    public void The_collection_item_keeps_its_place_and_is_gone_once_found() => LevelStage.Run(stage =>
    {
        Boot.Replace<FeatureUnlockConfig>("unlockConditions: {Collections: [Initial]}");
        Boot.Replace<CollectionsConfig>("""
            collectionItemViewReference: ui/level/items/CollectionItem
            collections: {Shells: {id: Shells, episodeID: Beach, locationID: Beach, targetItems: [Pearl, Starfish]}}
            """);
        // The board's text ends with a line break, so the next key can follow it directly.
        stage.Open($"{Spawning.Board(1, 0)}collectionItemsSpawnPoints: {Points}");
        var place = Pearl().Position2D;
        Assert.Equal(9, place.Y);
        // Several resumes, because a place chosen anew could match by chance: with an even choice
        // among three points, all three rounds would agree in 1 of 27 runs.
        for (var i = 0; i < 3; i++)
        {
            stage.Resume();
            Assert.Equal(place, Pearl().Position2D);
        }

        List<string> collected = [];
        stage.Get<CollectionItemsSpawnerSubService>().Collected += collected.Add;
        stage.Find("Pearl");
        stage.Resume();

        Assert.Equal(["Pearl"], collected);
        Assert.Equal("Crab", Assert.Single(stage.Items).ID);

        ItemView Pearl() => stage.Items.OfType<CollectionItemView>().Single();
    });

    [Fact]
    public void Feature_items_that_are_not_yet_flying_follow_the_last_ordinary_item() => LevelStage.Run(stage =>
    {
        OpenWithFeatures(stage);
        // One crab plus Pearl and Starfish. Anchor is not among them: its PiggyBankItem has no
        // entry in the unlock conditions.
        Assert.Equal(3, stage.Targets.ItemsLeft);
        Assert.Equal(new Vector2(9, 9), stage.Items.Single(item => item.ID == "Starfish").Position2D);
        List<string> found = [];
        Service.Data.Game.ObjectFound += found.Add;

        // Pearl is reported as found at the click, before it arrives. Taking the crab, the last
        // ordinary item, then sends Starfish after it, while Pearl, already flying, must not be
        // reported a second time.
        stage.Take("Pearl");
        Assert.Equal(["Pearl"], found);
        stage.Take("Crab");
        stage.Settle();

        Assert.Equal(["Crab", "Pearl", "Starfish"], found.Order());
        Assert.True(stage.Targets.IsLevelCompleted);
    });

    [Fact]
    public void A_feature_item_is_placed_until_it_is_found_and_never_in_a_puzzle() => LevelStage.Run(stage =>
    {
        OpenWithFeatures(stage);
        stage.Take("Pearl");
        stage.Resume();
        // Pearl stays in the list of targets although it is no longer on the board, so the totals
        // do not shrink on a resume.
        Assert.Equal(["Crab", "Pearl", "Starfish"], stage.Targets.Targets.Select(target => target.ItemID));
        Assert.DoesNotContain("Pearl", stage.Items.Select(item => item.ID));

        Service.Data.Game.SelectedGameMode = GameMode.Puzzle;
        stage.Resume();
        Assert.Equal("Crab", Assert.Single(stage.Items).ID);
    });

    /// <summary>The find opens the feature, so that the restarted level places no item for it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_found_feature_item_keeps_its_place_in_the_counts_after_a_restart(bool leftInFlight)
    {
        // Both games use this folder, so the second one knows of the first only what was saved in
        // it.
        using var folder = new TempFolder();
        var options = LevelStage.Options with { DataDirectory = folder.Path };
        string before, after;
        using (var game = new IsolatedGame(options, GetType().Assembly))
        {
            before = game.Ask(headless =>
            {
                var stage = new LevelStage(headless);
                OpenWithFeatures(stage);
                // Take leaves Pearl in flight when the game ends, Find waits until it has arrived.
                // Both have to give the same counts.
                if (leftInFlight)
                    stage.Take("Pearl");
                else
                    stage.Find("Pearl");
                // A few frames pass before the game is dropped, without the stage being left
                // first.
                headless.Step(3);
                return Counts(stage);
            });
        }

        using (var game = new IsolatedGame(options, GetType().Assembly))
        {
            after = game.Ask(headless =>
            {
                var stage = new LevelStage(headless);
                OpenWithFeatures(stage);
                return $"{Counts(stage)}, on the board: {string.Join(' ', stage.Items.Select(item => item.ID).Order())}";
            });
        }

        // Pearl is the one find of three. After the restart its target is still listed with 0
        // left, though no item is placed for it; without that entry the total would fall to 2.
        Assert.Equal("1 of 3: Crab 1, Pearl 0, Starfish 1", before);
        Assert.Equal($"{before}, on the board: Crab Starfish", after);

        static string Counts(LevelStage stage) =>
            $"{stage.Targets.ItemsCollected} of {stage.Targets.TotalTargetsAmount}: "
            + string.Join(", ", stage.Targets.Targets.Select(target => $"{target.ItemID} {target.AmountLeft}"));
    }

    [Fact]
    public void Features_that_open_together_are_presented_in_turn() => LevelStage.Run(stage =>
    {
        OpenWithFeatures(stage, """
            unlockViewConfigs:
              Tasks: {title: FeatureUnlock/Tasks/Title, description: FeatureUnlock/Tasks/Description}
              Journey: {title: FeatureUnlock/Journey/Title, description: FeatureUnlock/Journey/Description}
            """);
        // The crab is the last ordinary item, so Pearl and Starfish follow it and meet the
        // conditions of Tasks and Journey together.
        stage.Take("Crab");

        // One message for each of the two features. The second may appear only after the first is
        // closed, and closing both has to leave the stack empty.
        for (var box = 0; box < 2; box++)
        {
            stage.Settle();
            Assert.True(stage.Get<FeatureCollectSubService>().IsPlaying);
            Assert.True(PopupManager.IsStackEmpty);
            stage.Game.Await(MessageManager.CloseLastAsync());
        }

        stage.Game.StepUntil(() => !stage.Get<FeatureCollectSubService>().IsPlaying, withinSeconds: 1);
        Assert.True(MessageManager.IsStackEmpty);
    });

    /// <summary>
    /// The text added here begins with an empty line, which ends the last line of what the caller
    /// passes in. An item's own entry, such as TasksItem, is met from the start and gets the item
    /// placed; the feature itself opens when that item is collected.
    /// </summary>
    private static void OpenWithFeatures(LevelStage stage, string more = "")
    {
        Boot.Replace<FeatureUnlockConfig>(more + """

            unlockConditions:
              TasksItem: [Initial]
              Tasks: [FeatureUnlockItemCollected Tasks Pearl]
              JourneyItem: [Initial]
              Journey: [FeatureUnlockItemCollected Journey Starfish]
            featureUnlockItemConfigsMap:
              TasksItem: {featureType: Tasks, itemId: Pearl}
              PiggyBankItem: {featureType: PiggyBank, itemId: Anchor}
              JourneyItem: {featureType: Journey, itemId: Starfish}
            """);
        stage.Open($"{Spawning.Board(1, 0)}featureUnlockItemsSpawnPoints: {Points}");
    }
}
