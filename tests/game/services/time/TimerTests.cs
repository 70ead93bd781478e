/*
 * Drives a countdown timer frame by frame and compares the exact sequence of its events. Watched
 * builds a timer and records its Ticked, Elapsed and Stopped events as strings in one list, so
 * order and repeats both show.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

public sealed class TimerTests
{
    [Fact]
    public void It_ticks_down_to_zero_whatever_the_time_scale_and_catches_up_after_a_stall() => Headless.Run(game =>
    {
        Time.Scale = 0;
        var (timer, calls) = Watched(3);
        timer.Start();
        // The second Start must not subscribe again, or the 60 frames below would give 120 ticks.
        timer.Start();

        game.StepSeconds(1);
        Assert.Equal(60, calls.Count);
        Assert.Equal(2, timer.CurrentTime.TotalSeconds, 0.02);

        calls.Clear();
        // Five seconds pass with two left: the timer clamps to zero, ticks once, elapses once and
        // stays silent for the remaining steps.
        game.Clock.Advance(TimeSpan.FromSeconds(5));
        game.Step(3);
        Assert.Equal(["00:00", "elapsed, running False"], calls);
    });

    [Fact]
    public void A_pause_is_not_counted_and_a_stop_winds_it_back() => Headless.Run(game =>
    {
        var (timer, calls) = Watched(3);
        timer.Start();
        game.StepSeconds(1);
        timer.Pause();
        game.StepSeconds(10);
        timer.Resume();
        timer.Resume();
        game.StepSeconds(1);
        // 3 - 1 - 1 = 1: the ten paused seconds do not count, and the repeated Resume does not
        // double the speed.
        Assert.Equal(1, timer.CurrentTime.TotalSeconds, 0.04);

        calls.Clear();
        timer.Stop();
        timer.Stop();
        game.StepSeconds(4);
        Assert.Equal(["stopped"], calls);
        Assert.Equal(timer.Duration, timer.CurrentTime);
    });

    [Fact]
    public void With_no_time_left_it_elapses_inside_start() => Headless.Run(game =>
    {
        var (timer, calls) = Watched(0);

        timer.Start();
        // The timer has already elapsed inside Start, so this Stop has nothing to end and raises
        // no Stopped.
        timer.Stop();

        Assert.Equal(["elapsed, running False"], calls);
    });

    private static (Timer Timer, List<string> Calls) Watched(int seconds)
    {
        var (timer, calls) = (new Timer(0, seconds), new List<string>());
        timer.Ticked += _ => calls.Add(timer.GetFormattedTime(@"mm\:ss"));
        timer.Elapsed += () => calls.Add($"elapsed, running {timer.IsRunning}");
        timer.Stopped += () => calls.Add("stopped");
        return (timer, calls);
    }
}
