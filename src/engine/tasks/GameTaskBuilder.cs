/*
 * Runs async methods so that a GameTask method which succeeds without waiting allocates no task.
 * Start runs the method on the caller's stack; at its first wait Suspend puts a SuspendedMethod
 * into _task, which is both the task the caller gets and the home of the state machine. Later
 * waits reuse it, and SetResult or SetException ends it, resuming its awaiters inline.
 */
using System;
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>What the compiler builds an async method that returns a <see cref="GameTask"/> with.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct GameTaskBuilder
{
    /// <summary>
    /// Null until the first wait or a failure; a method that succeeds before either shares
    /// GameTask.Completed.
    /// </summary>
    private GameTask? _task;

    public readonly GameTask Task => _task ?? GameTask.Completed;

    public static GameTaskBuilder Create() => default;

    [SuppressMessage("Performance", "CA1822", Justification = "The compiler calls it on the instance.")]
    public readonly void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    [SuppressMessage("Performance", "CA1822", Justification = "The compiler calls it on the instance.")]
    public readonly void SetStateMachine(IAsyncStateMachine machine)
    {
    }

    public readonly void SetResult() => _task?.TrySucceed();

    public void SetException(Exception exception) => (_task ??= new GameTask()).TryFail(exception);

    /// <summary>
    /// Suspend runs before OnCompleted, since a task that has already ended calls the continuation
    /// inline, and the machine must be in its new place by then. ValueTuple stands in for the
    /// result this method lacks.
    /// </summary>
    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(SuspendedMethod<TMachine, ValueTuple>.Suspend(ref _task, ref machine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion
        where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref awaiter, ref machine);
}

/// <summary>What the compiler builds an async method that returns a <see cref="GameTask{T}"/> with.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct GameTaskBuilder<T>
{
    /// <summary>
    /// Typed without T because Suspend takes a GameTask by reference. Only tasks with a T result
    /// are put in, so the cast in Task holds.
    /// </summary>
    private GameTask? _task;

    /// <summary>
    /// Must not be read before Start: that would make a plain task, which Suspend then replaces,
    /// and the one handed out would never end.
    /// </summary>
    public GameTask<T> Task => (GameTask<T>)(_task ??= new GameTask<T>());

    public static GameTaskBuilder<T> Create() => default;

    public readonly void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    public readonly void SetStateMachine(IAsyncStateMachine machine)
    {
    }

    public void SetResult(T result) => Task.TrySucceed(result);

    public void SetException(Exception exception) => Task.TryFail(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(SuspendedMethod<TMachine, T>.Suspend(ref _task, ref machine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion
        where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref awaiter, ref machine);
}
