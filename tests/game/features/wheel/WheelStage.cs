using System;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Tests.Rewards;
using Vesk.UI;
using static Vesk.Tests.Fixture;

namespace Vesk.Tests.FortuneWheel;

/// <summary>A wheel of eight known sections, of which only one can be won, and the popup that spins it.</summary>
internal static class WheelStage
{
    /// <summary>Ten in the morning, with the day's refresh done.</summary>
    public static readonly DateTime Morning = new(2030, 6, 1, 10, 0, 0);

    public static GameOptions At(DateTime time) =>
        new() { StartTime = DateTime.SpecifyKind(time, DateTimeKind.Utc), TimeZone = TimeZoneInfo.Utc };

    public static WheelOfFortune Wheel => Service.Data.WheelOfFortune;

    public static int Gems => RewardStage.Wallet(ResourceType.Gems);

    public static int Coins => RewardStage.Wallet(ResourceType.WheelOfFortuneCoin);

    /// <summary>Whether the bar is up, on which layer, and with which counters; layer -1 when it is hidden.</summary>
    public static (bool Shown, int Layer, ResourceType[] Counters) TopBar
    {
        get
        {
            if (Scenes.FindComponents<ResourceBar>().Find(bar => bar.IsActiveAndEnabled) is not { } shown)
                return (false, -1, []);
            ResourceType[] counters = [.. Enum.GetValues<ResourceType>().Where(type => shown.GetPanel(type) is not null)];
            return (true, shown.SceneObject.Layer, counters);
        }
    }

    /// <summary>
    /// Section i holds i + 1 gems; only the one given can be won. Without a day's refresh due, the sections stay as
    /// they are put here.
    /// </summary>
    public static void UseWheel(int winning = 3, int freeSpins = 1, DateTime? refreshed = null)
    {
        Boot.Replace<WheelOfFortuneConfig>("""
            resetCron: 0 0 * * *
            freeSpinsPerDay: 1
            sectionsAmount: 8
            sameRewardMaxAmount: 0
            baseSpinCost: 2
            costIncreaseInterval: 0
            costIncreaseAmount: 0
            rewards:
              - {resourceType: Bucks, minAmount: 50, maxAmount: 50, weight: 1, dropChance: 1}
            """);
        PutOnDisk(new WheelOfFortuneData
        {
            FreeSpinsLeft = freeSpins,
            LastDailyUpdateDate = refreshed ?? Morning.Date,
            CurrentRewards = [.. Enumerable.Range(0, 8).Select(i => new WheelOfFortuneRewardData
            {
                ResourceType = ResourceType.Gems,
                Amount = i + 1,
                DropChance = i == winning ? 1 : 0,
            })],
        });
    }

    /// <summary>In the morning, with the wheel of <see cref="UseWheel"/> and its popup open.</summary>
    public static void Run(Action<HeadlessGame, WheelOfFortunePopup> test) => Headless.Run(At(Morning), game =>
    {
        UseWheel();
        game.StartGame(FeatureType.WheelOfFortune);
        test(game, game.OpenWheel());
    });

    public static WheelOfFortunePopup OpenWheel(this HeadlessGame game)
    {
        var popup = game.Shown<WheelOfFortunePopup>(PopupManager.Open<WheelOfFortunePopup>());
        game.StepSeconds(0.5f);
        return popup;
    }

    public static void Spin(this HeadlessGame game, WheelOfFortunePopup popup) =>
        game.Tap(popup, "Frame/SpinHolder/Spin");

    /// <summary>Until the prize has flown, been paid and the new sections are in.</summary>
    public static void SettleSpin(this HeadlessGame game, WheelOfFortunePopup popup)
    {
        game.StepUntil(() => !popup.IsSpinning && !Blocker.IsBlocking(LayerManager.Popup));
        game.StepSeconds(0.5f);
    }

    public static string Label(this WheelOfFortunePopup popup) =>
        popup.Transform.Find("Frame/SpinHolder/Spin/Body/Label")!.SceneObject.GetComponent<SdfText>()!.Text;

    public static int[] Shown(this WheelOfFortunePopup popup) => [.. popup.RewardViews.Select(view => view.Quantity)];
}
