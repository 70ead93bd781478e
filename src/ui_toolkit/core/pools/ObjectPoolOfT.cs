using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar.UI.Core;

/// <param name="receive">Runs on each instance that is handed out.</param>
/// <param name="release">Runs on each instance that is taken back.</param>
public sealed class ObjectPool<T>(Action<T>? receive = null, Action<T>? release = null) : ObjectPool
    where T : class, new()
{
    private readonly Stack<T> _stack = new();

    public override int CountInactive => _stack.Count;

    public T Get()
    {
        if (!_stack.TryPop(out var element))
        {
            element = new T();
            CountAll++;
        }

        receive?.Invoke(element);
        return element;
    }

    /// <summary>Release an instance once only: just an immediate repeat is noticed.</summary>
    public void Release(T? element)
    {
        if (element is null)
            return;

        var isRepeat = _stack.TryPeek(out var top) && ReferenceEquals(top, element);
        if (isRepeat)
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");

        release?.Invoke(element);
        if (!isRepeat)
            _stack.Push(element);
    }
}
