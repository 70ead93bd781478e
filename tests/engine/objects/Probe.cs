using System;
using System.Collections.Generic;

namespace Quillmar.Engine.Tests;

/// <summary>Notes each callback as "name:callback".</summary>
internal sealed class Probe : Component
{
    private static readonly List<string> Calls = [];

    /// <summary>Runs inside each callback, with its name.</summary>
    public Action<string>? During { get; set; }

    public static Probe On(string name, Component? parent = null) =>
        new SceneObject(name, parent?.Transform).AddComponent<Probe>();

    public static void Note(string call) => Calls.Add(call);

    /// <summary>The calls since the last time, separated by blanks.</summary>
    public static string Take()
    {
        var calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    protected override void OnCreated() => Called("created");

    protected override void OnEnabled() => Called("enabled");

    protected override void OnStart() => Called("start");

    protected override void OnUpdate() => Called("update");

    protected override void OnLateUpdate() => Called("late");

    protected override void OnFocusChanged(bool hasFocus) => Called(hasFocus ? "focus" : "blur");

    protected override void OnPauseChanged(bool isPaused) => Called(isPaused ? "pause" : "resume");

    protected override void OnDisabled() => Called("disabled");

    protected override void OnDestroyed() => Called("destroyed");

    private void Called(string callback)
    {
        Note($"{Name}:{callback}");
        During?.Invoke(callback);
    }
}
