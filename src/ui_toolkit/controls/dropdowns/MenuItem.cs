using System;

namespace Quillmar.UI;

/// <summary>One choice in an <see cref="ExposedDropdownMenu{T}"/>.</summary>
public abstract class MenuItem<T> : ListElement<T>, IClickable, IReleasable
{
    public event Action<MenuItem<T>>? Clicked;

    public virtual void OnClick() => Clicked?.Invoke(this);

    public virtual void OnReleased() => Clicked = null;

    /// <summary>Marks the item as the current choice, or takes the mark away.</summary>
    public virtual void Highlight(bool value)
    {
    }
}
