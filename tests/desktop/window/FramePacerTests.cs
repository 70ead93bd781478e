/*
 * Simulates a thousand frames on a made-up clock and compares the average rate with the expected
 * one.
 */
using System;
using Quillmar.Platform;
using Xunit;

namespace Vesk.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(60, 0f, 60)]
    [InlineData(30, 144f, 30)]
    [InlineData(60, 60.5f, 60.5)]
    [InlineData(0, 60f, 200)]
    public void The_rate_holds_despite_oversleeping_and_after_a_stall(int target, float refresh, double expected)
    {
        var pacer = new FramePacer();
        var (work, oversleep) = (TimeSpan.FromMilliseconds(4), TimeSpan.FromMilliseconds(1));
        var afterStall = TimeSpan.FromSeconds(30);
        var now = afterStall;
        // Target 0 yields 200 only if no sleep is asked for: 4 ms of work plus 1 ms of oversleep
        // make 5 ms.
        for (var frame = 0; frame < 1000; frame++)
            now += pacer.SleepAfterFrame(now, target, refresh) + oversleep + work;

        Assert.Equal(expected, 1000 / (now - afterStall).TotalSeconds, 0.1);
    }
}
