/*
 * Pins down when routines started on a component advance, stop and fail. Steps notes the frame
 * number at its start and after each wait, and "finally" when it finishes or is disposed, so one
 * Probe string shows the whole course of a test. Taking that string empties it for the next check.
 */
using System;
using System.Collections.Generic;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void The_first_step_runs_in_the_call_and_each_wait_keeps_its_own_time() => Headless.Run(game =>
    {
        Time.Scale = 0.5f;
        NewOwner().StartRoutine(Steps(Wait.EndOfFrame, Wait.EndOfFrame, Wait.NextFrame, Wait.RealSeconds(0.1f), Wait.Seconds(0.1f)));
        Assert.Equal("0", Probe.Take());

        game.Step(30);

        // A step is a sixtieth of a second. The 0.1 real seconds take 6 frames, from 3 to 9; the
        // 0.1 game seconds at half speed take 12, from 9 to 21.
        Assert.Equal("1 2 3 9 21 finally", Probe.Take());
    });

    [Fact]
    public void A_routine_can_stop_itself_even_in_its_first_step() => Headless.Run(game =>
    {
        var owner = NewOwner();
        var routine = owner.StartRoutine(StopAtOnce());
        game.Step(2);

        Assert.False(routine.IsRunning);
        Assert.Equal("rest-of-step", Probe.Take());

        IEnumerator<Wait> StopAtOnce()
        {
            // Runs inside StartRoutine, before the caller has its handle. Stopping cannot cut
            // running code short: it goes on to its yield and is not resumed after that.
            owner.StopAllRoutines();
            Probe.Note("rest-of-step");
            yield return Wait.NextFrame;
            Probe.Note("next-step");
        }
    });

    [Fact]
    public void It_outlives_disabling_its_component_but_not_deactivating_the_object() => Headless.Run(game =>
    {
        var owner = NewOwner();
        owner.StartRoutine(Steps(Wait.NextFrame, Wait.NextFrame));

        owner.Enabled = false;
        game.Step();
        owner.SceneObject.SetActive(false);
        // Activating the object again must not revive the routine, or the step below would note a
        // 2.
        owner.SceneObject.SetActive(true);
        game.Step();

        Assert.Equal("0 1 finally", Probe.Take());
    });

    [Fact]
    public void An_exception_ends_only_its_own_routine() => Headless.Run(game =>
    {
        var owner = NewOwner();
        // The condition is first tried in frame 1, after both routines have noted 0. Its exception
        // runs the finally block there, and the second routine goes on to 1 and 2.
        owner.StartRoutine(Steps(Wait.Until(() => throw new InvalidOperationException("broken"))));
        owner.StartRoutine(Steps(Wait.NextFrame, Wait.NextFrame));

        game.Step(3);

        Assert.Equal("0 0 finally 1 2 finally", Probe.Take());
        Assert.Equal(["broken"], game.TakeErrors());
    });

    private static Owner NewOwner() => new SceneObject("owner").AddComponent<Owner>();

    /// <summary>Notes the frame of each step.</summary>
    private static IEnumerator<Wait> Steps(params Wait[] waits)
    {
        try
        {
            Probe.Note($"{Time.Frame}");
            foreach (var wait in waits)
            {
                yield return wait;
                Probe.Note($"{Time.Frame}");
            }
        }
        finally
        {
            Probe.Note("finally");
        }
    }

    private sealed class Owner : Component;
}
