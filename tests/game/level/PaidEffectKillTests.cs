using System;
using System.Linq;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Vesk.Data;
using Vesk.Tests.Boosters;
using Vesk.Tests.MiniGames;
using Xunit;
using static Vesk.Tests.Boosters.BoosterStage;

namespace Vesk.Tests.CoreGame;

/// <summary>
/// What the player pays for, or is paid, and what it does are one change: a kill at any file step of it leaves the
/// game as it was before, or with both, and never with the one alone.
/// </summary>
public sealed class PaidEffectKillTests
{
    [Theory]
    [InlineData("magnet", "3 4", "2 1")]
    [InlineData("hint", "3 0", "2 1")]
    [InlineData("pointer", "3 0", "2 1")]
    [InlineData("wand", "3", "2")]
    [InlineData("free pickup", "0 True", "25 False")]
    [InlineData("covered", "False 0 1.00", "True 1 1.00")]
    [InlineData("tap", "False 0 1.00", "True 1 1.00")]
    [InlineData("drag", "False 0 1.00", "True 1 1.00")]
    [InlineData("mosaic", "False 0 1.00", "True 1 1.00")]
    public void A_kill_at_any_step_leaves_it_undone_or_done_and_paid_once(string kind, string before, string after)
    {
        var outcomes = KillingDisk.AtEveryStep(
            (game, disk) =>
            {
                var stage = new LevelStage(game);
                var (prepare, pay) = Open(stage, kind);
                prepare();
                Storage.Disk = disk;
                pay();
                stage.Game.StepSeconds(SecondsToPay(kind));
                game.TakeErrors();
                return "killed";
            },
            game =>
            {
                var stage = new LevelStage(game);
                Open(stage, kind);
                return Read(stage, kind);
            });

        Assert.All(outcomes.Index(), step => Assert.True(
            step.Item.Read == before || step.Item.Read == after, $"Killed at step {step.Index + 1}: {step.Item.Read}"));
        Assert.Equal([before, after], outcomes.Select(step => step.Read).Distinct());
    }

    /// <summary>
    /// Opens the kind's level as it was left, and gives what leads up to the payment, and the step that pays or is
    /// paid for.
    /// </summary>
    internal static (Action Prepare, Action Pay) Open(LevelStage stage, string kind)
    {
        switch (kind)
        {
            case "magnet" or "hint" or "pointer":
                // Those that the board lacks come from a spawner that is forced to release them.
                Boot.Replace<ItemSpawnersConfig>("""
                    spawners: {Late: {id: Late, itemsAmount: 1, triggerConfig: [{triggerType: TimeElapsed, param1: "900"}]}}
                    """);
                stage.Play(Crabs([-40, 40, 20, 30], shown: kind == "magnet" ? 1 : 0), "spawnerIds: Late, maxVisibleItems: 9");
                return (Nothing, () => stage.Use(Booster(kind)));
            case "wand":
                TestContent.Add("stage/Chore.yaml", "layer: 7\nChore: {resultSpawnTarget: .}");
                Boot.Replace<MiniGamesConfig>("miniGameTemplateReferences: {Chore: stage/Chore}");
                stage.Play("""
                    items: [{uniqueID: 1, id: Crab, enabledInitially: true, zoneID: 5, localPosition: [30, 20]}]
                    targets: [{itemID: Crab, amount: 1}, {itemID: Pearl, amount: 1}]
                    miniGames: [{uniqueGameID: 1, id: Chore, resultItemID: Pearl}]
                    """);
                Level.CoreViews.BoosterButtons!.Show(LevelLayers.Interface, ResourceType.WandBooster);
                return (Nothing, () => stage.Use(ResourceType.WandBooster));
            case "free pickup":
                PickupTests.Open(stage, "id: Wallet, enabledInitially: true");
                return (Nothing, () => PickupTests.Click(stage));
            case "mosaic":
                MosaicStage.Add(nameof(MosaicMiniGame), MosaicMiniGameTests.Pair);
                stage.Open(MosaicStage.Level);
                return (Nothing, () => stage.Drop(0, 8, 0));
            default:
                var steps = MiniGameRestartTests.Open(stage, kind).Steps;
                return (() => Array.ForEach(steps[..^1], step => step()), steps[^1]);
        }
    }

    /// <summary>Up to the step that saves what was paid for: the magnet collects after its pull, a pickup after its flight.</summary>
    private static float SecondsToPay(string kind) => kind switch
    {
        "magnet" => 2,
        "free pickup" => 3,
        _ => 1,
    };

    private static void Nothing()
    {
    }

    private static string Read(LevelStage stage, string kind) => kind switch
    {
        "magnet" => $"{Stock(ResourceType.MagnetBooster)} {ItemsLeft}",
        "hint" or "pointer" => $"{Stock(Booster(kind))} {Items.Length}",
        "wand" => $"{Stock(ResourceType.WandBooster)}",
        "free pickup" => $"{Service.Data.Resources.GetAmount(ResourceType.Bucks)} {PickupTests.Pickup(stage) is not null}",
        _ => $"{MiniGame(stage).IsCompleted} {stage.Items.Count(item => item.ID == "Pearl")} "
            + $"{stage.Get<LevelProgressObserveSubService>().GlobalCollectData.PercentageLeft:0.00}",
    };

    private static BaseMiniGame MiniGame(LevelStage stage) =>
        stage.Get<MiniGamesSubService>().SpawnedItems.Single();

    private static ResourceType Booster(string kind) => kind switch
    {
        "magnet" => ResourceType.MagnetBooster,
        "hint" => ResourceType.HintBooster,
        _ => ResourceType.PointerBooster,
    };
}
