using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Formats.Nrbf;
using System.IO;
using System.Linq;
using System.Runtime.Serialization;

namespace Vesk.Data.Format;

/// <summary>
/// Reads a file in the MS-NRBF format that anyone may have changed. The expected type decides what is created:
/// a name in the file only ever chooses among the subclasses of a type that the record itself declares.
/// </summary>
internal sealed class GraphReader(int fileLength)
{
    /// <summary>Far beyond any record. It ends a cycle, or a chain that would overflow the stack.</summary>
    private const int MaxDepth = 64;

    /// <summary>A few bytes can stand for a run of empty slots, so a sound file may have more slots than bytes.</summary>
    private const int MaxSlotsPerByte = 16;

    // The rehearsals read on another thread than the game's.
    private static readonly ConcurrentDictionary<Type, Type[]> Subclasses = new();

    private readonly Dictionary<SerializationRecord, object> _built = new(ReferenceEqualityComparer.Instance);
    private long _slotsLeft = (long)fileLength * MaxSlotsPerByte;

    /// <exception cref="SerializationException">The bytes are damaged.</exception>
    /// <exception cref="InvalidCastException">They hold something other than a <typeparamref name="T"/>.</exception>
    public static T Read<T>(byte[] bytes) => (T)Read(bytes, typeof(T));

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(byte[] bytes, Type type)
    {
        var root = Decode(bytes);
        return root is ClassRecord && KindOf(root, type) is not null
            ? new GraphReader(bytes.Length).ReadValue(root, type, depth: 0)
            : throw new InvalidCastException($"The file holds no {type.Name}.");
    }

    private static SerializationRecord Decode(byte[] bytes)
    {
        try
        {
            return NrbfDecoder.Decode(new MemoryStream(bytes));
        }
        catch (Exception exception) when (exception is not (SerializationException or OutOfMemoryException))
        {
            // The decoder tells of an early end, bad text and so on with errors of several kinds.
            throw new SerializationException($"The file is damaged: {exception.Message}", exception);
        }
    }

    private static Type? KindOf(SerializationRecord record, Type declared)
    {
        if (!declared.IsAbstract && record.TypeNameMatches(declared))
            return declared;
        if (declared.IsSealed || TypeNames.IsSystem(declared))
            return null;

        if (!Subclasses.TryGetValue(declared, out var kinds))
        {
            kinds = Subclasses.GetOrAdd(
                declared, [.. declared.Assembly.GetTypes().Where(declared.IsAssignableFrom).Where(ObjectShape.IsSavable)]);
        }

        return Array.Find(kinds, record.TypeNameMatches);
    }

    private static bool IsClass(Type type) => !type.IsArray && type != typeof(string) && Primitive.Of(type) is null;

    private static SerializationException Expected(Type type) => new($"Something else stands where {type} belongs.");

    private object ReadValue(object? raw, Type declared, int depth)
    {
        if (raw is not SerializationRecord record)
            return raw?.GetType() == declared ? raw : throw Expected(declared);
        if (depth > MaxDepth)
            throw new SerializationException("The record is nested too deeply.");

        if (!_built.TryGetValue(record, out var value))
        {
            _built[record] = value = (record, KindOf(record, declared)) switch
            {
                (ArrayRecord array, { IsSZArray: true } type) => ReadArray(array, type, depth + 1),
                (ClassRecord members, { } type) when IsClass(type) => ReadObject(members, Shape.Of(type), depth + 1),
                _ => throw Expected(declared),
            };
        }

        return declared.IsInstanceOfType(value) ? value : throw Expected(declared);
    }

    private object ReadObject(ClassRecord record, Shape shape, int depth)
    {
        var values = new Dictionary<string, object?>();
        foreach (var member in shape.Members.Where(member => !member.IsWriteOnly && record.HasMember(member.Name)))
        {
            var raw = record.GetRawValue(member.Name);
            values[member.Name] = raw is null && member.IsNullable ? null : ReadValue(raw, member.Type, depth);
        }

        return shape.Join(values);
    }

    private Array ReadArray(ArrayRecord record, Type type, int depth)
    {
        _slotsLeft -= record.Lengths[0];
        if (_slotsLeft < 0)
            throw new SerializationException($"An array of {record.Lengths[0]} is too long for a file of this size.");

        var raw = record.GetArray(type);
        if (raw.GetType() == type)
            return raw;

        var element = type.GetElementType()!;
        var array = Array.CreateInstance(element, raw.Length);
        for (var i = 0; i < raw.Length; i++)
        {
            if (raw.GetValue(i) is var item && (item is not null || element.IsValueType))
                array.SetValue(ReadValue(item, element, depth), i);
        }

        return array;
    }
}
