/*
 * Schedules callbacks in a headless game, steps past the longest delay and compares the frames in
 * which they ran. The argument's type sets the unit: an int waits frames, a float seconds.
 */
using System.Collections.Generic;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Foundation.Tests;

public sealed class DelayedCallTests
{
    [Fact]
    public void Whole_numbers_count_frames_and_others_count_seconds() => Headless.Run(game =>
    {
        var after = new Dictionary<string, int>();
        MainThreadHelper.Run(() =>
        {
            var start = Time.Frame;
            DelayedCall.Run(-5, () => after["-5"] = Time.Frame - start);
            DelayedCall.Run(0, () => after["0"] = Time.Frame - start);
            DelayedCall.RunNextFrame(() => after["next"] = Time.Frame - start);
            DelayedCall.Run(2, () => after["2"] = Time.Frame - start);
            // The float waits two seconds, 120 frames at 60 a second, whereas the int 2 above ends
            // at frame 2.
            DelayedCall.Run(2f, () => after["2f"] = Time.Frame - start);
            DelayedCall.Run(1, null);
        });

        game.StepSeconds(3);

        Assert.Equal(new() { ["-5"] = 0, ["0"] = 0, ["next"] = 1, ["2"] = 2, ["2f"] = 120 }, after);
    });

    [Fact]
    public void Stopped_calls_never_run_and_a_lost_runner_is_replaced() => Headless.Run(game =>
    {
        var ran = new List<string>();
        DelayedCall.Run(1f, () => ran.Add("lost"));
        // The pending call goes with its runner, so "lost" never runs, and the calls below need a
        // new runner.
        DelayedCall.Instance.SceneObject.Destroy();
        game.Step();

        DelayedCall.RunNextFrame(() => ran.Add("all stopped"));
        DelayedCall.StopAll();
        DelayedCall.Run(1f, () => ran.Add("kept"));
        DelayedCall.Stop(DelayedCall.Run(1f, () => ran.Add("stopped")));
        game.StepSeconds(2);

        Assert.Equal(["kept"], ran);
    });
}
