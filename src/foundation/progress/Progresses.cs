/*
 * Listens to its parts and works out the overall share anew whenever one of them reports. The
 * result becomes its own value and then goes to the main progress, if there is one. Since it is
 * itself a Progress, it can serve as a part of another Progresses.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace Quillmar;

/// <summary>The sum of named parts divided by the number of parts expected. It is not clamped.</summary>
public class Progresses : Progress<float>
{
    private readonly Dictionary<string, Progress<float>> _progresses = [];
    private int _capacity;
    private IProgress<float>? _mainProgress;

    public Progresses()
    {
    }

    public Progresses(string id, IProgress<float>? mainProgress, int capacity)
        : base(id) => (_mainProgress, _capacity) = (mainProgress, capacity);

    public Progresses SetMainProgress(IProgress<float>? progress)
    {
        _mainProgress = progress;
        return this;
    }

    /// <summary>
    /// Takes effect at the next report of a part; nothing is recalculated here.
    /// </summary>
    public Progresses SetCapacity(int capacity)
    {
        _capacity = capacity;
        return this;
    }

    public bool TryGet(string id, [NotNullWhen(true)] out Progress<float>? progress) =>
        _progresses.TryGetValue(id, out progress);

    public IProgress<float> GetOrCreate(string id) => TryGet(id, out var present) ? present : Add(new Progress<float>(), id);

    /// <summary>Null if the id already belongs to a part of another class.</summary>
    public T? AddProgress<T>(string id)
        where T : Progress<float>, new()
    {
        if (TryGet(id, out var present))
            return present as T;

        return Add(new T(), id);
    }

    private T Add<T>(T progress, string id)
        where T : Progress<float>
    {
        // Throws on an id already in use before the handler is attached, so callers look the id up
        // first.
        _progresses.Add(id, progress.SetId(id));
        progress.Changed += ProgressOnChanged;
        return progress;
    }

    private void ProgressOnChanged(Progress<float> progress, float value)
    {
        // Summed from scratch, so a part that reports twice or goes backwards is not counted
        // twice.
        var sum = 0f;
        foreach (var part in _progresses.Values)
            sum += part.Value;

        // With a capacity of 4, parts at 1 and 0.5 give 0.375, as those not yet added count as 0.
        // A capacity of 0 gives 0 instead of a division by zero.
        var share = _capacity == 0 ? 0 : sum / _capacity;
        // Raises this object's own Changed before the main progress hears of it.
        Value = share;
        _mainProgress?.Report(share);
    }
}
