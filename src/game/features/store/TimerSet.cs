using System;
using System.Collections.Generic;

namespace Vesk.Data;

/// <summary>At most one running countdown for each key.</summary>
internal sealed class TimerSet<TKey>
    where TKey : notnull
{
    private readonly Dictionary<TKey, Timer> _timers = [];

    public IReadOnlyDictionary<TKey, Timer> Running => _timers;

    /// <summary>Replaces the key's countdown. With no time to go, <paramref name="elapsed"/> runs at once.</summary>
    public void Run(TKey key, TimeSpan duration, Action<TKey> elapsed)
    {
        Stop(key);
        var timer = _timers[key] = new Timer(duration);
        timer.Elapsed += () =>
        {
            _timers.Remove(key);
            elapsed(key);
        };
        timer.Start();
    }

    public void Stop(TKey key)
    {
        if (_timers.Remove(key, out var timer))
            timer.Stop();
    }

    public void StopAll()
    {
        foreach (var timer in _timers.Values)
            timer.Stop();
        _timers.Clear();
    }
}
