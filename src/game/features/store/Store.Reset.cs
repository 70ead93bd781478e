/*
 * Runs the store's daily reset. InitializeTimers, called at construction and at each change of the
 * clock's offset, runs a missed reset at once or sets the alarm for the next one, then resumes the
 * cool-downs. When the alarm goes off, counters are cleared and saved, the alarm is set again, and
 * listeners are told last.
 */
using System;
using System.Globalization;
using Quillmar.Engine;

namespace Vesk.Data;

public sealed partial class Store
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private static readonly string[] ResetTimeFormats = [@"h\:mm", @"h\:mm\:ss", @"d\.h\:mm", @"d\.h\:mm\:ss"];

    private readonly Alarm _reset = new();

    /// <summary>Counts down to the daily reset. A reset or a change of the clock's offset replaces it.</summary>
    public Timer RefreshTimer => _reset.Timer ?? throw new InvalidOperationException("The store's timers have not started.");

    private void InitializeTimers()
    {
        // With a reset at 05:00, Monday's value holds until Tuesday 05:00; at 05:01 the reset is
        // overdue and runs here.
        if (Now - Data.LastRefreshTime > Day)
            OnRefreshTimerCompleted();
        else
            RunRefreshTimer();
        ResumeCooldowns();
    }

    private void RunRefreshTimer() => _reset.Set(GetNextResetTime(), OnRefreshTimerCompleted);

    private void OnRefreshTimerCompleted()
    {
        RefreshStore();
        // Needs the new LastRefreshTime, by which GetNextResetTime knows that today's reset has
        // run.
        RunRefreshTimer();
        StoreResetCompleted?.Invoke();
    }

    private void RefreshStore()
    {
        Data.ItemsData.Clear();
        Data.CategoryAdRefreshes.Clear();
        Data.SlotRefreshTimers.Clear();
        _slotRefreshTimers.StopAll();
        Data.LastRefreshTime = GetTodayResetTime();
        Save();
    }

    private DateTime GetNextResetTime()
    {
        var (now, today) = (Now, GetTodayResetTime());

        // At the very instant, the reset is still to come only if it has not run yet.
        var isToCome = now < today || (now == today && Data.LastRefreshTime < today);
        return isToCome ? today : today + Day;
    }

    private DateTime GetTodayResetTime()
    {
        if (TimeSpan.TryParseExact(_settings.ResetTime, ResetTimeFormats, CultureInfo.InvariantCulture, out var time))
            return Now.Date + time;

        Log.Error("Wring Reset Time Format");
        // Later than the clock's reading, so GetNextResetTime returns it without adding a day,
        // which would overflow.
        return DateTime.MaxValue;
    }
}
