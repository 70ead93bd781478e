using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Text.Json;

namespace Quillmar.Engine;

/// <summary>A field marked <see cref="AuthoredAttribute"/>, with the key that content knows it by.</summary>
public sealed record AuthoredField(string Key, FieldInfo Field)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Records are read on another thread too, while they are loaded ahead.
    private static readonly ConcurrentDictionary<Type, AuthoredField[]> ByType = new();

    /// <summary>The authored fields of a type in declaration order, those of its base classes first.</summary>
    public static IReadOnlyList<AuthoredField> Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var fields))
            fields = ByType.GetOrAdd(type, [.. type.BaseType is { } parent ? Of(parent) : [], .. DeclaredBy(type)]);
        return fields;
    }

    private static IEnumerable<AuthoredField> DeclaredBy(Type type) =>
        from field in type.GetFields(Declared)
        let property = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : null
        where IsMarked(type) || IsMarked(field) || (property is not null && IsMarked(type.GetProperty(property, Declared)))
        let name = (property ?? field.Name).TrimStart('_')
        orderby field.MetadataToken
        select new AuthoredField(JsonNamingPolicy.CamelCase.ConvertName(name), field);

    private static bool IsMarked(MemberInfo? member) => member?.IsDefined(typeof(AuthoredAttribute), inherit: false) ?? false;
}
