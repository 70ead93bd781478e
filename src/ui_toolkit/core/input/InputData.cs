using System;

namespace Quillmar.UI;

/// <summary>The pointer as one control's handler sees it.</summary>
/// <param name="Control">Null while the pointer is not over the control.</param>
public readonly record struct InputData(IControl? Control, InputPoint Point)
{
    /// <summary>The control as a T, for a press that has begun on one.</summary>
    public T ControlAs<T>()
        where T : class, IControl =>
        Control as T ?? throw new InvalidOperationException($"The input is not on a {typeof(T).Name}.");
}
