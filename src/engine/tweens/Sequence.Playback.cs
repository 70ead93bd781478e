using System;

namespace Quillmar.Engine;

public sealed partial class Sequence
{
    private int _loop;

    // During a long step, callbacks run in loops that the position has already left behind.
    private protected override int PresentLoop => _loop;

    internal override void Deactivate()
    {
        base.Deactivate();
        _entries.ForEach(static entry => entry.Tween.Deactivate());
    }

    internal override void AnnounceKill()
    {
        _entries.ForEach(static entry => entry.Tween.AnnounceKill());
        base.AnnounceKill();
    }

    internal override void Rearm()
    {
        base.Rearm();
        RearmChildren();
    }

    internal override void CarryOver()
    {
        base.CarryOver();
        _loop = 0;
        CarryChildrenOver();
    }

    internal override void DropCarry() => _entries.ForEach(static entry => entry.Tween.DropCarry());

    private protected override void Show(int loop, double time, bool notify)
    {
        var move = Moves;
        if (loop < _loop)
        {
            // Only a surrounding sequence that runs backwards gets here, and nothing is announced on that way.
            Undo();
            RearmChildren();
            notify = false;
        }

        while (_loop < loop)
        {
            ShowChildren(LoopLength, notify);
            if (move != Moves)
                return;
            BeginNextLoop();
        }

        ShowChildren(time, notify);
    }

    private protected override void Undo()
    {
        if (LoopType == LoopType.Incremental && _loop > 0)
        {
            // Those that have not had their turn in this loop still have earlier loops to take back.
            ShowChildren(LoopLength, notify: false);
            DropCarry();
        }

        _loop = 0;
        RewindChildrenAfter(double.NegativeInfinity);
    }

    private void BeginNextLoop()
    {
        if (IsReturn(++_loop))
            return;

        if (LoopType == LoopType.Incremental)
            CarryChildrenOver();
        else
            RewindChildrenAfter(double.NegativeInfinity);
        RearmChildren();
    }

    private void ShowChildren(double loopTime, bool notify)
    {
        var move = Moves;
        var time = TimelineAt(loopTime);
        RewindChildrenAfter(time);
        foreach (var (child, start, end) in _entries)
        {
            if (start > time || move != Moves)
                break;
            child.Follow(time >= end ? child.TotalLength : time - start, notify);
        }
    }

    /// <summary>The place on the timeline at a moment of the present loop.</summary>
    private double TimelineAt(double loopTime)
    {
        if (IsReturn(_loop) && loopTime == LoopLength)
            return double.NegativeInfinity;

        // Unless it is eased, time stays in double precision, so that a place on the timeline is met exactly.
        return Easing == Curve.Linear
            ? IsReturn(_loop) ? LoopLength - loopTime : loopTime
            : Math.Clamp(ProgressAt(_loop, loopTime), 0, 1) * LoopLength;
    }

    /// <summary>The latest first, so that where several change one value, the earliest has the last word.</summary>
    private void RewindChildrenAfter(double time)
    {
        for (var i = _entries.Count - 1; i >= 0 && _entries[i].Start > time; i--)
            _entries[i].Tween.Rewind();
    }

    private void RearmChildren() => _entries.ForEach(static entry => entry.Tween.Rearm());

    private void CarryChildrenOver() => _entries.ForEach(static entry => entry.Tween.CarryOver());
}
