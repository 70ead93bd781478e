namespace Quillmar.UI;

/// <summary>
/// Shows the current value of an <see cref="ExposedDropdownMenu{T}"/>. It needs no collider of its own.
/// </summary>
public abstract class ExposedMenuItem<T> : MenuItem<T>;
