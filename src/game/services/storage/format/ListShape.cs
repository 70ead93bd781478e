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

    public override object?[] Split(object value)
    {
        var list = (List<T>)value;
        var items = new T[list.Capacity];
        list.CopyTo(items);
        return [items, list.Count, 0];
    }

    public override object Join(IReadOnlyDictionary<string, object?> values)
    {
        var items = (T[])Required(values, Items);
        var size = (int)Required(values, Size);
        if (size < 0 || size > items.Length)
            throw new SerializationException($"A list of {items.Length} slots claims {size} items.");

        List<T> list = [.. items.AsSpan(0, size)];
        return typeof(T) == typeof(string) || list.TrueForAll(item => item is not null)
            ? list
            : throw new SerializationException($"A list of {typeof(T).Name} has a gap.");
    }
}
