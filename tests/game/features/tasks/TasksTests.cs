/*
 * Checks the life of the daily and weekly lists: unlocking, claiming points and chests, renewal at
 * midnight, the drawing of tasks and their toasts. Tests write their pools through
 * TaskBoard.Start, make progress with Find and read it back from the board. Time moves either by
 * running a Calendar at several dates, which carries the saves along, or by shifting the
 * TimeService offset within one run. Completions and renewals collect in TaskBoard.Events, which
 * the tests compare in order.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Xunit;
using static Vesk.Config.TaskScheduleType;
using static Vesk.Tests.Calendar;
using static Vesk.Tests.TaskBoard;

namespace Vesk.Tests;

/// <summary>The 12th of January 2030 is a Saturday.</summary>
public sealed class TasksTests
{
    private const string Day = "{id: Day, type: FindObjects, param1: 2, pointsReward: 10}";

    /// <summary>
    /// Week's target of 50 is out of reach here, so it shows a running total. OneDay is a weekly
    /// task that counts completed daily tasks and falls back to 0 with each new day.
    /// </summary>
    private const string Week = """
        {id: Week, type: FindObjects, param1: 50},
        {id: OneDay, type: CompleteTaskInOneDay, category: Tasks, param1: 2, param2: Daily}
        """;

    private static TasksRewardsConfig[] Chests => Service.Configs.Require<TasksConfig>().GetRewards(Daily)!;

    /// <summary>
    /// Looks the tasks up anew on each read, so after a renewal it shows the new ones. It throws
    /// unless both Day and Week were given to Start.
    /// </summary>
    private static (int Day, int Week, int OneDay) Progress =>
        (Task("Day").Progress, Task("Week").Progress, Task("OneDay").Progress);

    [Fact]
    public void Nothing_runs_until_the_feature_is_unlocked() => Headless.Run(game =>
    {
        Start(game, Day, unlock: "CompletedLevelsCount >= 1");
        // These two finds are lost for good: after the unlock a single find brings Day to 1, not
        // 3.
        Find(2);
        Assert.Null(Board.GetTasks(Daily));
        Assert.Null(Board.GetTimer(Daily));
        Assert.False(Board.IsAnyTaskCanBeCollected() || Board.IsAnyBoxCanBeCollected());

        // Completing one level meets the unlock condition, and the lists appear without a restart.
        Service.Data.Game.OnLevelSelected("Beach", "Beach");
        Service.Data.Game.OnLevelCompleted("Beach");
        Find(1);

        Assert.Equal(1, Task("Day").Progress);
        Assert.Empty(Events);
    });

    [Fact]
    public void Claims_turn_tasks_into_points_and_points_into_chests_and_are_kept()
    {
        using var calendar = new Calendar("UTC");
        calendar.Run("2030-01-12 10:00", game =>
        {
            Start(game, Day);
            Board.TaskCollected += schedule => Events.Add($"collected {schedule}");
            Board.BoxCollected += () => Events.Add("chest");
            Find(1);
            Assert.False(Board.IsAnyTaskCanBeCollected());
            Find(1);
            // A completed task gives no points until it is claimed, so the first chest, at 10
            // points, is still out of reach.
            Assert.Equal((true, false), (Board.IsAnyTaskCanBeCollected(), Board.IsAnyBoxCanBeCollected()));
            Board.CollectTask(Daily, Task("Day").Config);
            Assert.Equal((false, true), (Board.IsAnyTaskCanBeCollected(), Board.IsAnyBoxCanBeCollected()));
            Board.CollectBox(Daily, Chests[0]);
            Assert.Equal(["Day", "collected Daily", "chest"], Events);
        });
        calendar.Run("2030-01-12 11:00", game =>
        {
            Start(game, Day);
            // Day is already complete and claimed in the saves, so another find raises no event
            // and leaves nothing to claim.
            Find(1);
            Assert.Empty(Events);
            Assert.Equal((false, false), (Board.IsAnyTaskCanBeCollected(), Board.IsAnyBoxCanBeCollected()));
            Board.AddPoints(10);
            // AddPoints credits both schedules, while the claim of a daily task credited only
            // Daily: 10 and 10 make 20 there, against 10 for Weekly.
            Assert.Equal((20, 10), (Board.GetCollectedPoints(Daily), Board.GetCollectedPoints(Weekly)));
            Assert.True(Board.IsAnyBoxCanBeCollected());
        });
        calendar.Run("2030-01-13 11:00", game =>
        {
            Start(game, Day);
            // The 13th is a Sunday: the daily points and claims are gone, but the weekly points
            // last until Monday.
            Assert.Equal((0, 10), (Board.GetCollectedPoints(Daily), Board.GetCollectedPoints(Weekly)));
            Assert.False(Board.IsTaskCollected(Daily, Task("Day").Config) || Board.IsBoxCollected(Daily, Chests[0]));
        });
    }

    [Theory]
    [MemberData(nameof(Zones), MemberType = typeof(Calendar))]
    public void Days_and_weeks_turn_at_local_midnight_while_the_game_runs(string zone)
    {
        using var calendar = new Calendar(zone);
        calendar.Run("2030-01-12 23:00", game =>
        {
            Start(game, Day, Week);
            AssertLeft(60, Board.GetTimer(Daily));
            // From Saturday 23:00 it is one hour to Sunday and 24 more to Monday.
            AssertLeft(25 * 60, Board.GetTimer(Weekly));
            Find(2);
            Reach(game, "2030-01-12 23:59:59");
            Assert.Equal((2, 2, 1), Progress);

            Reach(game, "2030-01-13 00:00");
            // Midnight renews Day and winds back OneDay, though that sits in the weekly list. Week
            // keeps its 2.
            Assert.Equal((0, 2, 0), Progress);
            Assert.Equal(["Day", "Daily"], Events);
            AssertLeft(24 * 60, Board.GetTimer(Daily));
            Find(1);
        });
        calendar.Run("2030-01-13 23:00", game =>
        {
            Start(game, Day, Week);
            Assert.Equal((1, 3, 0), Progress);
            // Holds on to the old task object, to show below that a renewed list no longer feeds
            // it.
            var lastWeeks = Task("Week");

            Reach(game, "2030-01-14 00:00:01");
            Find(1);

            // The find after midnight reaches only the new tasks, while the replaced one stays at
            // 3.
            Assert.Equal((1, 1, 0), Progress);
            Assert.Equal(3, lastWeeks.Progress);
            Assert.Equal(["Daily", "Weekly"], Events);
            AssertLeft(7 * 24 * 60, Board.GetTimer(Weekly));
        });
    }

    [Theory]
    [MemberData(nameof(Zones), MemberType = typeof(Calendar))]
    public void A_new_day_found_at_start_up_also_winds_back_the_weekly_task_of_one_day(string zone)
    {
        using var calendar = new Calendar(zone);
        // Each progress is what the run finds at its start, before it finds two more objects
        // itself. The second run adds 2 to Week but nothing to the completed Day, hence 4 on the
        // 13th. The 14th is a Monday, which clears everything.
        foreach (var (time, progress) in new[]
        {
            ("2030-01-12 00:01", (0, 0, 0)),
            ("2030-01-12 23:59", (2, 2, 1)),
            ("2030-01-13 00:01", (0, 4, 0)),
            ("2030-01-14 00:01", (0, 0, 0)),
        })
        {
            calendar.Run(time, game =>
            {
                Start(game, Day, Week);
                Assert.Equal(progress, Progress);
                Find(2);
            });
        }
    }

    [Fact]
    public void Moving_the_clock_renews_only_a_list_whose_reset_it_passes() => Headless.Run(game =>
    {
        Start(game, Day, Week);
        Find(2);

        // An hour back from noon leaves 13 hours to midnight. No reset is passed, so nothing is
        // renewed.
        Services.Require<TimeService>().SecondsOffset = -3600;
        Assert.Equal((2, 2, 1), Progress);
        AssertLeft(13 * 60, Board.GetTimer(Daily));

        // The offset counts from the real time and replaces the earlier one: noon plus 13 hours is
        // 01:00 the next day, 23 hours before the next reset.
        Services.Require<TimeService>().SecondsOffset = 13 * 3600;
        Find(1);
        Assert.Equal((1, 3, 0), Progress);
        Assert.Equal(["Day", "Daily"], Events);
        AssertLeft(23 * 60, Board.GetTimer(Daily));
    });

    /// <summary>
    /// The pool has three categories, so a limit of 9 still gives a list of only 3.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    public void A_list_has_one_task_a_category_and_avoids_the_last_and_the_locked(int available, int length) =>
        Headless.Run(game =>
        {
            const string Locked = "dependsOnFeature: true, featureDependency: Journey";
            Start(game, available: available, daily: $$"""
                {id: A1, param1: 1}, {id: A2, param1: 1}, {id: A3, param1: 1, {{Locked}}},
                {id: B1, category: Time, param1: 1}, {id: B2, category: Time, param1: 1},
                {id: C1, category: Ads, param1: 1, {{Locked}}}
                """);

            List<string[]> lists = [];
            for (var day = 1; day <= 20; day++)
            {
                // Each offset passes one more midnight than the last, so each pass reads a newly
                // drawn list.
                Services.Require<TimeService>().SecondsOffset = day * 24 * 3600;
                lists.Add(DailyIds());
            }

            Assert.All(lists, list => Assert.Equal(length, list.Length));
            // The first letter of an id stands for its category, so distinct letters mean no
            // category is drawn twice.
            Assert.All(lists, list => Assert.Distinct(list.Select(id => id[0])));
            // C1 may repeat from day to day because its category has no other task to offer.
            Assert.All(lists.Zip(lists.Skip(1)), days => Assert.Empty(days.First.Intersect(days.Second).Except(["C1"])));
            // A3 is locked and never drawn while A1 and A2 are there. C1 is just as locked but
            // appears, as its category would otherwise be empty.
            Assert.Equal(["A1", "A2", "B1", "B2", "C1"], lists.SelectMany(list => list).ToHashSet());
        });

    [Fact]
    public void A_saved_task_that_the_pool_has_lost_is_logged_and_left_out()
    {
        using var calendar = new Calendar("UTC");
        calendar.Run("2030-01-12 10:00", game => Start(game, Day + ", {id: Gone, category: Time, param1: 1}"));
        calendar.Run("2030-01-12 11:00", game =>
        {
            Start(game, Day + ", {id: New, category: Time, param1: 1}");
            // New shares the category of the lost task but is not drawn in its place on the same
            // day.
            Assert.Equal(["Day"], DailyIds());
            Assert.Equal(["No task config found for task id Gone"], game.TakeErrors());
        });
    }

    [Fact]
    public void Each_schedules_task_has_its_own_toasts_and_a_completion_always_shows() => Headless.Run(game =>
    {
        const string Deferred = "showProgressNotification: true, notificationDeferType: OnMainPage";
        // Soon and Late have the same type and so the same toast ID. One must not push out the
        // other while both wait. Quiet asks for no progress toasts at all.
        Start(
            game,
            $"{{id: Soon, type: FindObjects, param1: 3, {Deferred}}}",
            $$"""
            {id: Late, type: FindObjects, param1: 120, {{Deferred}}},
            {id: Quiet, type: GetDailyReward, category: Reward, param1: 2}
            """);
        List<string> shown = [];
        var toasts = Services.Require<NotificationsService>();
        toasts.Show = data =>
        {
            var toast = (TaskProgressNotificationData)data;
            shown.Add($"{toast.ID} {toast.Progress}/{toast.TargetProgress}");
            return GameTask.Completed;
        };

        Find(1);
        // Progress toasts of both tasks wait for the main page, and this call stands in for
        // reaching it.
        toasts.PlayDeferred(NotificationDeferType.OnMainPage);
        Assert.Equal(["FindObjects 1/3", "FindObjects 1/120"], shown);

        shown.Clear();
        Find(3);
        Service.Data.DailyRewards.ClaimDailyReward();
        Service.Data.DailyRewards.ClaimDailyReward();
        toasts.PlayDeferred(NotificationDeferType.OnMainPage);

        // Soon stops at 3/3 and its waiting 2/3 is never shown. Quiet shows its completion but not
        // its 1/2. Of Late's three steps only the newest, 4/120, is left to show.
        Assert.Equal(["FindObjects 3/3", "GetDailyReward 2/2", "FindObjects 4/120"], shown);
    });

    private static string[] DailyIds() => [.. Board.GetTasks(Daily)!.Select(task => task.Config.ID)];
}
