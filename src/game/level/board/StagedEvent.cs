using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>
/// An event whose listeners are called stage by stage, and within a stage in the order in which they came, so that
/// who subscribes first no longer decides who hears first. As with an event, a raise calls those that listened when
/// it began, also one that leaves meanwhile. A listener that throws is logged and ends only itself: the others still
/// hear, or one failing record would leave the rest of a find undone.
/// </summary>
public sealed class StagedEvent<TStage, T>
    where TStage : struct, Enum
{
    private (TStage Stage, Action<T> Listener)[] _listeners = [];

    public void Add(TStage stage, Action<T> listener)
    {
        var at = 1 + Array.FindLastIndex(
            _listeners, entry => Comparer<TStage>.Default.Compare(entry.Stage, stage) <= 0);
        _listeners = [.. _listeners[..at], (stage, listener), .. _listeners[at..]];
    }

    /// <summary>Like an event, drops the listener's last subscription only.</summary>
    public void Remove(Action<T> listener)
    {
        var at = Array.FindLastIndex(_listeners, entry => entry.Listener.Equals(listener));
        if (at >= 0)
            _listeners = [.. _listeners[..at], .. _listeners[(at + 1)..]];
    }

    internal void Raise(T value)
    {
        foreach (var (_, listener) in _listeners)
            Log.Guard(value, listener);
    }
}
