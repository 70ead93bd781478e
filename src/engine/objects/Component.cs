using System;
using System.Collections.Generic;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>
/// One aspect of a scene object. Override the callbacks you need; those you leave alone cost nothing.
/// An exception in a callback is logged and ends only that callback.
/// </summary>
public abstract class Component : EngineObject
{
    [Authored] private bool _enabled = true;

    private bool _created;
    private bool _started;
    private bool _doomed;
    private CancellationTokenSource? _destroySource;

    /// <summary>Not yet set while the constructor runs.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the scene object.</summary>
    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken DestroyToken =>
        IsGone ? new CancellationToken(canceled: true) : (_destroySource ??= new()).Token;

    /// <summary>Changes each time the component is enabled or disabled.</summary>
    internal int Spell { get; private set; }

    internal bool IsDoomed => _doomed || SceneObject.IsDoomed;

    internal bool HasRoutines { get; set; }

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.RequireComponent{T}"/>
    public T RequireComponent<T>()
        where T : class => SceneObject.RequireComponent<T>();

    /// <inheritdoc cref="SceneObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <inheritdoc cref="SceneObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentsInChildren{T}(bool)"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Runs the first step at once. The routine ends when the object is deactivated or this component is destroyed,
    /// but not when the component is merely disabled.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => RoutineRunner.Start(this, steps);

    /// <summary>Stops the routine that was started with these steps.</summary>
    public void StopRoutine(IEnumerator<Wait> steps) => RoutineRunner.Stop(this, steps);

    public void StopAllRoutines() => RoutineRunner.Stop(this, steps: null);

    /// <summary>Takes this component, and not its object, away at the end of the frame.</summary>
    public void DestroyComponent()
    {
        if (this is Transform)
            throw new InvalidOperationException("A transform can only be destroyed with its object.");
        if (_doomed || IsGone)
            return;

        _doomed = true;
        Destruction.Schedule(this);
    }

    /// <summary>Once, when the object is first active, even if this component is disabled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, after the component is first enabled and before its first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Each frame, after tasks, routines, tweens and animations have moved things.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected virtual void OnPauseChanged(bool isPaused)
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Once, also at quit, if <see cref="OnCreated"/> ran. The component still reads as alive.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The step of skeletons and particles, between the tweens and the late update.</summary>
    internal virtual void OnAnimate()
    {
    }

    /// <summary>Runs whichever of the creation, enable and disable callbacks the present state calls for.</summary>
    internal void Refresh()
    {
        if (IsGone)
            return;

        if (!_created && SceneObject.ActiveInHierarchy && !_doomed)
        {
            _created = true;
            Log.Guard(this, static c => c.OnCreated());
        }

        if (_enabled && _created && SceneObject.ActiveInHierarchy)
            Enable();
        else
            Disable();

        if (!SceneObject.ActiveInHierarchy)
            StopAllRoutines();
    }

    internal void StartOnce()
    {
        if (_started)
            return;

        _started = true;
        OnStart();
    }

    internal void RunUpdate()
    {
        if (IsStillEnabledAfterStart())
            OnUpdate();
    }

    internal void RunLateUpdate()
    {
        if (IsStillEnabledAfterStart())
            OnLateUpdate();
    }

    internal void RunFocusChanged() => OnFocusChanged(Application.IsFocused);

    internal void RunPauseChanged() => OnPauseChanged(Application.IsPaused);

    internal void Disable()
    {
        if (!IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = false;
        Spell++;
        Log.Guard(this, static c => c.OnDisabled());
    }

    /// <summary>The last rites, except for being marked as gone: that waits until the whole subtree has had them.</summary>
    internal void End()
    {
        _doomed = true;
        Disable();
        StopAllRoutines();
        if (_created)
        {
            _created = false;
            Log.Guard(this, static c => c.OnDestroyed());
        }
    }

    internal void MarkGone()
    {
        IsGone = true;
        StopAllRoutines();
        if (_destroySource is not null)
            Log.Guard(_destroySource, static source => source.Cancel());
    }

    private void Enable()
    {
        if (IsActiveAndEnabled || _doomed)
            return;

        IsActiveAndEnabled = true;
        Spell++;
        CallbackLists.Join(this);
        Log.Guard(this, static c => c.OnEnabled());
    }

    // A component enabled in mid-frame reaches its late update before the next round of start callbacks.
    private bool IsStillEnabledAfterStart()
    {
        if (!_started)
            Log.Guard(this, static c => c.StartOnce());
        return IsActiveAndEnabled;
    }
}
