/*
 * Checks that the wheel of fortune resets daily and has enough rewards to fill its sections. Check
 * does the arithmetic on rewards itself and leaves the schedule to FiresOnceADay, which tries it
 * out over a year instead of reading the cron text.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

internal sealed class WheelOfFortuneRule : ContentRule
{
    public override IEnumerable<Fault> Check()
    {
        foreach (var (path, wheel) in All<WheelOfFortuneConfig>())
        {
            if (!FiresOnceADay(wheel.ResetCron))
                yield return FaultIn(path, "The wheel must reset once a day, as with 0 0 * * *.", "resetCron");

            // Without a positive limit one reward may fill the whole wheel. With 3 rewards, a
            // limit of 2 and 8 sections, only 6 can be filled, which is a fault.
            var mostOfEach = wheel.SameRewardMaxAmount > 0 ? wheel.SameRewardMaxAmount : wheel.SectionsAmount;
            if (wheel.Rewards.Count * mostOfEach < wheel.SectionsAmount)
                yield return FaultIn(path, $"These rewards cannot fill {wheel.SectionsAmount} sections.", "rewards");
        }
    }

    private static bool FiresOnceADay(string cron)
    {
        try
        {
            // The first occurrence sets the time of day, and each of the next 366 must follow
            // exactly one day after the last. "0 0,12 * * *" fails at a gap of 12 hours, and a
            // schedule for weekdays fails at the weekend.
            var first = CronHelper.GetNextOccurenceDateTime(cron, DateTime.UnixEpoch);
            return Enumerable.Range(0, 366)
                .All(day => CronHelper.GetNextOccurenceDateTime(cron, first.AddDays(day)) == first.AddDays(day + 1));
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException)
        {
            return false;
        }
    }
}
