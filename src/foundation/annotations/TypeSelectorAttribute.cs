using System;

namespace Quillmar;

/// <summary>Tells an author that content chooses the class of each entry of this list.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TypeSelectorAttribute : Attribute;
