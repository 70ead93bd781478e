using System;

namespace Quillmar.Engine;

/// <summary>A tween of one value, which it reads once, after its delay and its start callbacks.</summary>
public class Tween<T> : Tween
    where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;

    private T? _from;
    private T _start;
    private T _end;
    private bool _isRelative;
    private bool _hasRead;

    // Where the change sets out from in a later loop of an incremental sequence.
    private T? _carried;
    private bool _mustCarry;

    internal Tween(Func<T> get, Action<T> set, T end, float duration)
        : base(duration) => (_get, _set, _end) = (get, set, end);

    private protected bool HasFrom => _from is not null;

    /// <summary>Starts from this value, which is written at once, before any delay.</summary>
    public Tween<T> From(T start)
    {
        _from = start;
        _set(start);
        return this;
    }

    /// <summary>Takes the end value as an amount to add to the start value.</summary>
    public Tween<T> SetRelative(bool isRelative = true)
    {
        _isRelative = isRelative;
        return this;
    }

    internal override void CarryOver()
    {
        base.CarryOver();
        _mustCarry = _hasRead;
    }

    internal override void DropCarry() => (_carried, _mustCarry) = (null, false);

    private protected sealed override void Show(int loop, double time, bool notify)
    {
        if (!_hasRead)
        {
            _hasRead = true;
            _start = _from ?? _get();
            (_start, _end) = Plan(_start, _isRelative ? TweenMath<T>.Advance(_start, default, _end, 1) : _end, _isRelative);
        }

        if (_mustCarry)
            (_carried, _mustCarry) = (_get(), false);

        Write(ProgressAt(loop, time) + (LoopType == LoopType.Incremental ? loop : 0));
    }

    private protected sealed override void Undo() => Write(Easing.Evaluate(0));

    /// <summary>Settles the two values to run between, once the start value is known.</summary>
    private protected virtual (T Start, T End) Plan(T start, T end, bool isRelative) => (start, end);

    /// <summary>The value on the way. The origin is the start, unless an incremental sequence has moved it on.</summary>
    private protected virtual T Between(T origin, T start, T end, float progress) =>
        progress == 1 && _carried is null ? end : TweenMath<T>.Advance(origin, start, end, progress);

    private void Write(float progress) => _set(Between(_carried ?? _start, _start, _end, progress));
}
