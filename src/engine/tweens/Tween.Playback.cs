using System;

namespace Quillmar.Engine;

public abstract partial class Tween
{
    private double _waited;
    private double _position;
    private bool _hasBegun;
    private bool _isUnderway;
    private bool _startIsSpent;

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal Curve Easing { get; set; } = Curve.Linear;

    /// <summary>All loops, without the delay. Without a length there is nothing to repeat, even endlessly.</summary>
    internal double TotalLength => LoopLength == 0 ? 0 : Loops < 0 ? double.PositiveInfinity : LoopLength * Loops;

    private protected double LoopLength { get; set; }

    /// <summary>
    /// Changes with every move and with the kill, which tells a move that a callback has overtaken it.
    /// </summary>
    private protected int Moves { get; private set; }

    private protected virtual int PresentLoop => LoopAt(_position);

    /// <summary>This frame's share for a tween that is in no sequence.</summary>
    internal void Step()
    {
        var delta = UsesRealTime ? Time.RealDelta : Time.Delta;
        if (_isPaused || (delta == 0 && _hasBegun))
            return;

        var wait = Math.Max(Delay - _waited, 0);
        _waited += delta;
        if (delta >= wait)
            MoveTo(_position + delta - wait, notify: true);
    }

    /// <summary>Moves in either direction. Start and completion are announced once, until <see cref="Rearm"/>.</summary>
    internal void MoveTo(double position, bool notify)
    {
        KillIfAbandoned();
        if (!IsActive)
            return;

        var move = ++Moves;
        _hasBegun = true;
        _position = Math.Clamp(position, 0, TotalLength);
        if (!_startIsSpent)
        {
            _startIsSpent = true;
            if (notify)
                Log.Raise(Started);
        }

        if (move == Moves)
            ShowPosition(notify);
        if (move == Moves && notify)
            Log.Raise(Updated);
        if (move == Moves && _position == TotalLength)
            Finish(notify);
    }

    /// <summary>As <see cref="MoveTo"/>, but a tween that rests at its end leaves the value to those after it.</summary>
    internal void Follow(double position, bool notify)
    {
        if (!_isUnderway || position != _position)
            MoveTo(position, notify);
    }

    /// <summary>Goes back to before its start and puts back what it changed, without callbacks.</summary>
    internal void Rewind()
    {
        KillIfAbandoned();
        if (!IsActive || !_isUnderway)
            return;

        Moves++;
        (_isUnderway, _position) = (false, 0);
        try
        {
            Undo();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>Lets its callbacks run once more.</summary>
    internal virtual void Rearm()
    {
        if (IsActive)
            _startIsSpent = IsComplete = false;
    }

    /// <summary>Goes back to before its start but leaves the values, to make the same change again from there.</summary>
    internal virtual void CarryOver() => (_isUnderway, _position) = (false, 0);

    /// <summary>Forgets every <see cref="CarryOver"/>.</summary>
    internal virtual void DropCarry()
    {
    }

    /// <summary>Writes the values for a moment of a loop. Those before it may have been skipped.</summary>
    private protected abstract void Show(int loop, double time, bool notify);

    private protected abstract void Undo();

    private protected bool IsReturn(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    /// <summary>How far the change has got at a moment of a loop. Some eases leave 0..1.</summary>
    private protected float ProgressAt(int loop, double time)
    {
        var fraction = LoopLength == 0 ? 1 : time / LoopLength;
        return Easing.Evaluate((float)(IsReturn(loop) ? 1 - fraction : fraction));
    }

    /// <summary>The moment between two loops belongs to the earlier.</summary>
    private int LoopAt(double position) => LoopLength == 0
        ? 0
        : (int)Math.Clamp(Math.Ceiling(position / LoopLength) - 1, 0, Loops < 0 ? int.MaxValue - 1 : Loops - 1);

    private void ShowPosition(bool notify)
    {
        _isUnderway = true;
        var loop = LoopAt(_position);
        try
        {
            Show(loop, _position == TotalLength ? LoopLength : Math.Min(_position - loop * LoopLength, LoopLength), notify);
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Finish(bool notify)
    {
        // Sent to its end by GoTo, a tween of its own still completes at its next step.
        if (IsComplete || (!notify && Parent is null))
            return;

        IsComplete = true;
        if (notify)
            Log.Raise(Completed);

        // One in a sequence lives on, since the sequence may come back to it.
        if (Parent is null)
            Kill();
        else
            _task?.TrySucceed();
    }

    // A getter or setter that throws would throw again in every frame.
    private void Fail(Exception exception)
    {
        Log.Exception(exception);
        Kill();
    }
}
