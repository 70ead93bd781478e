using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Data;
using Vesk.Tests.Boosters;
using Vesk.Tests.CoreGame;
using Vesk.Tests.DayCards;
using Vesk.Tests.Offers;
using Vesk.UI;
using Vesk.UI.StoreViews;
using Xunit;
using static Vesk.ResourceType;
using static Vesk.Tests.Boosters.BoosterStage;
using static Vesk.Tests.Rewards.RewardStage;

namespace Vesk.Tests;

/// <summary>
/// The disk fails from one step of a piece of play on, as a full disk does. The game plays on; killed while the disk is
/// full, it comes back as some frame of the play showed it or as the whole play leaves it, never with a mix; and once
/// the disk has room, all that it showed reaches the disk.
/// </summary>
/// <remarks>Each case is a class of its own, since each plays on a disk that fails at every step, so that they run side by side.</remarks>
/// <param name="fromStep">With <paramref name="toStep"/>, the steps to fail from, for a case long enough to share out.</param>
public abstract class FullDiskTests(string name, int fromStep = 1, int toStep = int.MaxValue)
{
    private static readonly float[] Crabs = [-14, -10, -6, -2, 2, 6, 10, 14];

    private static LevelStage _stage = null!;

    private static BaseStoreGridPanelItem _offer = null!;

    private readonly Dictionary<string, string> _reads = [];

    /// <summary>Set up the game, in each run; play, with the disk failing; play on; read what the player has.</summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["find"] = OnBoard(Crabs, stage => stage.Click((IClickableItem)Items[0]), FindAny),
        ["hint"] = OnBoard(Crabs, stage => stage.Use(ResourceType.HintBooster), FindAny),
        ["magnet"] = OnBoard(Crabs, stage => stage.Use(ResourceType.MagnetBooster), FindAny),
        ["pointer"] = OnBoard(Crabs, stage => stage.Use(ResourceType.PointerBooster), FindAny),
        ["wand"] = new(
            game => PlayLevel(game, BoosterStage.Crabs(Crabs) + """

                miniGames: [{uniqueGameID: 1, id: Chore, resultItemID: Pearl}]
                """, withChores: true),
            _ =>
            {
                Level.CoreViews.BoosterButtons!.Show(LevelLayers.Interface, ResourceType.WandBooster);
                _stage.Use(ResourceType.WandBooster);
            },
            _ => FindAny(_stage),
            _ => $"{ItemsLeft} {Stock(ResourceType.WandBooster)}"),
        ["pickup"] = new(
            game => PlayLevel(game, BoosterStage.Crabs(Crabs) + """

                currencyObjectConfigs: [{uniqueObjectId: 1, id: Wallet, enabledInitially: true}]
                """),
            _ => TapPickup(),
            _ => FindAny(_stage),
            _ => $"{ItemsLeft} {Wallet(Bucks)} {Level.RequireSubService<CurrencyObjectsSpawnerSubService>().SpawnedItems.Count}"),
        ["won level"] = new(
            game => PlayLevel(game, BoosterStage.Crabs([0]), "reward: {resourceType: Bucks, amount: 30, bonusAmount: 60}"),
            _ => _stage.Click((IClickableItem)Items[0]),
            game =>
            {
                game.StepUntil(PopupManager.IsTop<VictoryPopup>);
                game.Tap(PopupManager.GetPopup<VictoryPopup>()!, "Stage/Home");
                game.StepUntil(() => PopupManager.IsStackEmpty && !Blocker.IsBlocking(LayerManager.Popup));
            },
            _ => $"{Service.Data.Game.TotalCompletedLevels} {Wallet(Bucks)}"),
        ["daily claim"] = new(
            game =>
            {
                game.StartDaily();
                game.OpenFromHub();
            },
            game => game.Tap(DailyStage.OpenPopup!.Day(1)),
            game =>
            {
                // Still to claim if it was undone, and the popup closes either way.
                game.Tap(DailyStage.OpenPopup!.Day(1));
                game.StepSeconds(4);
                game.Press(Key.Escape);
                game.Closed();
            },
            _ => $"{DailyStage.Week.IsClaimed(1)} {DailyStage.Purse}"),
        ["store purchase"] = new(
            game =>
            {
                Boot.Replace<StoreConfig>("""
                    settings: {resetTime: "00:00", cooldown: 3600, dailyADRefreshLimit: 2}
                    categoryConfigsMap:
                      Bucks:
                        slots:
                          - {itemID: Pack, canBePurchasedByInGameCurrency: true, inGamePrice: {Bucks: 10}}
                    resourceConfigs:
                      Pack: {Gems: 5}
                    """);
                game.StartGame();
                CameraManager.AddCameraRequest(typeof(OfferStage), OfferStage.Layer);
                TopBarPanel.Show(OfferStage.Layer, TopBarContext.CountersOnly);
                if (Wallet(Bucks) == 0)
                    Give(Bucks, 100);
                _offer = game.Show<CurrencyGridPanelItem>("CurrencyOffer");
            },
            game => game.TapButton(_offer),
            game =>
            {
                // Bought, or undone and told so while the disk is still full.
                var bucks = Wallet(Bucks);
                game.StepSeconds(3);
                game.TapButton(_offer);
                Assert.True(
                    Wallet(Bucks) == bucks - 10 || OfferStage.Toasts.Contains("nothing was bought", StringComparison.Ordinal),
                    $"{Wallet(Bucks)} of {bucks}, {OfferStage.Toasts}");
                game.StepSeconds(3);
            },
            _ => $"{Wallet(Bucks)} {Wallet(Gems)} {OfferStage.Model.GetPurchasesAmount(OfferStage.Slot())}"),
    };

    [Fact]
    public void A_full_disk_at_any_step_never_stops_play_nor_leaves_a_mix_and_loses_nothing_once_it_has_room()
    {
        var killed = new List<(string Read, string[] Shown)>();
        for (var failAt = fromStep; ; failAt = failAt == toStep ? int.MaxValue : failAt + 1)
        {
            using var folder = new TempFolder();
            using var whileFull = new TempFolder();
            var options = LevelStage.Options with { DataDirectory = folder.Path };
            bool failed;
            string shown;
            string[] frames;
            using (var game = new IsolatedGame(options, typeof(FullDiskTests).Assembly))
            {
                (failed, frames, shown) = game.Ask(inside =>
                {
                    var play = Cases[name];
                    play.SetUp(inside);
                    var disk = new KillingDisk(failAt);
                    var seen = new HashSet<string> { play.Read(inside) };
                    Storage.Disk = disk;
                    play.Act(inside);
                    for (var frame = 0; frame < 180; frame++)
                    {
                        seen.Add(play.Read(inside));
                        inside.Step();
                    }

                    var hasFailed = disk.HasKilled;
                    CopyFolder(folder.Path, whileFull.Path);

                    play.PlayOn(inside);
                    // The next try comes within the longest pause.
                    disk.Recover();
                    inside.StepUntil(() => !Storage.IsBehind, withinSeconds: 31);
                    inside.TakeErrors();
                    return (hasFailed, seen.ToArray(), play.Read(inside));
                });
            }

            killed.Add((ReadAfterRestart(whileFull.Path), frames));
            Assert.Equal(shown, ReadAfterRestart(folder.Path));
            if (!failed)
                break;
        }

        // As some frame showed it, or as the play leaves it when nothing fails: a start may finish what a kill cut short.
        var done = killed[^1].Read;
        Assert.All(killed.Index(), step => Assert.True(
            step.Item.Read == done || step.Item.Shown.Contains(step.Item.Read),
            $"Failing from step {fromStep + step.Index}, a kill left {step.Item.Read}, never shown in {string.Join(", ", step.Item.Shown)}"));
        if (fromStep == 1)
            Assert.NotEqual(killed[0].Read, done);
    }

    /// <summary>A game started on files alike reads alike, so each set of files is started once.</summary>
    private string ReadAfterRestart(string folder)
    {
        var print = KillingDisk.Fingerprint(folder);
        if (!_reads.TryGetValue(print, out var read))
            _reads[print] = read = StartAndRead(name, folder);
        return read;
    }

    private static string StartAndRead(string name, string folder)
    {
        using var game = new IsolatedGame(LevelStage.Options with { DataDirectory = folder }, typeof(FullDiskTests).Assembly);
        return game.Ask(inside =>
        {
            var play = Cases[name];
            play.SetUp(inside);
            inside.StepSeconds(3);
            var read = play.Read(inside);
            inside.TakeErrors();
            return read;
        });
    }

    private static Case OnBoard(float[] crabs, Action<LevelStage> act, Action<LevelStage> playOn) => new(
        game => PlayLevel(game, BoosterStage.Crabs(crabs)),
        _ => act(_stage),
        _ => playOn(_stage),
        _ => $"{ItemsLeft} {Stock(ResourceType.HintBooster)} {Stock(ResourceType.MagnetBooster)} {Stock(ResourceType.PointerBooster)}");

    private static void PlayLevel(HeadlessGame game, string board, string meta = "", bool withChores = false)
    {
        _stage = new LevelStage(game);
        if (withChores)
        {
            TestContent.Add("stage/Chore.yaml", "layer: 7\nChore: {resultSpawnTarget: .}");
            Boot.Replace<MiniGamesConfig>("miniGameTemplateReferences: {Chore: stage/Chore}");
        }

        _stage.Play(board, meta);
    }

    /// <summary>The next tap on the board counts.</summary>
    private static void FindAny(LevelStage stage)
    {
        // A hint lets only its own item be found.
        var hint = Running.GetBooster(ResourceType.HintBooster) as HintBooster;
        var left = ItemsLeft;
        stage.Click(hint is { UseInProgress: true, HighlightedItem: { } hinted } ? hinted : (IClickableItem)Items[^1]);
        stage.Settle();
        Assert.Equal(left - 1, ItemsLeft);
    }

    private static void TapPickup()
    {
        var pickup = Level.RequireSubService<CurrencyObjectsSpawnerSubService>().SpawnedItems.Single();
        _stage.Game.Click(CameraManager.GetCamera(LevelLayers.Location)!.WorldToScreenPoint(pickup.Position).XY());
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    private sealed record Case(
        Action<HeadlessGame> SetUp, Action<HeadlessGame> Act, Action<HeadlessGame> PlayOn, Func<HeadlessGame, string> Read);
}
