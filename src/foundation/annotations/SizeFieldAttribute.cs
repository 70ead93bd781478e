using System;

namespace Quillmar;

/// <summary>Tells an author that a pair of numbers is a width and a height.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SizeFieldAttribute : Attribute;
