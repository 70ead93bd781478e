using System;
using System.Collections.Generic;

namespace Quillmar.UI.Core;

/// <summary>
/// Raises <see cref="Changed"/> after each of the operations declared here. The list's other operations, and calls
/// through its base class or interfaces, are silent.
/// </summary>
public class ObservableList<T> : List<T>
{
    public event Action? Changed;

    public new T this[int key]
    {
        get => base[key];
        set
        {
            base[key] = value;
            Changed?.Invoke();
        }
    }

    public new void Add(T value)
    {
        base.Add(value);
        Changed?.Invoke();
    }

    public new void Remove(T key)
    {
        base.Remove(key);
        Changed?.Invoke();
    }

    public new void RemoveAt(int index)
    {
        base.RemoveAt(index);
        Changed?.Invoke();
    }

    public new void Clear()
    {
        base.Clear();
        Changed?.Invoke();
    }
}
