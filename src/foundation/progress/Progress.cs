using System;

namespace Quillmar;

/// <summary>One observable value with a name. Unlike the standard class, it reports inside the call.</summary>
public class Progress<T> : IProgress<T>
{
    private string? _id;
    private T _value = default!;

    public Progress()
    {
    }

    public Progress(string id) => _id = id;

    /// <summary>Raised on every set, also when the value stays the same.</summary>
    public event Action<Progress<T>, T>? Changed;

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            Changed?.Invoke(this, value);
        }
    }

    public Progress<T> SetId(string id)
    {
        _id = id;
        return this;
    }

    public virtual void Report(T value) => Value = value;

    public override string ToString() => $"Progress ({_id}): {_value}";
}
