/*
 * Checks the growing pause between attempts on a fake clock, so that the lengths are exact and no
 * real time passes.
 */
using System;
using Microsoft.Extensions.Time.Testing;
using Quillmar.AssetManagement;
using Xunit;

namespace Quillmar.Foundation.Tests;

public sealed class RetryPauseTests
{
    [Fact]
    public void Each_failure_in_a_row_doubles_the_pause_up_to_the_cap_and_a_success_ends_it()
    {
        var clock = new FakeTimeProvider();
        var pause = new RetryPause(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(5), clock);
        Assert.False(pause.IsWaiting);

        // Doubling gives 1, 2, 4 and then 8, which the cap cuts to 5. The pause still holds one
        // tick before its end and is over exactly at it.
        foreach (var seconds in new[] { 1, 2, 4, 5, 5 })
        {
            pause.Failed();
            clock.Advance(TimeSpan.FromSeconds(seconds) - TimeSpan.FromTicks(1));
            Assert.True(pause.IsWaiting, $"{seconds} s");
            clock.Advance(TimeSpan.FromTicks(1));
            Assert.False(pause.IsWaiting, $"{seconds} s");
        }

        pause.Succeeded();
        Assert.Equal(TimeSpan.Zero, pause.Length);
        pause.Failed();
        Assert.Equal(TimeSpan.FromSeconds(1), pause.Length);
    }

    /// <summary>
    /// Without the cap, the 41st failure would ask for 2^40 seconds, more than a TimeSpan can hold.
    /// </summary>
    [Fact]
    public void A_long_run_of_failures_stays_at_the_cap()
    {
        var pause = new RetryPause(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(30), new FakeTimeProvider());
        for (var i = 0; i < 100; i++)
            pause.Failed();
        Assert.Equal(TimeSpan.FromSeconds(30), pause.Length);
    }
}
