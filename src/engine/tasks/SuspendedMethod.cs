using System;
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>The task of an async method that had to wait, which also holds the method's state.</summary>
internal sealed class SuspendedMethod<TMachine, TResult> : GameTask<TResult>
    where TMachine : IAsyncStateMachine
{
    private readonly Action _resume;
    private TMachine _machine = default!;

    private SuspendedMethod() => _resume = Resume;

    /// <summary>Moves the method off the stack at its first wait, and gives the action that resumes it.</summary>
    public static Action Suspend(ref GameTask? task, ref TMachine machine)
    {
        if (task is not SuspendedMethod<TMachine, TResult> suspended)
        {
            // The task field lies inside the machine, so it must be set before the machine is copied.
            task = suspended = new SuspendedMethod<TMachine, TResult>();
            suspended._machine = machine;
        }

        return suspended._resume;
    }

    private void Resume()
    {
        _machine.MoveNext();
        if (IsCompleted)
            _machine = default!;
    }
}
