using System;
using System.Linq;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Vesk.Data;
using Vesk.Tests.Boosters;
using Vesk.Tests.MiniGames;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.Boosters.BoosterStage;

namespace Vesk.Tests.CoreGame;

/// <summary>
/// What the player pays for, or is paid, and what it does are one change: a kill at any file step of it leaves the
/// game as it was before, or with both, and never with the one alone.
/// </summary>
/// <remarks>Each case is a class of its own, since each kills a game at every file step, so that they run side by side.</remarks>
public abstract class PaidEffectKillTests(string kind, string before, string after)
{
    [Fact]
    public void A_kill_at_any_step_leaves_it_undone_or_done_and_paid_once()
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
            case "paid pickup":
                PickupTests.Open(stage, "id: Kit, enabledInitially: true");
                return (
                    () =>
                    {
                        Service.Data.Resources.Adjust(ResourceType.Bucks, 500, default);
                        PickupTests.Click(stage);
                        stage.Settle();
                    },
                    () => PopupManager.GetPopup<CollectCurrencyObjectPopup>()!.GetComponentsInChildren<Button>()
                        .Single(button => button.Name != "Close").OnClick());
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
        "free pickup" => $"{Wallet(ResourceType.Bucks)} {PickupTests.Pickup(stage) is not null}",
        "paid pickup" =>
            $"{Wallet(ResourceType.Bucks)} {Wallet(ResourceType.HintBooster)} {PickupTests.Pickup(stage) is not null}",
        _ => $"{MiniGame(stage).IsCompleted} {stage.Items.Count(item => item.ID == "Pearl")} "
            + $"{stage.Get<LevelProgressObserveSubService>().GlobalCollectData.PercentageLeft:0.00}",
    };

    private static int Wallet(ResourceType type) => Service.Data.Resources.GetAmount(type);

    private static BaseMiniGame MiniGame(LevelStage stage) =>
        stage.Get<MiniGamesSubService>().SpawnedItems.Single();

    private static ResourceType Booster(string kind) => kind switch
    {
        "magnet" => ResourceType.MagnetBooster,
        "hint" => ResourceType.HintBooster,
        _ => ResourceType.PointerBooster,
    };
}
