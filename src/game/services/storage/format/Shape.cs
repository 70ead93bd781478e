using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Runtime.Serialization;

namespace Vesk.Data.Format;

/// <summary>How values of one type are taken apart into the members of a class record, and put together again.</summary>
internal abstract class Shape
{
    // Shared by the main thread and whatever prepares the shapes ahead of the first save.
    private static readonly ConcurrentDictionary<Type, Shape> Known = [];

    /// <summary>Every member that a record of this type can have, in the order of the file.</summary>
    public abstract IReadOnlyList<Member> Members { get; }

    /// <exception cref="NotSupportedException">Values of the type cannot be saved.</exception>
    public static Shape Of(Type type) => Known.TryGetValue(type, out var shape) ? shape : Known.GetOrAdd(type, Describe(type));

    /// <summary>
    /// Writes member <paramref name="index"/> of <paramref name="value"/> straight to the output, as the number that
    /// it is, without a box: for the members that <see cref="Split"/> leaves null.
    /// </summary>
    public virtual void WriteNumber(object value, int index, BinaryWriter output) =>
        throw new InvalidOperationException($"{GetType().Name} lends every value.");

    /// <summary>Writes the items of an array of this type without a box for each, if it can.</summary>
    public virtual bool WriteItems(GraphWriter writer, Array items) => false;

    /// <summary>The values of the members. Leaving out the last ones leaves them out of the record.</summary>
    /// <remarks>What it returns may be lent: the writer gives it back with <see cref="Release"/> once the record is written.</remarks>
    public abstract object?[] Split(object value);

    /// <summary>Takes back what <see cref="Split"/> lent, for the next record.</summary>
    public virtual void Release(object?[] values)
    {
    }

    /// <summary>An array of the length that was lent and given back, if there is one.</summary>
    protected static T[]? Take<T>(Dictionary<int, Stack<T[]>> spare, int length) =>
        spare.GetValueOrDefault(length) is { } arrays && arrays.TryPop(out var array) ? array : null;

    protected static void Give<T>(Dictionary<int, Stack<T[]>> spare, T[] array)
    {
        if (!spare.TryGetValue(array.Length, out var arrays))
            spare[array.Length] = arrays = [];
        arrays.Push(array);
    }

    /// <summary>Boxes a count without allocating, for the counts that records hold.</summary>
    protected static object Boxed(int number) =>
        (uint)number < (uint)SmallNumbers.Length ? SmallNumbers[number] : number;

    private static readonly object[] SmallNumbers = [.. Enumerable.Range(0, 1024).Select(number => (object)number)];

    /// <param name="values">By name, those members that the file has, each already of the member's type.</param>
    public abstract object Join(IReadOnlyDictionary<string, object?> values);

    protected static object Required(IReadOnlyDictionary<string, object?> values, string name) =>
        values.GetValueOrDefault(name) ?? throw new SerializationException($"'{name}' is missing.");

    private static Shape Describe(Type type)
    {
        if (type.IsEnum)
            return new EnumShape(type);

        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        var generic = definition == typeof(List<>) ? typeof(ListShape<>)
            : definition == typeof(Dictionary<,>) ? typeof(DictionaryShape<,>)
            : definition == typeof(KeyValuePair<,>) ? typeof(PairShape<,>)
            : null;
        return generic is null
            ? new ObjectShape(type)
            : (Shape)Activator.CreateInstance(generic.MakeGenericType(type.GenericTypeArguments))!;
    }
}
