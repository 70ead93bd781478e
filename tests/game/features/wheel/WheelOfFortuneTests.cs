/*
 * Tests the wheel's own rules without its popup: what a spin costs, which sections are drawn and
 * when the day refreshes. Start installs a small config, starts the game and returns the wheel, on
 * which the tests call Spin directly. They then read the wallet, the events, the saved data or the
 * wheel's properties.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;
using Xunit;
using static Vesk.Tests.Fixture;

namespace Vesk.Tests;

public sealed class WheelOfFortuneTests
{
    /// <summary>
    /// After two free spins the price is 10 and rises by 5 after every given number of paid spins.
    /// Interval 2 costs 10, 10 and 15, in total 10, 20 and 35; interval 0 never raises it, so the
    /// totals are 10, 20 and 30.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 20, 35)]
    [InlineData(0, 10, 20, 30)]
    public void Spins_are_free_at_first_and_then_grow_dearer(int interval, params int[] totalPaid) => Headless.Run(game =>
    {
        var wheel = Start(game, interval);
        var (free, all) = (0, 0);
        wheel.FreeSpinUsed += () => free++;
        wheel.SpinUsed += () => all++;

        List<int> paid = [];
        for (var i = 0; i < 5; i++)
        {
            wheel.Spin();
            // The wallet holds no coins and the spins take it below zero, so the negated balance
            // is the total paid so far.
            paid.Add(-Service.Data.Resources.GetAmount(ResourceType.WheelOfFortuneCoin));
        }

        Assert.Equal([0, 0, .. totalPaid], paid);
        // The saved count is 3 after five spins, so free spins are not part of it.
        Assert.Equal((2, 5, 3), (free, all, OnDisk<WheelOfFortuneData>().TotalSpinsCount));
    });

    [Fact]
    public void Sections_keep_to_their_limits_and_a_spin_stops_only_where_it_has_a_chance() => Headless.Run(game =>
    {
        var wheel = Start(game);
        SortedSet<int> bucks = [];
        for (var i = 0; i < 30; i++)
        {
            var sections = wheel.CurrentRewards;
            // Four sections with at most two of a kind and only two kinds to draw from must come
            // out as two and two.
            Assert.Equal([2, 2], sections.CountBy(section => section.ResourceType).Select(count => count.Value));

            var won = sections[wheel.Spin()];
            Assert.Equal(ResourceType.Bucks, won.ResourceType);
            bucks.Add(won.Amount);
        }

        // Amounts drawn from 22 to 24 come out only as 20 or 25, the nearest multiples of five.
        Assert.Equal([20, 25], bucks);
    });

    /// <summary>
    /// New York sets its clocks back on this date, so its day lasts 25 hours; a refresh timed at a
    /// fixed 24 would come too early.
    /// </summary>
    [Theory]
    [InlineData("2030-06-01", "Asia/Kolkata", 24)]
    [InlineData("2030-11-03", "America/New_York", 25)]
    public void The_wheel_refreshes_once_at_local_midnight(string date, string zone, int hoursOfDay) =>
        Headless.Run(At($"{date} 00:01", zone), game =>
        {
            var wheel = Start(game);
            var refreshes = 0;
            wheel.DailyRefreshed += () => refreshes++;
            for (var i = 0; i < 4; i++)
                wheel.Spin();

            // From 00:01, a whole day less two minutes ends at 23:59, still before the refresh.
            // Two free and two paid spins have brought the price to 15. One more minute reaches
            // midnight, which restores both free spins and the price of 10.
            game.Skip(TimeSpan.FromHours(hoursOfDay) - TimeSpan.FromMinutes(2));
            Assert.Equal((0, 0, 15), (refreshes, wheel.FreeSpinsLeft, wheel.SpinCost));

            game.Skip(TimeSpan.FromMinutes(1));
            Assert.Equal((1, 2, 10), (refreshes, wheel.FreeSpinsLeft, wheel.SpinCost));

            // A jump of three days makes up for the missed midnights with a single refresh, not
            // three.
            Services.Require<TimeService>().SecondsOffset = 3 * 24 * 3600;
            Assert.Equal(2, refreshes);
        });

    /// <summary>
    /// An update at 00:01 today is still good, so the free spins stay at the saved 0. One at 23:59
    /// the day before is out of date, and the start refreshes to 2. At 23:00 in Honolulu the UTC
    /// date is already the next day, so this also shows that the local day counts.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 2)]
    public void A_start_makes_up_for_a_missed_refresh_only(int minutesAfterMidnight, int freeSpins) =>
        Headless.Run(At("2030-06-01 23:00", "Pacific/Honolulu"), game =>
        {
            PutOnDisk(new WheelOfFortuneData
            {
                LastDailyUpdateDate = new DateTime(2030, 6, 1).AddMinutes(minutesAfterMidnight),
            });

            Assert.Equal(freeSpins, Start(game).FreeSpinsLeft);
        });

    private static WheelOfFortune Start(HeadlessGame game, int interval = 2)
    {
        Boot.Replace<WheelOfFortuneConfig>($$"""
            resetCron: 0 0 * * *
            freeSpinsPerDay: 2
            sectionsAmount: 4
            sameRewardMaxAmount: 2
            baseSpinCost: 10
            costIncreaseInterval: {{interval}}
            costIncreaseAmount: 5
            rewards:
              - {resourceType: Gems, minAmount: 1, maxAmount: 1, weight: 3, dropChance: 0}
              - {resourceType: Bucks, minAmount: 22, maxAmount: 24, weight: 1, dropChance: 1}
            """);
        return game.Start().WheelOfFortune;
    }
}
