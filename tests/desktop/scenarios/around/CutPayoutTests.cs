/*
 * Plays each payout up to its last click, interrupts it and checks that the player was paid once
 * or not at all. The theory in CutPayoutTests looks up a Setup by PayoutName: its edits shape the
 * game's content, Reach brings the window up and answers the allowed prizes, Take clicks, and
 * IsTaken reads the feature's record. Holdings is measured before and after, so that the
 * difference can be held against that record. A further kill and restart then has to leave the
 * holdings unchanged. The sealed classes at the end only name their payout.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Every payout around the levels, cut short in its animation by the back key, a kill or quitting: after the dust settles
/// the wallet holds its reward exactly once, and the record that it was taken agrees.
/// </summary>
public abstract class CutPayoutTests
{
    /// <summary>
    /// The back key once the payout is under way; a kill at its very start and again well into it; closing the window,
    /// which pauses and quits.
    /// </summary>
    public static TheoryData<string, int> Cuts => new() { { "back key", 400 }, { "kill", 100 }, { "kill", 1200 }, { "quit", 400 } };

    /// <summary>Each payout is a class of its own, so that the payouts are played side by side.</summary>
    protected abstract string PayoutName { get; }

    /// <summary>
    /// Each subclass inherits this theory and runs it once for every row of Cuts, with a game of
    /// its own that is disposed at the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cuts), MemberType = typeof(CutPayoutTests))]
    public void A_payout_cut_short_pays_once(string cut, int milliseconds)
    {
        var payout = PayoutName;
        var setup = Setups[payout];
        using var player = new ScenarioPlayer(1600, 900, desk: null, pictures: null, [.. setup.Edits]);
        var ledger = new Ledger(player);
        player.LearnFirstLevel();
        player.FinishLevel();
        player.GoHomeFromVictory();
        if (!ledger.Can(payout, setup.Window))
            ledger.SkipTheRest();
        var reward = setup.Reach(player, ledger);
        // Asked again because Reach can itself find that the window is missing: welcome-back then
        // answers an empty list, and going on would click a box that never came.
        ledger.SkipTheRest();

        // Measured after Reach, so that what the preparation earned, such as the first day's claim
        // before the trophy chest, isn't counted. Welcome-back sets Since instead: its gift is
        // credited before the box shows, so the wallet at this point would already include it.
        var before = ledger.Since ?? setup.Holdings(player);
        setup.Take(player);
        player.Wait(milliseconds / 1000f);
        // A kill or a quit ends the running game, so the next one must have started before
        // anything is read; the back key acts within the same run.
        if (cut != "back key")
        {
            if (cut == "kill")
                player.KillAndRestart();
            else
                player.QuitAndRestart();
            player.WaitForStart();
            ledger.Run++;
        }
        else
        {
            player.Press(Key.Escape);
        }

        SettleOnMainPage(player);
        player.AssertWalletAgrees($"the {payout} cut by the {cut}");
        var paid = Payout.Difference(before, setup.Holdings(player));
        var taken = setup.IsTaken(player);
        ledger.Note($"{payout} cut by the {cut} after {milliseconds} ms: taken {taken}, paid {Payout.Describe(paid)}");
        // The whole description has to match one allowed prize, so a double payment fails as well:
        // a task claim paid twice would read "Points+40", which isn't in the list. An untaken
        // payout must leave no difference at all, which is described as an empty string.
        if (taken)
            Assert.Contains(Payout.Describe(paid), reward);
        else
            Assert.Equal("", Payout.Describe(paid));
        // A kill may come before the claim is recorded, and then nothing taken and nothing paid is
        // a valid end. The back key has no such excuse: the click has been made and the game runs
        // on.
        Assert.True(taken || cut != "back key", $"The back key undid the {payout}.");
        Assert.True(player.Read(() => StoreEyes.IsTopBarShown), "The main page is left without its top bar.");

        // Nothing that is still held may pay again at a later start.
        var settled = setup.Holdings(player);
        player.KillAndRestart();
        player.WaitForStart();
        SettleOnMainPage(player);
        Assert.Equal(Payout.Describe(settled), Payout.Describe(setup.Holdings(player)));
    }

    /// <summary>Lets what is under way end and closes whatever it left open, back to the main page.</summary>
    private static void SettleOnMainPage(ScenarioPlayer player)
    {
        // Gives a running animation time to finish before any window is judged. The loop then
        // closes one window a round, with at most 8 rounds of 3 seconds, so a window that keeps
        // returning can't hold the test for ever.
        player.Wait(6);
        for (var tries = 0; tries < 8 && player.TopWindow != nameof(MainPage); tries++)
        {
            if (player.TopWindow is nameof(CoreGamePage))
            {
                // The game can stand in a level here; its board has to be ready before Home is
                // clicked.
                player.WaitForBoard();
                player.Click("Home");
            }
            else if (player.TopWindow is nameof(RewardMessageBox))
            {
                player.ClaimRewardBox();
            }
            else if (player.TopWindow is Around.WelcomeBox)
            {
                player.ClickPart(Around.WelcomeBox, "_claimButton");
            }
            else
            {
                player.Press(Key.Escape);
            }

            player.Wait(3);
        }

        player.CloseAllOverMainPage();
    }

    /// <summary>
    /// How to bring each payout within one click of a player who has just finished the first level, and how to tell
    /// that it was taken. <c>Reach</c> answers the prizes it may pay, as <see cref="Payout.Describe"/> writes them.
    /// </summary>
    private sealed record Setup(
        string Window,
        ContentEdit[] Edits,
        Func<ScenarioPlayer, Ledger, string[]> Reach,
        Action<ScenarioPlayer> Take,
        Func<ScenarioPlayer, bool> IsTaken,
        Func<ScenarioPlayer, Dictionary<string, int>>? Measure = null)
    {
        /// <summary>What the payout adds to: the wallet, unless it pays something else.</summary>
        public Dictionary<string, int> Holdings(ScenarioPlayer player) => Measure?.Invoke(player) ?? player.Wallet;
    }

    /// <summary>
    /// Replaces the unlock condition in the config's text, so that the feature is open from the
    /// start: for Tasks and FeatureChecklist, "Tasks: [FeatureUnlockItemCollected Tasks
    /// FeatureChecklist]" becomes "Tasks: [Initial]". The searched text repeats the config's
    /// wording, so the two have to change together.
    /// </summary>
    private static ContentEdit Open(string feature, string item) =>
        new("config/FeatureUnlockConfig.yaml", $"{feature}: [FeatureUnlockItemCollected {feature} {item}]", $"{feature}: [Initial]");

    /// <summary>
    /// The keys are the values of PayoutName, and a name without an entry throws at the lookup.
    /// Reach has to end with the payout's window open, since Take is a single click that waits for
    /// nothing. The table is shared by all the test classes, so the delegates work only on the
    /// player and ledger they are given.
    /// </summary>
    private static readonly Dictionary<string, Setup> Setups = new()
    {
        ["wheel spin"] = new(
            Around.WheelPopup,
            [Open("WheelOfFortune", "FeatureWheel")],
            (player, _) =>
            {
                // The draw isn't known beforehand, so every sector's prize is allowed.
                var sectors = Around.Sectors(player);
                player.CloseAllOverMainPage();
                player.ClickHubButton("Wheel");
                return sectors;
            },
            player => player.ClickPart(Around.WheelPopup, "_spinButton"),
            player => player.Read(() => Service.Data.WheelOfFortune.FreeSpinsLeft) == 0),

        ["piggy bank"] = new(
            Around.PiggyPopup,
            [Open("PiggyBank", "FeaturePiggyBank"), new("config/PiggyBankConfig.yaml", "itemChargePercent: 1", "itemChargePercent: 100")],
            (player, _) =>
            {
                player.CloseAllOverMainPage();
                // With the charge raised from 1 to 100 per cent an item, a single tap fills the
                // bank. The check below shows that the charge is still there after leaving the
                // level unfinished.
                player.OpenNextLevel("Beach");
                player.TapAnyItem();
                player.Click("Home");
                player.CloseAllOverMainPage();
                Assert.True(player.Read(() => Service.Data.PiggyBank.CanPurchase));
                player.ClickHubButton("PiggyBank");
                return [Payout.Describe(Around.PiggyReward(player))];
            },
            player => player.ClickPart(Around.PiggyPopup, "_openButton"),
            player => player.Read(() => Service.Data.PiggyBank.IsPurchased)),

        ["daily claim"] = new(
            Around.DailyPopup,
            [Open("DailyRewards", "FeatureCalendar")],
            (player, _) =>
            {
                player.CloseAllOverMainPage();
                player.ClickHubButton("DailyRewards");
                return [Payout.Describe(DayReward(player, 1))];
            },
            player => player.ClickPart(Around.DailyPopup, "_rewardViews", cell => AroundEyes.Value<int>(cell, "_day") == 1),
            player => player.Read(() => Service.Data.DailyRewards.IsClaimed(1))),

        // The road's first chest comes with the first day, so that it needs no week of claims.
        ["trophy chest"] = new(
            Around.DailyPopup,
            [Open("DailyRewards", "FeatureCalendar"), new("config/DailyRewardsConfig.yaml", "  5: {resourceAdjustments", "  1: {resourceAdjustments")],
            (player, ledger) =>
            {
                player.CloseAllOverMainPage();
                player.ClickHubButton("DailyRewards");
                // The chest's day is edited from 5 to 1, so this one claim reaches it. The day's
                // own reward is paid and checked here, before the measured part begins.
                Around.ClaimDay(player, ledger);
                return [Payout.Describe(player.Read(() => Payout.Of(Service.Data.DailyRewards.TrophyRoadRewards[1].ResourceAdjustments)))];
            },
            player => player.ClickPart(Around.DailyPopup, "_trophyRoadView/_rewardBoxes", box => AroundEyes.Value<int>(box, "_day") == 1),
            player => player.Read(() => Service.Data.DailyRewards.IsTrophyRoadRewardClaimed(1))),

        // The list's reward task is the store's daily gift while the daily rewards are locked. Its claim pays points.
        ["task claim"] = new(
            Around.TasksPopup,
            [Open("Tasks", "FeatureChecklist")],
            (player, _) =>
            {
                CompleteStoreGiftTask(player);
                player.ClickHubButton("Tasks");
                // Points aren't a wallet resource, so this setup's Measure adds them to a copy of
                // the wallet under this name. The figure is what the gift's task pays; the chest's
                // setup below relies on the same 20.
                return ["Points+20"];
            },
            player => player.ClickPartOf(Around.TasksPopup, "TaskView", "_claimButton"),
            player => player.Read(() => Service.Data.Tasks.GetCollectedPoints(TaskScheduleType.Daily)) > 0,
            player => new(player.Wallet) { ["Points"] = player.Read(() => Service.Data.Tasks.GetCollectedPoints(TaskScheduleType.Daily)) }),

        ["task chest"] = new(
            Around.TasksPopup,
            [Open("Tasks", "FeatureChecklist")],
            (player, _) =>
            {
                CompleteStoreGiftTask(player);
                player.ClickHubButton("Tasks");
                player.ClickPartOf(Around.TasksPopup, "TaskView", "_claimButton");
                // Waits for the points to be recorded and for the popup to be still and unblocked,
                // so that the click on the chest isn't lost in the task's own animation.
                player.WaitUntil(() => Service.Data.Tasks.GetCollectedPoints(TaskScheduleType.Daily) == 20 && Eyes.IsStill
                    && !Quillmar.UI.Blocker.IsBlocking(Quillmar.UI.LayerManager.Popup));
                // The prize is read from the first chest, while Take finds its box by 20 points:
                // both must mean the same chest. With 20 points collected, IsTaken counts the
                // chest as taken once no box is left to collect.
                return [Payout.Describe(player.Read(() => Payout.Of(Service.Configs.Require<TasksConfig>()
                    .GetRewards(TaskScheduleType.Daily)![0].Rewards)))];
            },
            player => player.ClickPart(Around.TasksPopup, "_rewardBoxes", box => box is TasksRewardBoxView { RewardsConfig.Points: 20 }),
            player => player.Read(() => Service.Data.Tasks.IsAnyBoxCanBeCollected()) is false),

        // Levels are played until the beach's collection is whole; its popup opens from its card on the tab.
        ["collection reward"] = new(
            Around.CollectionPopup,
            [Open("Collections", "FeatureAlbum")],
            (player, _) =>
            {
                // Stops as soon as the collection is whole, or after 30 levels; the assertion
                // below then tells an incomplete collection apart from a failed payout.
                for (var levels = 0; levels < 30 && !player.Read(() => Service.Data.Collections.IsCollectionCompleted("Beach")); levels++)
                {
                    player.CloseAllOverMainPage();
                    player.OpenNextLevel("Beach");
                    player.PlayOutLevel();
                    player.GoHomeFromVictory();
                }

                Assert.True(player.Read(() => Service.Data.Collections.IsCollectionCompleted("Beach")), "The beach's collection stays incomplete.");
                player.CloseAllOverMainPage();
                player.Click("Tabs/Collections");
                player.ClickPartOf(nameof(MainPage), "CollectionView", null);
                return [Payout.Describe(player.Read(() => Payout.Of(Service.Configs.Require<CollectionsConfig>().Collections["Beach"].FreeRewards)))];
            },
            player => player.ClickPart(Around.CollectionPopup, "_collectFreeButton"),
            player => player.Read(() => Service.Data.Collections.GetProgress("Beach")?.FreeRewardClaimed ?? false)),

        ["welcome-back"] = new(
            Around.WelcomeBox,
            [],
            (player, ledger) =>
            {
                if (!ledger.CanArrive("the welcome-back gift", Around.WelcomeBox))
                    return [];
                player.CloseAllOverMainPage();
                // Has to be read before the absence, as the gift may be in the wallet by the time
                // its box can be seen.
                ledger.Since = player.Wallet;
                player.ComeBackAfter(TimeSpan.FromDays(3));
                player.WaitForStart();
                // Other windows can open ahead of the box; they are dismissed without claiming, so
                // that their rewards don't mix with the gift.
                for (var top = player.NextWindowOverMainPage(); top != Around.WelcomeBox; top = player.NextWindowOverMainPage())
                    player.PressBack(top);
                return [Payout.Describe(Around.WelcomeBackShown(player))];
            },
            player => player.ClickPart(Around.WelcomeBox, "_claimButton"),
            player => !player.Read(() => Service.Data.WelcomeBack.IsRewardAvailable())),
    };

    /// <summary>Takes the store's daily gift, which the day's reward task asks for, and goes back to the hub.</summary>
    private static void CompleteStoreGiftTask(ScenarioPlayer player)
    {
        player.CloseAllOverMainPage();
        // Without this task in the day's list, taking the gift would earn no points and both task
        // setups would fail later, at a less telling step.
        Assert.Contains(player.Read(() => Service.Data.Tasks.GetTasks(TaskScheduleType.Daily)!.Select(task => task.Config.ID).ToArray()), id => id == "StoreGift");
        player.Click("Tabs/Store");
        player.Wait(1);
        player.TakeOffer("DailyGift");
        player.WaitFor<RewardMessageBox>();
        player.ClaimRewardBox();
        player.WaitFor<MainPage>();
        player.Click("Tabs/Hub");
        player.CloseAllOverMainPage();
    }

    /// <summary>
    /// Days count from 1 and the list from 0, so day 1 reads DayRewards[0]. It only looks the
    /// reward up; the claim is left to Take.
    /// </summary>
    private static Dictionary<string, int> DayReward(ScenarioPlayer player, int day) => player.Read(() => Payout.Of(
        Service.Data.DailyRewards.CurrentSet!.DayRewards[day - 1].ResourceAdjustments));
}

/// <summary>
/// The name must equal a key of Setups to the letter, here and in the classes below.
/// </summary>
public sealed class CutWheelSpinTests : CutPayoutTests
{
    protected override string PayoutName => "wheel spin";
}

public sealed class CutPiggyBankTests : CutPayoutTests
{
    protected override string PayoutName => "piggy bank";
}

public sealed class CutDailyClaimTests : CutPayoutTests
{
    protected override string PayoutName => "daily claim";
}

public sealed class CutTrophyChestTests : CutPayoutTests
{
    protected override string PayoutName => "trophy chest";
}

public sealed class CutTaskClaimTests : CutPayoutTests
{
    protected override string PayoutName => "task claim";
}

public sealed class CutTaskChestTests : CutPayoutTests
{
    protected override string PayoutName => "task chest";
}

/// <summary>
/// Its Reach may play many levels, and does so anew for each cut.
/// </summary>
public sealed class CutCollectionRewardTests : CutPayoutTests
{
    protected override string PayoutName => "collection reward";
}

/// <summary>
/// The click here only confirms a gift already credited, so the cuts check that neither closing the
/// box nor a restart credits it again.
/// </summary>
public sealed class CutWelcomeBackTests : CutPayoutTests
{
    protected override string PayoutName => "welcome-back";
}
