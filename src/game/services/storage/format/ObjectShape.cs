using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vesk.Data.Format;

/// <summary>One of the game's own classes or structs, saved field by field.</summary>
internal sealed class ObjectShape : Shape
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Type _type;
    private readonly FieldInfo[] _fields;
    /// <summary>
    /// Whether the type has a constructor without parameters, which the activator calls through its address. Invoked
    /// through its reflection data, the constructor had a call compiled for it when the second record of its type was
    /// read, at the start.
    /// </summary>
    private readonly bool _hasConstructor;

    /// <summary>For each field, what writes it without a box if it is a number, or null.</summary>
    private readonly NumberField?[] _numbers;

    public ObjectShape(Type type)
    {
        if (!IsSavable(type))
            throw new NotSupportedException($"{type} cannot be saved: it is not a [Serializable] type of the game.");

        _type = type;
        _fields = [.. FieldsOf(type)];
        _hasConstructor = type.GetConstructor(Instance, Type.EmptyTypes) is not null;
        _numbers = [.. _fields.Select(saved => type.IsValueType ? null : NumberField.Of(saved))];

        var nullability = new NullabilityInfoContext();
        Members =
        [
            .. _fields.Select(saved => new Member(NameOf(saved), saved.FieldType)
            {
                IsNullable = saved.FieldType == typeof(string)
                    || nullability.Create(saved).ReadState != NullabilityState.NotNull,
            }),
        ];
    }

    public override IReadOnlyList<Member> Members { get; }

    /// <summary>The saved fields, in the order of <see cref="Members"/>.</summary>
    public IReadOnlyList<FieldInfo> Fields => _fields;

    public static bool IsSavable(Type type) =>
        !type.IsAbstract && !TypeNames.IsSystem(type) && type.IsDefined(typeof(SerializableAttribute), inherit: false);

    /// <summary>Arrays of values given back, to be lent again.</summary>
    private readonly Stack<object?[]> _spare = [];

    public override object?[] Split(object value)
    {
        object?[]? values;
        lock (_spare)
            _spare.TryPop(out values);
        values ??= new object?[_fields.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = _numbers[i] is null ? _fields[i].GetValue(value) : null;
        return values;
    }

    public override void WriteNumber(object value, int index, BinaryWriter output) => _numbers[index]!.Write(value, output);

    public override void Release(object?[] values)
    {
        Array.Clear(values);
        lock (_spare)
            _spare.Push(values);
    }

    /// <summary>A field that the file lacks keeps its initial value, so a new field costs no player a save.</summary>
    public override object Join(IReadOnlyDictionary<string, object?> values)
    {
        var instance = _hasConstructor
            ? Activator.CreateInstance(_type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(_type);
        foreach (var (saved, member) in _fields.Zip(Members))
        {
            if (values.TryGetValue(member.Name, out var value))
                saved.SetValue(instance, value);
        }

        return instance;
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null
        ? []
        : type.GetFields(Instance | BindingFlags.DeclaredOnly)
            .Where(saved => !saved.IsDefined(typeof(NonSerializedAttribute)))
            .OrderBy(saved => saved.MetadataToken)
            .Concat(FieldsOf(type.BaseType));

    private string NameOf(FieldInfo saved) =>
        saved.IsPrivate && saved.DeclaringType is { } owner && owner != _type ? $"{owner.Name}+{saved.Name}" : saved.Name;

    /// <summary>Reads a number field of a class where it stands, so that saving it costs no box.</summary>
    private abstract class NumberField
    {
        public static NumberField? Of(FieldInfo field) => Primitive.Of(field.FieldType) is null
            ? null
            : (NumberField)Activator.CreateInstance(typeof(NumberField<>).MakeGenericType(field.FieldType), field)!;

        public abstract void Write(object owner, BinaryWriter output);
    }

    private sealed class NumberField<T>(FieldInfo field) : NumberField
    {
        private readonly FieldInfo[] _path = [field];

        public override void Write(object owner, BinaryWriter output) =>
            Primitive.TryWrite(output, __refvalue(TypedReference.MakeTypedReference(owner, _path), T));
    }
}
