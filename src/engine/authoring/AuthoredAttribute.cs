using System;

namespace Quillmar.Engine;

/// <summary>
/// Marks a field, or a property with a backing field, that content sets and that cloning copies. On a class or struct
/// it marks every instance field that the type declares. Content names <c>_tapSound</c> or <c>TapSound</c> as
/// <c>tapSound</c>. The field is written directly, so a setter's side effects do not run.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct,
    Inherited = false)]
public sealed class AuthoredAttribute : Attribute;
