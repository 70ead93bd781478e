/*
 * Runs a countdown as long as the target and turns its ticks into whole minutes of progress.
 */
using System;
using Vesk.Config;

namespace Vesk.Data.DailyTasks;

/// <summary>Counts the minutes of one run of the game.</summary>
public sealed class PlayTimeTask : BaseTask, ISessionResetTask
{
    private readonly Timer _timer;
    private int _lastMinutes;

    public PlayTimeTask(TaskConfig config, TaskScheduleType scheduleType)
        : base(config, scheduleType)
    {
        // With a target of 10 this starts at 9. The first minute counts once under 9 minutes are
        // left, the ninth under 1 minute, and Elapsed supplies the tenth.
        _lastMinutes = TargetProgress - 1;
        _timer = new Timer(TimeSpan.FromMinutes(TargetProgress));
        _timer.Ticked += OnTicked;
        _timer.Elapsed += () => Progress = TargetProgress;
        _timer.Start();
    }

    protected override void OnComplete() => _timer.Stop();

    private void OnTicked(TimeSpan timeLeft)
    {
        var minutes = (int)timeLeft.TotalMinutes;
        if (minutes >= _lastMinutes)
            return;

        _lastMinutes = minutes;
        Progress++;
    }
}
