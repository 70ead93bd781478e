using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;
using Vesk.Data;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Two weeks of a player's life from a fresh install, on the game's clock: levels by pointer, restarts, a long
/// absence, and every feature around the levels as it unlocks, shows itself, pays and resets.
/// </summary>
public sealed class FortnightTests
{
    /// <summary>
    /// The levels finished by the end of each day's play, from Wednesday the 6th: enough on the first days that
    /// everything unlocks, then one or two a day. A value of -1 is the long absence: no visit that day.
    /// </summary>
    private static readonly int[] LevelsByEvening = [7, 9, 11, 16, 18, -1, -1, -1, 19, 20, 21, 22, 23, 24];

    [Fact]
    public void Two_weeks_unlock_show_pay_and_reset_each_feature_as_its_record_says() => Scenario.Run(player =>
    {
        var ledger = new Ledger(player);
        player.WaitUntil(() => Services.Initialized);
        var itemAfter = player.Read(AroundEyes.UnlockItemLevels);
        foreach (var feature in itemAfter.Where(pair => pair.Value < 0).Select(pair => pair.Key))
            ledger.Unchecked($"the unlock of {feature}", "the unlock record hides no item for it yet");

        var start = player.Now;
        var lastVisit = start;
        for (var day = 0; day < LevelsByEvening.Length; day++)
        {
            if (LevelsByEvening[day] < 0)
                continue;

            if (day > 0)
            {
                var away = (start.Date.AddDays(day).AddHours(9) - lastVisit).TotalDays;
                ComeBackNextDay(player, ledger, start.Date.AddDays(day).AddHours(9), (int)away);
            }

            PlayDay(player, ledger, itemAfter, LevelsByEvening[day]);
            lastVisit = player.Now;
            if (day == 1)
                RestartMidLevel(player, ledger, itemAfter);
            if (day == 9)
                WatchMidnight(player, ledger);
        }

        ledger.SkipTheRest();
    });

    /// <summary>Plays up to so many finished levels, going home after each, and meets what the main page brings.</summary>
    private static void PlayDay(ScenarioPlayer player, Ledger ledger, Dictionary<string, int> itemAfter, int levels)
    {
        if (player.CompletedLevels == 0)
        {
            player.LearnFirstLevel();
            FinishAndGoHome(player, ledger, itemAfter);
        }

        Around.TakeWhatIsDue(player, ledger);
        while (player.CompletedLevels < levels)
        {
            player.OpenNextLevel("Beach");
            player.FollowTutorials();
            FinishAndGoHome(player, ledger, itemAfter);
            if (player.CompletedLevels == 4)
            {
                player.QuitAndRestart();
                player.WaitForStart();
                ledger.Run++;
                ledger.Note("restart after the fourth level");
                Around.MeetArrivals(player, ledger);
            }
        }
    }

    private static void FinishAndGoHome(ScenarioPlayer player, Ledger ledger, Dictionary<string, int> itemAfter)
    {
        var before = player.Wallet;
        player.PlayOutLevel();
        player.GoHomeFromVictory();
        var done = player.CompletedLevels;
        ledger.Note($"level {done} finished: {Payout.Describe(Payout.Difference(before, player.Wallet))}");
        var seen = Around.MeetArrivals(player, ledger);
        if (seen.Count > 0)
            ledger.Note($"over the main page: {string.Join(", ", seen)}");
        if (player.Read(AroundEyes.OpenActions).Contains("UnlockFeaturesAction"))
            Assert.False(player.Read(() => Service.Data.FeatureUnlock.HasWaitUnlockAnimationFeature), "A feature waits for its flight.");
        Assert.True(player.Read(() => StoreEyes.IsTopBarShown), "The main page is left without its top bar.");

        foreach (var (feature, after) in itemAfter.Where(pair => pair.Value >= 0))
        {
            var type = Enum.Parse<FeatureType>(feature);
            Assert.True(
                player.IsUnlocked(type) == done > after,
                $"{feature} after {done} levels: unlocked {player.IsUnlocked(type)}; its item shows after {after}.");
            if (done == after + 1)
                ledger.Note($"unlocked {feature}");
        }

        Around.TakeWhatIsDue(player, ledger);
    }

    /// <summary>A kill in the middle of a level, and the level goes on where it was after the restart.</summary>
    private static void RestartMidLevel(ScenarioPlayer player, Ledger ledger, Dictionary<string, int> itemAfter)
    {
        player.OpenNextLevel("Beach");
        player.TapAnyItem();
        player.TapAnyItem();
        var left = player.ItemsLeft;
        player.Wait(2);
        player.KillAndRestart();
        player.WaitForStart();
        ledger.Run++;
        ledger.Note("killed in a level");
        Around.MeetArrivals(player, ledger);
        player.OpenNextLevel("Beach");
        Assert.Equal(left, player.ItemsLeft);
        FinishAndGoHome(player, ledger, itemAfter);
    }

    /// <summary>
    /// Starts the game on a later day. Every daily reset must have happened by the time the main page rests, the
    /// weekly ones after a Monday, and the welcome-back gift must come after days away.
    /// </summary>
    private static void ComeBackNextDay(ScenarioPlayer player, Ledger ledger, DateTime at, int daysAway)
    {
        var (spinsBefore, weekly, bank) = (
            player.Read(() => Service.Data.WheelOfFortune.FreeSpinsLeft), Around.TasksOf(player, TaskScheduleType.Weekly),
            PiggyBankEvent(player));
        var crossesMonday = Enumerable.Range(1, (at.Date - player.Now.Date).Days)
            .Any(offset => player.Now.Date.AddDays(offset).DayOfWeek == DayOfWeek.Monday);
        var wallet = player.Wallet;
        player.ComeBackAfter(at - player.Now);
        player.WaitForStart();
        ledger.Run++;
        ledger.Note($"back after {daysAway} days");

        var freeSpins = player.Read(() => Service.Configs.Require<Vesk.Config.WheelOfFortuneConfig>().FreeSpinsPerDay);
        Assert.Equal(freeSpins, player.Read(() => Service.Data.WheelOfFortune.FreeSpinsLeft));
        if (spinsBefore < freeSpins)
            ledger.Reset($"wheel: {freeSpins} free spin again (had {spinsBefore})");

        if (player.IsUnlocked(FeatureType.DailyRewards))
        {
            var day = Around.AvailableDay(player);
            Assert.NotEqual(0, day);
            ledger.Reset($"daily reward: day {day} of the week can be claimed");
        }

        if (player.IsUnlocked(FeatureType.Tasks))
        {
            var daily = Around.TasksOf(player, TaskScheduleType.Daily);
            Assert.Equal(0, daily.Points);
            Assert.All(daily.Tasks, task => Assert.StartsWith("0/", task.Split(' ')[1], StringComparison.Ordinal));
            ledger.Reset($"daily tasks: {string.Join(", ", daily.Tasks)}");
            var week = Around.TasksOf(player, TaskScheduleType.Weekly);
            if (crossesMonday)
            {
                Assert.Equal(0, week.Points);
                ledger.Reset($"weekly tasks on Monday: {string.Join(", ", week.Tasks)} (had {weekly.Points} points)");
            }
            else if (weekly.Tasks.Length > 0)
            {
                Assert.Equal(weekly.Points, week.Points);
            }
        }

        var isNewBankEvent = player.IsUnlocked(FeatureType.PiggyBank) && CheckPiggyBankEvent(player, ledger, bank);

        var gift = Around.WelcomeBackFor(player, daysAway);
        var seen = Around.MeetArrivals(player, ledger, wallet);
        ledger.Note($"over the main page: {string.Join(", ", seen)}");
        if (gift.Count > 0 && ledger.CanArrive($"the welcome-back gift after {daysAway} days", Around.WelcomeBox))
            Assert.Contains(Around.WelcomeBox, seen);
        if (player.IsUnlocked(FeatureType.DailyRewards) && ledger.CanArrive("the daily reward on arrival", Around.DailyPopup))
            Assert.Contains(Around.DailyPopup, seen);
        if (isNewBankEvent && ledger.CanArrive("a new bank event on arrival", Around.PiggyPopup))
            Assert.Contains(Around.PiggyPopup, seen);
        Assert.True(player.Read(() => StoreEyes.IsTopBarShown), "The main page is left without its top bar.");
    }

    /// <summary>The bank's event: when it started, when its next one is due, and how full it is.</summary>
    private static (DateTime Start, DateTime Next, float Progress) PiggyBankEvent(ScenarioPlayer player) => player.Read(() =>
    {
        var (bank, config) = (Service.Data.PiggyBank, Service.Configs.Require<PiggyBankConfig>());
        var next = bank.IsPurchased
            ? Storage.Load<PiggyBankData>(EncryptionUtilities.GetMD5Hash(nameof(PiggyBankData)))!.PurchaseTime
                .AddHours(config.PurchaseCooldownHours)
            : bank.StartTime + bank.Duration + TimeSpan.FromHours(config.CompletionCooldownHours);
        return (bank.StartTime, next, bank.Progress);
    });

    /// <summary>
    /// A bank event that ended, by its time or by the bank's opening, is followed by an empty one once its
    /// cool-down is over, and not before.
    /// </summary>
    /// <returns>Whether a new event has started.</returns>
    private static bool CheckPiggyBankEvent(ScenarioPlayer player, Ledger ledger, (DateTime Start, DateTime Next, float Progress) before)
    {
        var now = PiggyBankEvent(player);
        if (before.Start == DateTime.MinValue || player.Now < before.Next)
        {
            Assert.True(before.Start == DateTime.MinValue || now.Start == before.Start, "A bank event started before its time.");
            ledger.Note($"piggy bank: event since {Around.Stamp(now.Start)}, {now.Progress:P0} full");
            return false;
        }

        Assert.True(now.Start >= before.Next, $"The bank's next event started at {Around.Stamp(now.Start)}, before {Around.Stamp(before.Next)}.");
        Assert.Equal(0, now.Progress);
        Assert.True(player.Read(() => Service.Data.PiggyBank.IsAvailable && !Service.Data.PiggyBank.IsPopupSeen));
        ledger.Reset($"piggy bank: a new empty event since {Around.Stamp(now.Start)}, due from {Around.Stamp(before.Next)}");
        return true;
    }

    /// <summary>Late in the evening the game stays open across midnight: the daily resets happen while it runs.</summary>
    private static void WatchMidnight(ScenarioPlayer player, Ledger ledger)
    {
        var midnight = player.Now.Date.AddDays(1);
        player.ComeBackAfter(midnight.AddMinutes(-1) - player.Now);
        player.WaitForStart();
        ledger.Run++;
        Around.MeetArrivals(player, ledger);
        var sectors = Around.Sectors(player);
        var (daily, tasks) = (player.IsUnlocked(FeatureType.DailyRewards), player.IsUnlocked(FeatureType.Tasks));
        if (daily)
            Assert.Equal(0, Around.AvailableDay(player));
        player.Wait((float)(midnight - player.Now).TotalSeconds + 2);
        ledger.Note("midnight passed with the game open");
        Assert.Equal(1, player.Read(() => Service.Data.WheelOfFortune.FreeSpinsLeft));
        Assert.NotEqual(sectors, Around.Sectors(player));
        ledger.Reset("wheel at midnight, while running: a free spin and new sectors");
        if (daily)
        {
            Assert.NotEqual(0, Around.AvailableDay(player));
            ledger.Reset($"daily reward at midnight, while running: day {Around.AvailableDay(player)}");
        }

        if (tasks)
        {
            Assert.Equal(0, Around.TasksOf(player, TaskScheduleType.Daily).Points);
            ledger.Reset($"daily tasks at midnight, while running: {string.Join(", ", Around.TasksOf(player, TaskScheduleType.Daily).Tasks)}");
        }
    }
}
