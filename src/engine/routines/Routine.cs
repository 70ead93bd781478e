/*
 * Drives an iterator, using the Wait it last yielded to decide when it may move on. RoutineRunner
 * calls Step once at the start, then StepIfDue, or Step again for waits on the end of the frame.
 * Once the iterator runs out, throws or is stopped, IsRunning turns false for good and the
 * iterator is disposed.
 */
using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>An iterator that the frame loop steps on behalf of a component. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private double _waitStart;
    private int _waitFrame;
    private bool _isStepping;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (Owner, Steps) = (owner, steps);

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    internal IEnumerator<Wait> Steps { get; }

    internal bool WaitsForEndOfFrame => IsRunning && Steps.Current.IsEndOfFrame;

    /// <summary>Runs the iterator's finally blocks. A routine that stops itself first finishes its present step.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        // While MoveNext is running, disposal is left to Step, which does it as soon as the
        // iterator returns.
        if (!_isStepping)
            Log.Guard(Steps, static steps => steps.Dispose());
    }

    internal void StepIfDue()
    {
        try
        {
            // A routine already stepped in this frame is passed over, so even a wait of 0 seconds
            // lasts until a later frame.
            if (IsRunning && _waitFrame != Time.Frame && !WaitsForEndOfFrame && Steps.Current.IsOver(_waitStart))
                Step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
    }

    internal void Step()
    {
        var hasMore = false;
        _isStepping = true;
        try
        {
            hasMore = Steps.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        _isStepping = false;
        if (hasMore && IsRunning)
        {
            (_waitStart, _waitFrame) = (Steps.Current.Now, Time.Frame);
            return;
        }

        IsRunning = false;
        Log.Guard(Steps, static steps => steps.Dispose());
    }
}
