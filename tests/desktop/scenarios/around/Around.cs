using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Vesk.Config;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The player's steps with each feature's window, each checked against the feature's record: what it pays, and the
/// wallet, top bar and saved wallet agreeing afterwards. Every payout is written to the ledger.
/// </summary>
internal static class Around
{
    public const string DailyPopup = "DailyRewardPopup";
    public const string WheelPopup = "WheelOfFortunePopup";
    public const string PiggyPopup = "PiggyBankPopup";
    public const string WelcomeBox = "WelcomeBackMessageBox";
    public const string RateUsPopup = "RateUsPopup";
    public const string TasksPopup = "TasksPopup";
    public const string CollectionPopup = "CollectionPopup";

    /// <summary>The window that each open action opens; the others open none.</summary>
    public static readonly Dictionary<string, string> WindowOfAction = new()
    {
        ["DailyRewardOpenAction"] = DailyPopup,
        ["PiggyBankOpenAction"] = PiggyPopup,
        ["RateUsOpenAction"] = RateUsPopup,
        ["WelcomeBackOpenAction"] = WelcomeBox,
    };

    /// <summary>
    /// Meets every window that opens over the main page, as a player would: claims the day, opens a full bank, takes
    /// the welcome-back gift, and closes the rest. Returns their names in the order they came.
    /// </summary>
    /// <param name="since">
    /// The wallet before the game started, where it has just: the welcome-back gift is credited as it is recorded,
    /// before its box shows.
    /// </param>
    public static List<string> MeetArrivals(ScenarioPlayer player, Ledger ledger, Dictionary<string, int>? since = null)
    {
        List<string> seen = [];
        var baseline = since ?? player.Wallet;
        for (var top = player.NextWindowOverMainPage(); top != ""; top = player.NextWindowOverMainPage())
        {
            seen.Add(top);
            var before = player.Wallet;
            switch (top)
            {
                case DailyPopup:
                    ClaimDay(player, ledger);
                    ClaimTrophyChests(player, ledger);
                    player.ClickPart(DailyPopup, "_closeButtons");
                    break;
                case PiggyPopup when player.Read(() => Service.Data.PiggyBank.CanPurchase):
                    OpenBank(player, ledger);
                    break;
                case WelcomeBox:
                    ClaimWelcomeBack(player, ledger, baseline);
                    break;
                default:
                    player.PressBack(top);
                    break;
            }

            player.WaitUntil(() => Eyes.TopWindow != top || !Eyes.IsStill);
            if (top != WelcomeBox)
                baseline = Payout.Plus(baseline, Payout.Difference(before, player.Wallet));
        }

        AssertInConfiguredOrder(player, seen);
        return seen;
    }

    /// <summary>The windows of the open actions came in the order of the actions' record.</summary>
    public static void AssertInConfiguredOrder(ScenarioPlayer player, List<string> seen)
    {
        var order = player.Read(AroundEyes.OpenActions).Where(WindowOfAction.ContainsKey).Select(action => WindowOfAction[action])
            .ToList();
        var ranks = seen.Where(order.Contains).Select(window => order.IndexOf(window)).ToList();
        Assert.True(
            ranks.SequenceEqual(ranks.Order()),
            $"Came in the order {string.Join(", ", seen)}; the record has {string.Join(", ", order)}.");
    }

    /// <summary>Which day of the week can be claimed now, from 1; 0 for none.</summary>
    public static int AvailableDay(ScenarioPlayer player) =>
        player.Read(() => Enumerable.Range(1, 7).FirstOrDefault(Service.Data.DailyRewards.IsAvailable));

    /// <summary>Taps the day that is available in the open daily reward popup.</summary>
    public static void ClaimDay(ScenarioPlayer player, Ledger ledger)
    {
        var day = AvailableDay(player);
        Assert.NotEqual(0, day);
        var reward = player.Read(() => Payout.Of(Service.Data.DailyRewards.CurrentSet!.DayRewards[day - 1].ResourceAdjustments));
        var before = player.Wallet;
        player.ClickPart(DailyPopup, "_rewardViews", cell => AroundEyes.Value<int>(cell, "_day") == day);
        player.WaitUntil(() => Service.Data.DailyRewards.IsClaimed(day));
        player.AssertWalletAgrees($"day {day}");
        Payout.AssertPaid(reward, before, player.Wallet, $"Day {day}");
        ledger.Paid($"daily reward, day {day} of the week", reward);
    }

    /// <summary>Opens the wheel from the hub, spins once and closes it; the prize is one sector's as shown before.</summary>
    public static void SpinWheel(ScenarioPlayer player, Ledger ledger)
    {
        var (free, coins) = player.Read(() => (Service.Data.WheelOfFortune.FreeSpinsLeft, Service.Data.WheelOfFortune.SpinCost));
        var sectors = Sectors(player);
        player.ClickHubButton("Wheel");
        var before = player.Wallet;
        player.ClickPart(WheelPopup, "_spinButton");
        player.WaitUntil(() => Eyes.IsStill && !Quillmar.UI.Blocker.IsBlocking(Quillmar.UI.LayerManager.Popup));
        player.AssertWalletAgrees("a spin");
        var won = Payout.Difference(before, player.Wallet);
        if (free == 0)
            won["WheelOfFortuneCoin"] += coins;
        Assert.Contains(Payout.Describe(won), sectors);
        ledger.Paid(free > 0 ? "wheel, free spin" : $"wheel, spin for {coins} coins", won);
        player.ClickPart(WheelPopup, "_closeButton");
        player.WaitFor<MainPage>();
    }

    /// <summary>Each sector's prize, as <see cref="Payout.Describe"/> writes it.</summary>
    public static string[] Sectors(ScenarioPlayer player) => player.Read<string[]>(() =>
        [.. Service.Data.WheelOfFortune.CurrentRewards.Select(sector => $"{sector.ResourceType}+{sector.Amount}")]);

    /// <summary>Opens the full bank in its popup and waits for the coins to land.</summary>
    public static void OpenBank(ScenarioPlayer player, Ledger ledger)
    {
        var reward = PiggyReward(player);
        var before = player.Wallet;
        player.ClickPart(PiggyPopup, "_openButton");
        player.WaitUntil(() => Service.Data.PiggyBank.IsPurchased && Eyes.IsStill
            && !Quillmar.UI.Blocker.IsBlocking(Quillmar.UI.LayerManager.Popup));
        player.AssertWalletAgrees("the piggy bank");
        Payout.AssertPaid(reward, before, player.Wallet, "The piggy bank");
        ledger.Paid("piggy bank opened", reward);
        if (player.TopWindow == PiggyPopup)
            player.ClickPart(PiggyPopup, "_closeButton");
    }

    public static Dictionary<string, int> PiggyReward(ScenarioPlayer player) => player.Read(() => Payout.Of(
        Service.Configs.Require<Vesk.Config.PiggyBankConfig>().Rewards));

    /// <summary>Takes the welcome-back gift with its only button: the wallet holds it once from the given one on.</summary>
    public static void ClaimWelcomeBack(ScenarioPlayer player, Ledger ledger, Dictionary<string, int> since)
    {
        var reward = WelcomeBackShown(player);
        player.ClickPart(WelcomeBox, "_claimButton");
        player.WaitUntil(() => Eyes.TopWindow != WelcomeBox && Eyes.IsStill);
        player.AssertWalletAgrees("the welcome-back gift");
        Payout.AssertPaid(reward, since, player.Wallet, "The welcome-back gift");
        ledger.Paid("welcome-back gift", reward);
    }

    /// <summary>
    /// Takes, by the hub and the tabs, whatever the features hold for the player now: the day's reward, the free
    /// spin, finished tasks and reached chests, a full bank and a whole collection. A feature without its window is
    /// noted as unchecked.
    /// </summary>
    public static void TakeWhatIsDue(ScenarioPlayer player, Ledger ledger)
    {
        if (player.IsUnlocked(FeatureType.DailyRewards) && AvailableDay(player) > 0 && ledger.Can("the daily reward", DailyPopup))
        {
            player.ClickHubButton("DailyRewards");
            ClaimDay(player, ledger);
            ClaimTrophyChests(player, ledger);
            player.ClickPart(DailyPopup, "_closeButtons");
            player.WaitFor<MainPage>();
        }

        if (player.IsUnlocked(FeatureType.WheelOfFortune) && player.Read(() => Service.Data.WheelOfFortune.FreeSpinsLeft) > 0
            && ledger.Can("the wheel's free spin", WheelPopup))
        {
            SpinWheel(player, ledger);
        }

        if (player.IsUnlocked(FeatureType.Tasks) && player.Read(() => Service.Data.Tasks.IsAnyTaskCanBeCollected()
            || Service.Data.Tasks.IsAnyBoxCanBeCollected()) && ledger.Can("the tasks", TasksPopup))
        {
            ClaimTasks(player, ledger);
        }

        if (player.Read(() => Service.Data.PiggyBank.CanPurchase && Service.Data.PiggyBank.IsAvailable) && ledger.Can("the piggy bank", PiggyPopup))
        {
            player.ClickHubButton("PiggyBank");
            OpenBank(player, ledger);
            player.WaitFor<MainPage>();
        }

        if (player.Read(() => Service.Data.Collections.IsCollectionCompleted("Beach")
            && Service.Data.Collections.GetProgress("Beach") is { FreeRewardClaimed: false }) && ledger.Can("the collection", CollectionPopup))
        {
            ClaimCollection(player, ledger, "Beach");
        }
    }

    /// <summary>In the open daily reward popup, every chest of the road that the claimed days have reached.</summary>
    public static void ClaimTrophyChests(ScenarioPlayer player, Ledger ledger)
    {
        foreach (var day in player.Read(() => Service.Data.DailyRewards.TrophyRoadRewards.Keys
            .Where(day => day <= Service.Data.DailyRewards.ClaimedDaysOfTrophyRoad && !Service.Data.DailyRewards.IsTrophyRoadRewardClaimed(day))
            .ToArray()))
        {
            var reward = player.Read(() => Payout.Of(Service.Data.DailyRewards.TrophyRoadRewards[day].ResourceAdjustments));
            var before = player.Wallet;
            player.ClickPart(DailyPopup, "_trophyRoadView/_rewardBoxes", box => AroundEyes.Value<int>(box, "_day") == day);
            player.WaitFor<RewardMessageBox>();
            player.ClaimRewardBox();
            player.WaitForWindow(DailyPopup);
            player.AssertWalletAgrees($"the road's chest of day {day}");
            Payout.AssertPaid(reward, before, player.Wallet, $"The road's chest of day {day}");
            ledger.Paid($"trophy road chest at day {day}", reward);
        }
    }

    /// <summary>Opens the tasks from the hub, claims every finished task and then every reached chest, and closes.</summary>
    public static void ClaimTasks(ScenarioPlayer player, Ledger ledger)
    {
        player.ClickHubButton("Tasks");
        foreach (var schedule in new[] { TaskScheduleType.Daily, TaskScheduleType.Weekly })
        {
            if (schedule == TaskScheduleType.Weekly)
                player.ClickPartOf(TasksPopup, "TabButton", null, tab => tab.Transform.Path.Contains("Weekly", StringComparison.Ordinal));
            player.Wait(1);
            while (player.CanClickPartOf(TasksPopup, "TaskView", "_claimButton"))
            {
                var points = player.Read(() => Service.Data.Tasks.GetCollectedPoints(schedule));
                player.ClickPartOf(TasksPopup, "TaskView", "_claimButton");
                player.WaitUntil(() => Eyes.IsStill && !Quillmar.UI.Blocker.IsBlocking(Quillmar.UI.LayerManager.Popup));
                ledger.Paid($"{schedule} task", new Dictionary<string, int>
                {
                    ["Points"] = player.Read(() => Service.Data.Tasks.GetCollectedPoints(schedule)) - points,
                });
            }

            foreach (var chest in player.Read(() => Service.Configs.Require<TasksConfig>().GetRewards(schedule)!
                .Where(chest => chest.Points <= Service.Data.Tasks.GetCollectedPoints(schedule) && !Service.Data.Tasks.IsBoxCollected(schedule, chest))
                .Select(chest => chest.Points).ToArray()))
            {
                var reward = player.Read(() => Payout.Of(Service.Configs.Require<TasksConfig>().GetRewards(schedule)!.Single(box => box.Points == chest)
                    .Rewards));
                var before = player.Wallet;
                player.ClickPart(TasksPopup, "_rewardBoxes", box => box is TasksRewardBoxView { RewardsConfig.Points: var at } && at == chest);
                player.WaitFor<RewardMessageBox>();
                player.ClaimRewardBox();
                player.WaitForWindow(TasksPopup);
                player.AssertWalletAgrees($"the {schedule} chest at {chest}");
                Payout.AssertPaid(reward, before, player.Wallet, $"The {schedule} chest at {chest} points");
                ledger.Paid($"{schedule} tasks chest at {chest} points", reward);
            }
        }

        player.ClickPart(TasksPopup, "_closeButton");
        player.WaitFor<MainPage>();
    }

    /// <summary>From the collections tab, the collection's card, its free reward, and back to the hub.</summary>
    public static void ClaimCollection(ScenarioPlayer player, Ledger ledger, string id)
    {
        var reward = player.Read(() => Payout.Of(Service.Configs.Require<CollectionsConfig>().Collections[id].FreeRewards));
        player.Click("Tabs/Collections");
        player.ClickPartOf(nameof(MainPage), "CollectionView", null);
        var before = player.Wallet;
        player.ClickPart(CollectionPopup, "_collectFreeButton");
        player.WaitUntil(() => Eyes.IsStill && !Quillmar.UI.Blocker.IsBlocking(Quillmar.UI.LayerManager.Popup));
        player.AssertWalletAgrees($"the collection {id}");
        Payout.AssertPaid(reward, before, player.Wallet, $"The collection {id}");
        ledger.Paid($"collection {id}, free reward", reward);
        player.ClickPart(CollectionPopup, "_closeButton");
        player.WaitFor<MainPage>();
        player.Click("Tabs/Hub");
    }

    /// <summary>What the open welcome-back box shows, by its data.</summary>
    public static Dictionary<string, int> WelcomeBackShown(ScenarioPlayer player) => player.Read(() =>
    {
        var data = AroundEyes.Value<object>(AroundEyes.View(WelcomeBox)!, "_data")!;
        var rewards = (IEnumerable<ResourceAdjustment>)data.GetType().GetField("Rewards")?.GetValue(data)!
            ?? (IEnumerable<ResourceAdjustment>)data.GetType().GetProperty("Rewards")!.GetValue(data)!;
        return Payout.Of(rewards);
    });

    /// <summary>The welcome-back gift that the record holds for so many days away, or nothing.</summary>
    public static Dictionary<string, int> WelcomeBackFor(ScenarioPlayer player, int days) => player.Read(() => Payout.Of(
        (Service.Configs.Require<Vesk.Config.WelcomeBackConfig>().Rewards.Where(tier => tier.TargetAbsenceDays <= days)
            .MaxBy(tier => tier.TargetAbsenceDays)?.Rewards ?? [])));

    /// <summary>The ids of the listed tasks of the schedule with their points collected, such as "FindObjects 20".</summary>
    public static (string[] Tasks, int Points) TasksOf(ScenarioPlayer player, TaskScheduleType schedule) => player.Read(() =>
        (Service.Data.Tasks.GetTasks(schedule)?.Select(task => $"{task.Config.ID} {task.Progress}/{task.TargetProgress}")
            .ToArray() ?? [], Service.Data.Tasks.GetCollectedPoints(schedule)));

    public static string Stamp(DateTime time) => time.ToString("ddd dd.MM HH:mm", CultureInfo.InvariantCulture);
}
