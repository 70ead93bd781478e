/*
 * Tests how one MainThreadHelper carries work from other threads to the main thread and relays
 * application events. Posted actions wait in a queue that a game step works through in order. The
 * same component raises the static events, so the later tests add rival components and check which
 * one is left as Instance.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Foundation.Tests;

public sealed class MainThreadHelperTests
{
    [Fact]
    public void Posted_actions_run_in_order_on_the_main_thread_and_a_failure_defers_the_rest() => Headless.Run(game =>
    {
        var ran = new List<string>();
        var poster = new Thread(() =>
        {
            ran.Add($"posted {MainThreadHelper.IsMainThread}");
            MainThreadHelper.Run(null);
            MainThreadHelper.Run(() => ran.Add($"ran {MainThreadHelper.IsMainThread}"));
            MainThreadHelper.Run(() => throw new InvalidOperationException("Boom"));
            // The throw above ends the first step's run, so this action waits for the second step,
            // and what it posts still runs within that one.
            MainThreadHelper.Run(() => MainThreadHelper.Run(() => ran.Add("nested")));
        });
        poster.Start();
        // Joining first puts the whole queue in place before the step and keeps two threads from
        // using the list at once.
        poster.Join();

        game.Step();
        Assert.Equal(["posted False", "ran True"], ran);
        Assert.Equal(["Boom"], game.TakeErrors());
        game.Step();
        Assert.Equal("nested", ran[^1]);
    });

    [Fact]
    public void Only_the_one_dispatcher_raises_events_and_none_follows_it() => Headless.Run(game =>
    {
        var seen = new List<string>();
        MainThreadHelper.ApplicationFocusChanged += focus => seen.Add($"focus {focus}");
        MainThreadHelper.ApplicationPauseStatusChanged += paused => seen.Add($"pause {paused}");
        MainThreadHelper.ApplicationUpdate += () => seen.Add("update");
        MainThreadHelper.ApplicationInterfaceEvent += () => seen.Add("interface");
        // Instance is already null when the quit handlers run.
        MainThreadHelper.ApplicationQuit += () => seen.Add($"quit {MainThreadHelper.Instance is null}");
        // A second live dispatcher would double the entries in the list; this one is gone once the
        // game has been minimized.
        var duplicate = new SceneObject("Duplicate").AddComponent<MainThreadHelper>();

        game.Minimize();
        Assert.False(duplicate.IsAlive());
        GameLoop.Quit();

        Assert.Equal(["focus False", "pause True", "update", "interface", "quit True"], seen);
        Assert.Null(MainThreadHelper.Instance);
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void One_dispatcher_in_the_scene_is_adopted_and_several_are_replaced(int count) =>
        Headless.Run(new GameOptions { RunStartupHooks = false }, game =>
        {
            var placed = new List<MainThreadHelper>();
            while (placed.Count < count)
                placed.Add(new SceneObject("Placed").AddComponent<MainThreadHelper>());

            var instance = MainThreadHelper.Instance!;
            game.Step();

            Assert.Equal(("MainThreadHelper", Scenes.Persistent), (instance.Name, instance.SceneObject.Scene));
            Assert.Equal([instance], Scenes.FindComponents<MainThreadHelper>());
            // For a count of 1 this is (true, 0), the placed one kept; for 2 it is (false, 1), a
            // new one made and one error logged.
            Assert.Equal((count == 1, count - 1), (placed.Contains(instance), game.TakeErrors().Length));
        });
}
