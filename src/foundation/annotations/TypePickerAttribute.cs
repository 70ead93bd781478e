using System;

namespace Quillmar;

/// <summary>Tells an author that content chooses the class of this field's value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TypePickerAttribute : Attribute
{
    /// <summary>Whether the field may be left empty.</summary>
    public bool ShowNull { get; set; } = true;
}
