using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace Quillmar.Engine;

/// <summary>
/// Tweens and callbacks on one timeline, built before its first step; pause it to build it over several frames.
/// A tween starts its own delay later than the place it is given. A null or killed one is left out.
/// </summary>
public sealed partial class Sequence() : Tween(0)
{
    // By start time, and among equals in the order they were added.
    private readonly List<Entry> _entries = [];
    private double _joinTime;

    /// <summary>At the end of everything so far.</summary>
    public Sequence Append(Tween? tween) => Place(_joinTime = LoopLength, tween);

    /// <summary>Together with whatever was last appended or prepended; at 0 if nothing was.</summary>
    public Sequence Join(Tween? tween) => Place(_joinTime, tween);

    public Sequence Insert(float time, Tween? tween) => Place(time > 0 ? time : 0, tween);

    /// <summary>At the start, moving everything so far back.</summary>
    public Sequence Prepend(Tween? tween)
    {
        if (!Adopt(tween))
            return this;

        var entry = Entry.Take(tween, 0);
        Shift(entry.End);
        _entries.Insert(0, entry);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        RequireOpenTiming();
        _joinTime = LoopLength;
        LoopLength += seconds > 0 ? seconds : 0;
        return this;
    }

    /// <summary>The pause is part of every loop, unlike a delay.</summary>
    public Sequence PrependInterval(float seconds)
    {
        RequireOpenTiming();
        Shift(seconds > 0 ? seconds : 0);
        return this;
    }

    /// <summary>A callback runs once in each loop, however long the step, but not on the way back of a yoyo.</summary>
    public Sequence AppendCallback(Action callback) => Append(DelayedCall(0, callback));

    /// <inheritdoc cref="AppendCallback"/>
    public Sequence PrependCallback(Action callback) => Prepend(DelayedCall(0, callback));

    /// <inheritdoc cref="AppendCallback"/>
    public Sequence InsertCallback(float time, Action callback) => Insert(time, DelayedCall(0, callback));

    private Sequence Place(double time, Tween? tween)
    {
        if (!Adopt(tween))
            return this;

        var entry = Entry.Take(tween, time);
        _entries.Insert(_entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        LoopLength = Math.Max(LoopLength, entry.End);
        return this;
    }

    private bool Adopt([NotNullWhen(true)] Tween? tween)
    {
        RequireOpenTiming();
        if (!IsActive)
            tween?.Kill();
        if (tween is not { IsActive: true })
            return false;

        tween.RequireOpenTiming();
        if (tween == this || double.IsInfinity(tween.TotalLength))
            throw new ArgumentException("A sequence cannot hold an endless tween, nor itself.", nameof(tween));

        tween.Parent = this;
        return true;
    }

    private void Shift(double seconds)
    {
        for (var i = 0; i < _entries.Count; i++)
            _entries[i] = new Entry(_entries[i].Tween, _entries[i].Start + seconds, _entries[i].End + seconds);
        LoopLength += seconds;
        _joinTime = 0;
    }

    private readonly record struct Entry(Tween Tween, double Start, double End)
    {
        /// <summary>Takes the tween's delay over into its place on the timeline.</summary>
        public static Entry Take(Tween tween, double time)
        {
            var start = time + tween.Delay;
            tween.Delay = 0;
            return new Entry(tween, start, start + tween.TotalLength);
        }
    }
}
