using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>The running game as a whole: who it is, where it keeps its data, and its focus, pause and end.</summary>
public static class Application
{
    private static readonly CancellationTokenSource Exit = new();
    private static readonly Queue<(bool IsPause, bool Value)> Notices = new();
    private static HostSetup? _setup;

    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once, after the last pause and before anything is destroyed.</summary>
    public static event Action? Quitting;

    /// <summary>Raised each frame after the late update, as the last chance to change what is drawn.</summary>
    public static event Action? BeforeRender;

    public static string ProductName => Setup.ProductName;

    public static string Version => Setup.Version;

    /// <summary>The folder for everything that the game writes: preferences, log and cache.</summary>
    public static string DataDirectory => Setup.DataDirectory;

    /// <summary>The folder for saved games, and nothing else.</summary>
    public static string PersistentDataPath => Path.Combine(DataDirectory, "saves");

    /// <summary>Frames a second that the host aims for; 0 or less means as many as it can.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <inheritdoc cref="HostSetup.SettlesEachFrame"/>
    public static bool SettlesEachFrame => Setup.SettlesEachFrame;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool IsQuitting => Exit.IsCancellationRequested;

    /// <summary>Set by <see cref="RequestQuit"/>; the host ends the game after the frame, as if its window closed.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static CancellationToken ExitToken => Exit.Token;

    internal static HostSetup Setup => _setup ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>What the host offers for an interface that leads out of the game, or null if it offers nothing.</summary>
    public static T? FindFacility<T>()
        where T : class
    {
        foreach (var facility in Setup.Facilities)
        {
            if (facility is T match)
                return match;
        }

        return null;
    }

    /// <summary>As <see cref="FindFacility{T}"/>, for what the caller cannot do without.</summary>
    public static T GetFacility<T>()
        where T : class =>
        FindFacility<T>() ?? throw new InvalidOperationException($"The host offers no {typeof(T).Name}.");

    internal static void Start(HostSetup setup)
    {
        if (_setup is not null)
            throw new InvalidOperationException("The game has already been started.");

        _setup = setup;
        Directory.CreateDirectory(PersistentDataPath);
    }

    /// <summary>Going to the background loses focus and then pauses; coming back undoes both in reverse.</summary>
    internal static void ReportBackground(bool inBackground)
    {
        Notices.Enqueue(inBackground ? (false, false) : (true, false));
        Notices.Enqueue(inBackground ? (true, true) : (false, true));
    }

    internal static void DeliverNotices()
    {
        while (Notices.TryDequeue(out var notice))
        {
            if (notice.IsPause)
                SetPaused(notice.Value);
            else
                SetFocused(notice.Value);
        }
    }

    /// <summary>For the game itself to end: the host quits after the current frame.</summary>
    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// For the last step behind a loading screen: moves what the load made and keeps out of the youngest generation now,
    /// so that the first collection in play does not go through all of it, in the frame of a tap. A full collection
    /// does so every time; those of the young generations alone may leave what lives where it is.
    /// </summary>
    public static void SettleLoadedMemory() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

    internal static void RaiseBeforeRender() => Log.Raise(BeforeRender);

    internal static void Quit()
    {
        SetPaused(true);
        Log.Guard(Exit.Cancel);
        Log.Raise(Quitting);
    }

    private static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;

        IsFocused = focused;
        CallbackLists.Focus.Run();
        Log.Raise(FocusChanged, focused);
    }

    private static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        CallbackLists.Pause.Run();
        Log.Raise(PauseChanged, paused);
    }
}
