/*
 * Collects fields by walking a type's inheritance chain, and looks up attributes on a class or a
 * field through reflection. Each attribute method ends in FindAttribute, so they share one rule
 * for what counts. Nothing is cached: a repeated call repeats the reflection.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Reflection;

namespace Quillmar.UI;

/// <summary>Reads the fields of classes and the attributes declared on both. Inherited attributes do not count.</summary>
public static class AttributeHelper
{
    /// <summary>
    /// DeclaredOnly limits each step of GetAllFields to one type; without it, inherited public and
    /// protected fields would be listed again for every subclass.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The type's own fields, then those of each base type in turn.</summary>
    public static List<FieldInfo> GetAllFields(Type? type) =>
        type is null ? [] : [.. type.GetFields(Declared), .. GetAllFields(type.BaseType)];

    /// <inheritdoc cref="GetAllFields"/>
    public static List<FieldInfo> GetFields<T>(Type? type) => GetAllFields(type);

    /// <summary>
    /// A null value, or one that is not a T, gives default, so for an int a mismatch looks like a
    /// stored 0.
    /// </summary>
    public static T? GetFieldValue<T>(object? owner, FieldInfo fieldInfo) =>
        fieldInfo.GetValue(owner) is T value ? value : default;

    public static T? GetClassAttribute<T>(Type type)
        where T : Attribute => FindAttribute<T>(type);

    public static T? GetFieldAttribute<T>(FieldInfo fieldInfo)
        where T : Attribute => FindAttribute<T>(fieldInfo);

    public static bool IsExistFieldAttribute<T>(FieldInfo fieldInfo)
        where T : Attribute => FindAttribute<T>(fieldInfo) is not null;

    public static bool IsExistFieldAttribute<T>(FieldInfo fieldInfo, [NotNullWhen(true)] out T? attribute)
        where T : Attribute => (attribute = FindAttribute<T>(fieldInfo)) is not null;

    /// <summary>
    /// Takes the first match, where GetCustomAttribute would throw if several were declared.
    /// </summary>
    private static T? FindAttribute<T>(MemberInfo member)
        where T : Attribute => member.GetCustomAttributes<T>(inherit: false).FirstOrDefault();
}
