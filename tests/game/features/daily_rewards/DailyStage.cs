using System.Linq;
using PellowSdk.Tests;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Tests.Screens;
using Vesk.UI;
using Vesk.UI.DailyRewardViews;

namespace Vesk.Tests.DayCards;

/// <summary>The main page with the daily rewards open, one known week, and a road of four chests.</summary>
internal static class DailyStage
{
    public static DailyRewardPopup? OpenPopup => PopupManager.GetPopup<DailyRewardPopup>();

    public static Data.DailyRewards Week => Service.Data.DailyRewards;

    /// <param name="saved">The record as an earlier run left it.</param>
    public static void StartDaily(this HeadlessGame game, DailyRewardsData? saved = null)
    {
        Boot.Replace<DailyRewardsConfig>("""
            setsMap:
              Week:
                dayRewards:
                  - resourceAdjustments: [Bucks: 50]
                  - resourceAdjustments: [Gems: 5]
                  - resourceAdjustments: [HintBooster: 1]
                  - resourceAdjustments: [Bucks: 70]
                  - resourceAdjustments: [Gems: 8]
                  - resourceAdjustments: [PointerBooster: 1]
                  - resourceAdjustments: [Bucks: 100, Gems: 10, HintBooster: 1, MagnetBooster: 2]
            trophyRoadRewardsMap:
              1: {resourceAdjustments: [Bucks: 150, HintBooster: 1]}
              3: {resourceAdjustments: [Gems: 15]}
              6: {resourceAdjustments: [Bucks: 400]}
              9: {resourceAdjustments: [Gems: 40]}
            """);
        if (saved is not null)
            Fixture.PutOnDisk(saved);
        game.StartHome("DailyRewards: [Initial]");
    }

    /// <summary>By the hub's button, until it has popped in.</summary>
    public static DailyRewardPopup OpenFromHub(this HeadlessGame game)
    {
        game.Tap(Home.Hub.Transform.Find("Top/Features/DailyRewards")!);
        return game.Settled();
    }

    public static DailyRewardPopup Settled(this HeadlessGame game)
    {
        game.StepUntil(() => OpenPopup is { IsActiveAndEnabled: true } && !PopupManager.IsInTransition);
        game.StepSeconds(1);
        return OpenPopup!;
    }

    public static DailyRewardItem Day(this DailyRewardPopup popup, int day) =>
        popup.GetComponentsInChildren<DailyRewardItem>().Single(item => item.Day == day);

    public static TrophyRoadRewardView Chest(this DailyRewardPopup popup, int day) =>
        popup.GetComponentsInChildren<TrophyRoadRewardView>().Single(chest => chest.Day == day);

    /// <summary>Which of the seven are locked, available or claimed, as L, A and C.</summary>
    public static string Looks(this DailyRewardPopup popup) => string.Concat(Enumerable.Range(1, 7).Select(day =>
        Week.IsClaimed(day) ? 'C' : Week.IsAvailable(day) ? 'A' : 'L'));

    public static (int Bucks, int Gems) Purse =>
        (Service.Data.Resources.GetAmount(ResourceType.Bucks), Service.Data.Resources.GetAmount(ResourceType.Gems));

    /// <summary>Until the popup is gone and nothing blocks the main page.</summary>
    public static void Closed(this HeadlessGame game)
    {
        game.StepUntil(() => OpenPopup is null && !PopupManager.IsInTransition && !Blocker.IsBlocking(LayerManager.Popup));
        game.Step(2);
    }
}
