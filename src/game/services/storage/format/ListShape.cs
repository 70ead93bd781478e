/*
 * Turns a list into its record of items, size and version, and back. Split copies the items into a
 * lent array as long as the list's capacity. The writer only queues that array and writes it
 * later, so Release must wait until the graph is finished; sooner, another list could be lent the
 * same array.
 */
using System;
using System.Collections.Generic;
using System.Runtime.Serialization;

namespace Vesk.Data.Format;

internal sealed class ListShape<T> : Shape
{
    private const string Items = "_items";
    private const string Size = "_size";

    public override IReadOnlyList<Member> Members { get; } =
        [new(Items, typeof(T[])), new(Size, typeof(int)), new("_version", typeof(int)) { IsWriteOnly = true }];

    /// <summary>What was lent and given back: arrays of values, and arrays of items by their length.</summary>
    private readonly Stack<object?[]> _spareValues = [];
    private readonly Dictionary<int, Stack<T[]>> _spareItems = [];

    public override object?[] Split(object value)
    {
        var list = (List<T>)value;
        object?[]? values;
        T[]? items = null;
        lock (_spareValues)
        {
            _spareValues.TryPop(out values);
            items = Take(_spareItems, list.Capacity);
        }

        values ??= new object?[3];
        items ??= new T[list.Capacity];
        list.CopyTo(items);
        // Slots beyond the count are written as defaults: three items at a capacity of 4 leave one
        // such slot.
        Array.Clear(items, list.Count, items.Length - list.Count);
        (values[0], values[1], values[2]) = (items, Boxed(list.Count), Boxed(0));
        return values;
    }

    public override void Release(object?[] values)
    {
        var items = (T[])values[0]!;
        Array.Clear(values);
        lock (_spareValues)
        {
            _spareValues.Push(values);
            Give(_spareItems, items);
        }
    }

    public override object Join(IReadOnlyDictionary<string, object?> values)
    {
        var items = (T[])Required(values, Items);
        var size = (int)Required(values, Size);
        // The size comes from the file, so it is checked before it slices the array. Slots beyond
        // it are ignored.
        if (size < 0 || size > items.Length)
            throw new SerializationException($"A list of {items.Length} slots claims {size} items.");

        List<T> list = [.. items.AsSpan(0, size)];
        // Strings may be null in a list, but any other null item makes the record invalid.
        return typeof(T) == typeof(string) || list.TrueForAll(item => item is not null)
            ? list
            : throw new SerializationException($"A list of {typeof(T).Name} has a gap.");
    }
}
