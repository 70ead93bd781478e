/*
 * Tests the calendar of the daily rewards without UI: when a new day opens, how the week of seven
 * and the longer trophy road advance, and when each starts over. Start swaps in a config with
 * empty rewards, since only days are counted here, and the tests move the clock and ask which days
 * are available.
 */
using System;
using System.Linq;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;
using Xunit;
using static Vesk.Tests.Fixture;

namespace Vesk.Tests;

public sealed class DailyRewardsTests
{
    [Theory]
    [InlineData("2030-06-01", "Pacific/Auckland", 24)]
    [InlineData("2030-06-01", "America/Los_Angeles", 24)]
    [InlineData("2030-10-27", "Europe/Berlin", 25)]
    public void The_next_day_opens_at_local_midnight(string date, string zone, int hoursOfDay) =>
        Headless.Run(At($"{date} 00:01", zone), game =>
        {
            var daily = Start(game);
            var newDays = 0;
            daily.NewDayStarted += () => newDays++;
            Assert.Equal([1], Available(daily));
            daily.ClaimDailyReward();

            // From 00:01 this leads to 23:59 local time, and one more minute to midnight. Berlin's
            // row has 25 hours because the clocks go back that day, so 24 hours and 58 minutes
            // pass here.
            game.Skip(TimeSpan.FromHours(hoursOfDay) - TimeSpan.FromMinutes(2));
            Assert.Equal((0, false), (newDays, daily.IsAnyAvailable()));

            game.Skip(TimeSpan.FromMinutes(1));
            Assert.Equal((1, true), (newDays, daily.IsAnyAvailable()));
            Assert.Equal([2], Available(daily));
        });

    [Fact]
    public void The_week_and_the_road_survive_missed_days_and_renew_the_day_after_they_end() => Headless.Run(game =>
    {
        var daily = Start(game);
        for (var day = 1; day <= 8; day++)
        {
            Services.Require<TimeService>().SecondsOffset += 3 * 24 * 3600;
            // Three days pass before each claim, yet the days come in order; the eighth claim
            // falls on day 1 of a new week.
            Assert.Equal([day == 8 ? 1 : day], Available(daily));
            daily.ClaimDailyReward();
            Assert.Equal(day == 7, daily.IsClaimed(7));
        }

        daily.ClaimTrophyRoadReward(8);
        // An hour later the finished road is still there, as it renews only with the next day.
        game.Skip(TimeSpan.FromHours(1));
        Assert.Equal((8, true), (daily.ClaimedDaysOfTrophyRoad, daily.IsTrophyRoadRewardClaimed(8)));

        game.Skip(TimeSpan.FromDays(1));
        Assert.Equal((0, false), (daily.ClaimedDaysOfTrophyRoad, daily.IsTrophyRoadRewardClaimed(8)));
        Assert.Equal([2], Available(daily));
    });

    [Fact]
    public void A_week_that_is_no_longer_offered_is_replaced() => Headless.Run(game =>
    {
        // Week is the only set in the config, so this stored one and its three claimed days must
        // give way.
        PutOnDisk(new DailyRewardsData { SelectedSetId = "Retired", ClaimedDaysOfWeek = 3 });

        Assert.True(Start(game).IsAnyAvailable());
        Assert.Equal("Week", OnDisk<DailyRewardsData>().SelectedSetId);
    });

    private static int[] Available(DailyRewards daily) => [.. Enumerable.Range(1, 7).Where(daily.IsAvailable)];

    private static DailyRewards Start(HeadlessGame game)
    {
        Boot.Replace<DailyRewardsConfig>("""
            setsMap: {Week: {dayRewards: [{}, {}, {}, {}, {}, {}, {}]}}
            trophyRoadRewardsMap: {3: {}, 8: {}}
            """);
        return game.Start("DailyRewards: [Initial]").DailyRewards;
    }
}
