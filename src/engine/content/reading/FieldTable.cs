using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>A type's authored fields as the reader needs them: by key, and those that must not stay null.</summary>
internal sealed class FieldTable
{
    /// <summary>The compiler's mark on a reference type written without a question mark.</summary>
    private const byte NotAnnotated = 1;

    private static readonly ConcurrentDictionary<Type, FieldTable> ByType = new();

    private readonly Type _type;
    private readonly Dictionary<string, AuthoredField> _byKey = [];

    private FieldTable(Type type)
    {
        _type = type;
        foreach (var authored in AuthoredField.Of(type))
            _byKey[authored.Key] = authored;
    }

    public AuthoredField[] Required => field ??= [.. AuthoredField.Of(_type).Where(IsRequired)];

    public static FieldTable Of(Type type) =>
        ByType.TryGetValue(type, out var table) ? table : ByType.GetOrAdd(type, new FieldTable(type));

    /// <summary>
    /// A leading underscore is allowed, for a field called <c>type</c> in a file where that key is taken.
    /// </summary>
    public AuthoredField Get(ContentNode key) => _byKey.GetValueOrDefault(key.Text.TrimStart('_'))
        ?? throw key.Error($"{_type.Name} has no field '{key.Text}'. It has: {string.Join(", ", _byKey.Keys)}.");

    // NullabilityInfoContext would take every field of a type parameter for nullable, whatever its constraints.
    private static bool IsRequired(AuthoredField authored)
    {
        var field = authored.Field;
        var declared = field.Module.ResolveField(field.MetadataToken)!.FieldType;
        if (field.FieldType.IsValueType || (declared.IsGenericParameter && declared.GetGenericParameterConstraints() is []))
            return false;

        var annotation = field.GetCustomAttribute<NullableAttribute>()?.NullableFlags[0];
        for (var owner = field.DeclaringType; annotation is null && owner is not null; owner = owner.DeclaringType)
            annotation = owner.GetCustomAttribute<NullableContextAttribute>(inherit: false)?.Flag;
        return annotation == NotAnnotated;
    }
}
