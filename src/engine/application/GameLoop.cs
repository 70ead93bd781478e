using System;
using System.Collections.Generic;
using System.Reflection;

namespace Quillmar.Engine;

/// <summary>
/// The host's handle on the engine: start once, report what happens to the window, step each frame, quit.
/// Pointer and keys arrive through <see cref="InputFeed"/>.
/// </summary>
public static class GameLoop
{
    /// <summary>
    /// Begins on other threads what <see cref="Start"/> would otherwise begin with: loading the host's assemblies,
    /// finding their start-up hooks and indexing the shipped content. Meanwhile they run the hooks of
    /// <see cref="StartupMoment.WhileWindowOpens"/>, and ready the code that reads the preferences. A host calls it as
    /// early as it can, before it opens its window.
    /// </summary>
    /// <param name="documents">
    /// The YAML files of the shipped content that the game is about to read, in order, to be read meanwhile on the
    /// thread that indexes: those that it read on its last start, say (<see cref="ContentLibrary.NoteReads"/>). It is
    /// called on that thread, and must not throw.
    /// </param>
    public static void Prepare(Func<IReadOnlyList<Assembly>> assemblies, Func<IEnumerable<string>>? documents = null)
    {
        var loaded = new Lazy<IReadOnlyList<Assembly>>(assemblies);
        StartupHooks.FindAhead(() => loaded.Value);
        ContentIndex.IndexAhead(() => loaded.Value, documents);
        Ahead.Begin("Preferences' format", Preferences.ReadyFormat);
    }

    /// <summary>Makes the calling thread the main thread and loads the first scene.</summary>
    public static void Start(HostSetup setup)
    {
        Application.Start(setup);
        MainThread.Adopt();
        Time.Start(setup.Clock);
        Chance.Seed(setup.Seed);
        Screen.Report(setup.ScreenWidth, setup.ScreenHeight);
        Screen.Latch();
        Drawing.Start();

        var hooks = StartupHooks.For(setup.RunStartupHooks ? setup.Assemblies : []);
        hooks.Run(StartupMoment.BeforeFirstScene);
        if (setup.FirstScene is not null)
            Scenes.Load(setup.FirstScene);
        hooks.Run(StartupMoment.AfterFirstScene);
        UnobservedFailures.Report();
    }

    /// <summary>Takes effect at the start of the next frame.</summary>
    public static void ReportScreenSize(int width, int height) => Screen.Report(width, height);

    /// <summary>The window was minimised or restored. The notices go out at the start of the next frame.</summary>
    public static void ReportBackground(bool inBackground) => Application.ReportBackground(inBackground);

    /// <summary>
    /// Raised at the very end of each frame, once nothing more in it can change: for work that gathers what the frame
    /// changed and hands it to another thread.
    /// </summary>
    public static event Action? FrameEnded;

    /// <summary>Whether a frame is running, and so will end with <see cref="FrameEnded"/>.</summary>
    public static bool IsInFrame { get; private set; }

    /// <summary>Runs one frame.</summary>
    public static void Step()
    {
        if (Application.IsQuitting)
            return;

        IsInFrame = true;
        try
        {
            RunFrame();
        }
        finally
        {
            IsInFrame = false;
        }

        Log.Raise(FrameEnded);
        UnobservedFailures.Report();
    }

    private static void RunFrame()
    {
        Time.BeginFrame();
        Screen.Latch();
        Input.Latch();

        Run(Application.DeliverNotices);
        Run(static () => CallbackLists.Start.Run());
        Run(static () => CallbackLists.Update.Run());
        Run(MainThread.RunPosted);
        Run(FrameWaits.Step);
        Run(RoutineRunner.Step);
        Run(TweenRunner.Step);
        Run(static () => CallbackLists.Animate.Run());
        Run(static () => CallbackLists.LateUpdate.Run());
        Run(Application.RaiseBeforeRender);
        Run(Drawing.DrawFrame);
        Run(RoutineRunner.StepEndOfFrame);
        Run(Destruction.Flush);
        Run(TweenRunner.Sweep);
    }

    /// <summary>Whether a tween is playing, which a frame would move on.</summary>
    public static bool IsAnimating => TweenRunner.IsPlaying;

    /// <summary>Whether another thread has posted work for the next frame, which may change what is shown.</summary>
    public static bool HasPostedWork => MainThread.HasPosted;

    /// <summary>Pauses the game, announces its end and destroys every object. Call it between frames.</summary>
    public static void Quit()
    {
        if (Application.IsQuitting)
            return;

        Run(Application.DeliverNotices);
        Run(Application.Quit);
        Run(Scenes.DestroyEverything);
    }

    private static void Run(Action phase)
    {
        phase();
        UnobservedFailures.Report();
    }
}
