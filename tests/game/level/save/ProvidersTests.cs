/*
 * Checks that mini games, spawners and pickups carry on where they stood when a level is picked up
 * from its files. Both tests make finds on a stage and go through Drop, which swaps the files
 * written on leaving for those read just before. What is asserted after a drop therefore rests on
 * saves made during play.
 */
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Xunit;

namespace Vesk.Tests.CoreGame;

// Each test puts back the files of one instant, so that what leaving the level writes does not count.
public class ProvidersTests
{
    [Fact]
    public void A_mini_game_stays_solved_and_its_item_is_gone_from_the_start_of_its_flight() => LevelStage.Run(stage =>
    {
        TestContent.Add("stage/Lid.yaml", "SavedLid: {resultSpawnTarget: ., spawnItemOnStart: true}");
        Boot.Replace<MiniGamesConfig>("miniGameTemplateReferences: {Lid: stage/Lid}");
        stage.Open("""
            items: [{uniqueID: 1, id: Crab, localPosition: [20, 0], zoneID: 6, enabledInitially: true}]
            miniGames: [{uniqueGameID: 1, id: Lid, zoneID: 5, resultItemID: Pearl}]
            targets: [{itemID: Crab, amount: 1}, {itemID: Pearl, amount: 1}]
            """);

        // Nothing steps the game between the solving and the drop, so Pearl has to come back as an
        // item on the board for the click below to find it.
        Scenes.FindComponents<SavedLid>().Single().Open();
        Drop(stage);
        stage.Click(stage.Items.Single(item => item.ID == "Pearl"));
        Drop(stage);

        // Pearl was just clicked at the second drop and counts as found: of the two targets only
        // the crab is left.
        Assert.Equal((1, 1), (stage.Finder.ItemsCount, stage.Targets.ItemsLeft));
        Assert.Equal(1, stage.Get<LevelProgressObserveSubService>().ItemsCollectedByZoneAmount[5]);
    });

    [Fact]
    public void A_spawner_and_a_pickup_go_on_counting_where_they_were() => LevelStage.Run(stage =>
    {
        const string twoFinds = "{triggerType: ItemsCollected, param1: \"2\"}";
        Boot.Replace<ItemSpawnersConfig>(
            $"spawners: {{Two: {{id: Two, itemsAmount: 1, triggerConfig: [{twoFinds}]}}}}");
        stage.Open($$"""
            items:
              - {uniqueID: 1, id: Crab, localPosition: [10, 0], enabledInitially: true}
              - {uniqueID: 2, id: Crab, localPosition: [20, 0], enabledInitially: true}
              - {uniqueID: 3, id: Crab, localPosition: [30, 0]}
              - {uniqueID: 4, id: Crab, localPosition: [40, 0]}
            currencyObjectConfigs: [{uniqueObjectId: 1, id: Wallet, spawnTriggerConfig: {{twoFinds}}}]
            targets: [{itemID: Crab, amount: 4}]
            """, "spawnerIds: Two, maxVisibleItems: 9");

        // The first round makes one find: one crab is left and the wallet stays locked. The second
        // find makes two, which releases a waiting crab (1 - 1 + 1 = 1) and opens the wallet. A
        // count begun anew after the drop would stand at one.
        foreach (var isDue in new[] { false, true })
        {
            stage.Click(stage.Items[0]);
            stage.Settle();
            Drop(stage);
            Assert.Single(stage.Items);
            Assert.Equal(isDue, Scenes.FindComponents<CurrencyObject>().Single().Collider!.Enabled);
        }
    });

    private static void Drop(LevelStage stage)
    {
        // The files are read before leaving, because leaving writes, and put back after it, so
        // that entering loads the earlier ones.
        var files = LevelFiles.Read();
        stage.Leave();
        LevelFiles.Restore(files);
        stage.Enter();
    }

    private sealed class SavedLid : BaseMiniGame
    {
        public void Open() => CompleteGame();

        public override GameTask ShowHint() => GameTask.Completed;

        protected override void SetCompletedFromSaveState()
        {
        }
    }
}
