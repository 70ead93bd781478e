/*
 * Keeps one component alive across scenes and passes its engine callbacks on as static events. The
 * startup hook records the main thread and fills in the application's details before the first
 * scene. Other threads queue work through Run, and the next update carries it out ahead of
 * ApplicationUpdate. Once the instance is destroyed, the application counts as closing: Instance
 * is null and new work is dropped.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>How code without a scene object reaches the main thread and the application's life cycle.</summary>
public sealed class MainThreadHelper : Component
{
    /// <summary>
    /// Guards the action queue, which Run fills and HandleActions drains.
    /// </summary>
    private static readonly Lock Mutex = new();
    private static MainThreadHelper? _instance;
    /// <summary>
    /// No thread has the id -1, so IsMainThread is false everywhere until the startup hook has run.
    /// </summary>
    private static int _mainThreadId = -1;
    /// <summary>
    /// Set when the instance is destroyed and not reset, which keeps Instance from creating a new
    /// one during shutdown.
    /// </summary>
    private static bool _isApplicationClosing;

    private readonly Queue<Action?> _mainThreadActions = new();
    private string? _persistentDataPath;
    private string? _version;
    private string? _productName;

    public static event Action<bool>? ApplicationFocusChanged;

    public static event Action<bool>? ApplicationPauseStatusChanged;

    public static event Action? ApplicationQuit;

    public static event Action? ApplicationUpdate;

    /// <summary>Raised once a frame, after everything has moved and before it is drawn.</summary>
    public static event Action? ApplicationInterfaceEvent;

    /// <summary>Null once the application is closing.</summary>
    public static MainThreadHelper? Instance =>
        _isApplicationClosing ? null : _instance.IsAlive() ? _instance : _instance = AdoptOrCreate();

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>
    /// Empty once the application is closing, and also until the startup hook has stored it.
    /// </summary>
    public static string GetPersistentDataPath => Instance?._persistentDataPath ?? "";

    public static string GetVersion => Instance?._version ?? "";

    public static string ProductName => Instance?._productName ?? "";

    /// <summary>
    /// Queues an action for the next update, from any thread. It is dropped if the application is closing.
    /// </summary>
    public static void Run(Action? action)
    {
        if (Instance is not { } instance)
            return;

        lock (Mutex)
            instance._mainThreadActions.Enqueue(action);
    }

    /// <summary>The routine outlives scenes. Null, and nothing starts, once the application is closing.</summary>
    public static Routine? StartRoutineFromMainThread(IEnumerator<Wait> routine) => Instance?.StartRoutine(routine);

    /// <summary>
    /// Stops through the handle and needs no instance, so it still works while the application is
    /// closing.
    /// </summary>
    public static void StopRoutineFromMainThread(Routine? handle) => handle?.Stop();

    public static void StopRoutineFromMainThread(IEnumerator<Wait> routine) => Instance?.StopRoutine(routine);

    /// <summary>An action that throws leaves those behind it for the next frame.</summary>
    internal static void HandleActions()
    {
        // Looks at the count without the lock to keep idle frames cheap; an action queued just
        // after that waits for the next frame.
        if (Instance?._mainThreadActions is not { Count: > 0 } actions)
            return;

        lock (Mutex)
        {
            // Actions run while the lock is held, so other threads wait in Run until the queue is
            // empty. An action may itself call Run, as the lock can be re-entered by its own
            // thread, and what it adds runs in this same loop.
            while (actions.TryDequeue(out var action))
                action?.Invoke();
        }
    }

    protected override void OnEnabled()
    {
        // A second helper, such as one placed in a later scene, removes its whole scene object and
        // leaves the first in charge.
        if (_instance.IsAlive() && _instance != this)
            SceneObject.Destroy();
    }

    protected override void OnUpdate()
    {
        // Only the instance passes callbacks on, or a duplicate awaiting destruction would raise
        // the events a second time.
        if (Instance != this)
            return;

        // Comes before the event, so its listeners see what the queued actions did in the same
        // frame.
        HandleActions();
        ApplicationUpdate?.Invoke();
    }

    protected override void OnLateUpdate()
    {
        if (Instance == this)
            ApplicationInterfaceEvent?.Invoke();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (Instance == this)
            ApplicationFocusChanged?.Invoke(hasFocus);
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        if (Instance == this)
            ApplicationPauseStatusChanged?.Invoke(isPaused);
    }

    protected override void OnDestroyed()
    {
        // A duplicate that is destroyed must not mark the application as closing.
        if (_instance != this)
            return;

        // Set before the event, so Instance is already null for those who handle ApplicationQuit,
        // and what they pass to Run is dropped.
        _isApplicationClosing = true;
        ApplicationQuit?.Invoke();
    }

    [StartupHook(StartupMoment.BeforeFirstScene)]
    private static void BeforeSceneLoad()
    {
        // The hook runs on the main thread, so the current id is the one to compare with later.
        _mainThreadId = Environment.CurrentManagedThreadId;
        if (Instance is not { } instance)
            return;

        instance._persistentDataPath = Application.PersistentDataPath;
        instance._version = Application.Version;
        instance._productName = Application.ProductName;
    }

    private static MainThreadHelper AdoptOrCreate()
    {
        var found = Scenes.FindComponents<MainThreadHelper>();
        // Exactly one helper in the scene is adopted and kept. With none or several, those found
        // are destroyed and a fresh one is created.
        if (found is [var only])
        {
            only.Name = nameof(MainThreadHelper);
            only.SceneObject.KeepAcrossScenes();
            return only;
        }

        if (found.Count > 1)
            Log.Error($"You have more than one {nameof(MainThreadHelper)} in the scene. Sry, i'll kill them...'");
        foreach (var duplicate in found)
            duplicate.SceneObject.Destroy();
        return Persistent.Create<MainThreadHelper>(nameof(MainThreadHelper));
    }
}
