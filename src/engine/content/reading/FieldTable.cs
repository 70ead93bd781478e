using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Quillmar.Engine;

/// <summary>A type's authored fields as the reader needs them: by key, and those that must not stay null.</summary>
internal sealed class FieldTable
{
    private static readonly Dictionary<Type, FieldTable> ByType = [];
    private static readonly NullabilityInfoContext Nullability = new();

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
        ByType.TryGetValue(type, out var table) ? table : ByType[type] = new FieldTable(type);

    /// <summary>A leading underscore is allowed, for a field called <c>type</c> in a file where that key is taken.</summary>
    public AuthoredField Get(ContentNode key) => _byKey.GetValueOrDefault(key.Text.TrimStart('_'))
        ?? throw key.Error($"{_type.Name} has no field '{key.Text}'. It has: {string.Join(", ", _byKey.Keys)}.");

    private static bool IsRequired(AuthoredField authored) =>
        !authored.Field.FieldType.IsValueType && Nullability.Create(authored.Field).ReadState == NullabilityState.NotNull;
}
