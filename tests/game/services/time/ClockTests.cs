/*
 * Checks local time, cron schedules, the adjustable clock offset and duration formatting inside
 * headless games. Zone and culture come in through GameOptions, so the results do not depend on
 * the machine. The offset test runs two games over one data folder, so the second run sees just
 * what the first one saved.
 */
using System;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Utility;
using Xunit;

namespace Vesk.Tests;

public sealed class ClockTests
{
    /// <summary>
    /// The rows share one instant, 6 March 12:00 UTC: at +13 hours it reads 01:00 on the 7th, at
    /// -12 hours 00:00 on the 6th.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 12)]
    [InlineData(13, 7, 1)]
    [InlineData(-12, 6, 0)]
    public void The_clock_and_its_schedules_follow_the_local_wall_clock(int zoneHours, int day, int hour)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(zoneHours), null, null);
        Headless.Run(new GameOptions { TimeZone = zone }, game =>
        {
            game.StartServices();
            // In the -12 row the clock already stands at midnight, yet the next occurrence is a
            // day later, so a schedule never returns the present moment.
            var midnight = new DateTime(2030, 3, day + 1);

            Assert.Equal(new DateTime(2030, 3, day, hour, 0, 0), Services.Require<TimeService>().Now);
            Assert.Equal(midnight, CronHelper.GetNextOccurenceDateTime("0 0 * * *"));
            Assert.Equal(midnight, (CronHelper.GetNextOccurenceTimeStamp("0 0 * * *").Seconds * 1000).ToDateTime());
            Assert.Equal(1000, DateTime.SpecifyKind(DateTime.UnixEpoch.AddSeconds(1), DateTimeKind.Local).ToTimestamp());
        });
    }

    [Fact]
    public void The_offset_moves_the_clock_at_once_and_in_the_next_run()
    {
        using var folder = new TempFolder();
        var options = new GameOptions { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            game.StartServices();
            var (time, daySeen) = (Services.Require<TimeService>(), 0);
            // The handler reads Now itself, so the new offset must be in force before the event is
            // raised.
            time.OffsetChanged += () => daySeen = time.Now.Day;
            time.SecondsOffset = 86_400;
            Assert.Equal(7, daySeen);
        });

        Headless.Run(options, game =>
        {
            game.StartServices();
            Assert.Equal(7, Services.Require<TimeService>().Now.Day);
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("tr-TR")]
    public void Durations_show_their_two_largest_units(string culture) => Headless.Run(new() { Culture = culture }, game =>
    {
        Assert.Equal("01:01:01", DateTimeConverter.ToStringTimeFormat(90_061, includeHours: true));
        Assert.Equal("02:05", DateTimeConverter.ToStringTimeFormat(3725.9f, includeHours: false));
        // A zero second unit is left out but its separator stays: 86,460 seconds is a day and a
        // minute, which gives "1d " because the hours are zero.
        Assert.Equal(
            ["00:59", "1h ", "1h 2m", "1d ", "1d 1h"],
            new[] { 59, 3600, 3725, 86_460, 90_000 }.Select(span => DateTimeConverter.ToStringAdvancedTimeFormat(span, " ")));

        Localization.Select(Localization.FindLocale("de"));
        Assert.Equal("1 T. 1 Std.", DateTimeConverter.ToStringAdvancedTimeFormat(90_000, " "));
    });
}
