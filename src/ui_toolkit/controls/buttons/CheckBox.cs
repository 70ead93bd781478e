using System;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Flips its value on a click. Showing the value is up to whoever listens.</summary>
public class CheckBox : Element, IClickable
{
    [Authored] private bool _value;

    /// <summary>Raised whenever the value is set, also to what it was.</summary>
    public event Action<bool>? Changed;

    public bool Value
    {
        get => _value;
        set
        {
            _value = value;
            Changed?.Invoke(value);
        }
    }

    public virtual void OnClick() => Value = !_value;
}
