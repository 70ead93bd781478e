/*
 * Steps a headless game by hand and checks the engine's life cycle: the phases of a frame, time,
 * screen size, scenes, quitting, start-up hooks and stored preferences. Probes write what happens
 * to them into a shared log, and Probe.Take reads and empties it, so a test takes once before the
 * step it examines to drop the notes of its setup. The hook tests share static fields, which the
 * hooks at the end of the class fill in.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class GameLoopTests
{
    private static readonly ManualResetEventSlim WhileWindowOpensRan = new();

    /// <summary>
    /// Only ever appended to, so a hook that ran a second time would lengthen the text.
    /// </summary>
    private static string _hooks = "";
    private static int _whileWindowOpensThread;

    [Fact]
    public void A_frame_runs_its_phases_in_order() => Headless.Run(game =>
    {
        var probe = Probe.On("a");
        probe.StartRoutine(Steps());
        Waiter().Forget();
        Application.BeforeRender += () => Probe.Note("render");
        Probe.On("doomed").SceneObject.Destroy();
        // Held back until the next step: blur and pause appear in the notes taken after it, ahead
        // of the start.
        GameLoop.ReportBackground(true);
        Probe.Take();

        game.Step();

        // The doomed object was destroyed before the step but goes only at its end, after
        // rendering and the end-of-frame routines.
        Assert.Equal(
            "a:blur a:pause a:start a:update task routine a:late render end-of-frame doomed:disabled doomed:destroyed",
            Probe.Take());

        static async GameTask Waiter()
        {
            await GameTask.NextFrame();
            Probe.Note("task");
        }

        static IEnumerator<Wait> Steps()
        {
            yield return Wait.NextFrame;
            Probe.Note("routine");
            yield return Wait.EndOfFrame;
            Probe.Note("end-of-frame");
        }
    });

    [Fact]
    public void Real_time_is_never_zero_and_is_capped_and_scaled_time_can_stop() => Headless.Run(game =>
    {
        // The loop is stepped directly and the clock stands still, so the delta must be positive
        // although no time has passed.
        GameLoop.Step();
        Assert.True(Time.RealDelta > 0);

        Time.Scale = 0;
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        GameLoop.Step();

        // The minute counts in full since startup, while the real delta stops at its cap and a
        // scale of 0 empties the scaled one.
        Assert.Equal((0, Time.MaxDelta, 60), (Time.Delta, Time.RealDelta, Time.SinceStartup));
    });

    [Fact]
    public void The_screen_size_changes_between_frames_and_survives_minimising() => Headless.Run(game =>
    {
        GameLoop.ReportScreenSize(800, 600);
        // The reported size waits for the next frame; until then the headless width of 1080 holds.
        Assert.Equal(1080, Screen.Width);

        game.Step();
        game.Resize(0, 0);

        Assert.Equal((800, 600), (Screen.Width, Screen.Height));
    });

    [Fact]
    public void Quitting_pauses_then_announces_then_destroys() => Headless.Run(game =>
    {
        Probe.On("kept").SceneObject.KeepAcrossScenes();
        Scenes.Load(SceneWith("in-scene"));
        Application.ExitToken.Register(() => Probe.Note("token"));
        Application.Quitting += () => Probe.Note("quitting");
        Probe.Take();

        GameLoop.Quit();
        game.Step();

        // Everything is paused before the token and the event announce the end. The scene's
        // objects then go before the kept ones.
        Assert.Equal(
            "kept:pause in-scene:pause token quitting in-scene:disabled in-scene:destroyed kept:disabled kept:destroyed",
            Probe.Take());
    });

    [Fact]
    public void Unloading_a_scene_destroys_what_it_holds_and_spares_the_rest() => Headless.Run(game =>
    {
        var splash = Scenes.Load(SceneWith("logo"));
        // Both start out belonging to the splash: one is made while it is the active scene, the
        // other under its root. Only KeepAcrossScenes saves the second.
        var (madeEarly, kept) = (new SceneObject("early"), new SceneObject("kept", splash.Roots[0].Transform));
        kept.KeepAcrossScenes();
        Scenes.Active = Scenes.Load(SceneWith("camera"));
        var madeLate = new SceneObject("late");

        Scenes.Unload(splash);
        game.Step();

        Assert.Equal((false, true, true), (madeEarly.IsAlive(), kept.IsAlive(), madeLate.IsAlive()));
        Assert.Equal("camera", Assert.Single(Scenes.FindComponents<Probe>()).Name);
    });

    [Fact]
    public void Start_up_hooks_run_once_in_the_order_of_their_moments() => Headless.Run(_ => Assert.Equal("before after", _hooks));

    [Fact]
    public void Hooks_for_while_the_window_opens_run_on_the_thread_that_finds_them_ahead_and_only_there()
    {
        // Must come before the search ahead: once the hook has set the event, nothing resets it.
        Headless.Run(_ => Assert.False(WhileWindowOpensRan.IsSet));

        StartupHooks.FindAhead(() => [typeof(GameLoopTests).Assembly]);
        _ = StartupHooks.For([typeof(GameLoopTests).Assembly]);

        // The hook runs on the searching thread, so it gets up to ten seconds to finish.
        Assert.True(WhileWindowOpensRan.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, _whileWindowOpensThread);
    }

    [Fact]
    public void A_search_for_hooks_begun_ahead_that_fails_fails_the_start_on_its_own_thread()
    {
        StartupHooks.FindAhead(() => throw new BadImageFormatException("Damaged."));

        // The failure is held until For collects the result, and surfaces there on the calling
        // thread.
        Assert.Equal("Damaged.", Assert.Throws<BadImageFormatException>(() => StartupHooks.For([])).Message);
    }

    [Fact]
    public void Damaged_preferences_are_replaced_and_numbers_do_not_depend_on_the_culture()
    {
        using var folder = new TempFolder();
        folder.Write("preferences.json", "{\"volu");

        // German writes 0,5. The second run reads under the default culture, so it finds 0.5 only
        // if the number was stored independently of culture.
        Headless.Run(new GameOptions { DataDirectory = folder.Path, Culture = "de-DE" }, _ => Preferences.SetFloat("volume", 0.5f));
        Headless.Run(new GameOptions { DataDirectory = folder.Path }, _ => Assert.Equal(0.5f, Preferences.GetFloat("volume")));

        Assert.Empty(Directory.GetFiles(Path.Combine(folder.Path, "saves")));
    }

    /// <summary>
    /// Declared ahead of the earlier moment's hook, so the expected order cannot come from the
    /// order of declaration.
    /// </summary>
    [StartupHook(StartupMoment.AfterFirstScene)]
    private static void After() => _hooks += " after";

    [StartupHook(StartupMoment.BeforeFirstScene)]
    private static void Before() => _hooks += "before";

    [StartupHook(StartupMoment.WhileWindowOpens)]
    private static void WhileWindowOpens()
    {
        _whileWindowOpensThread = Environment.CurrentManagedThreadId;
        WhileWindowOpensRan.Set();
    }

    private static Template SceneWith(string probeName)
    {
        // Kept dormant so that the probe does not come to life while the template is being put
        // together.
        var root = SceneObject.CreateDormant("Scene");
        Probe.On(probeName, root.Transform);
        return new Template(root);
    }
}
