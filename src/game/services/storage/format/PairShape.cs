/*
 * Takes a key-value pair apart into two members for the writer, and rebuilds it from members
 * looked up by name. Split lends an array that Release takes back for a later pair. WriteItems
 * needs neither, as it hands each key and value to the writer directly.
 */
using System.Collections.Generic;
using System.Runtime.Serialization;

namespace Vesk.Data.Format;

internal sealed class PairShape<TKey, TValue> : Shape
{
    private const string Key = "key";
    private const string Value = "value";

    public override IReadOnlyList<Member> Members { get; } = [new(Key, typeof(TKey)), new(Value, typeof(TValue))];

    private readonly Stack<object?[]> _spare = [];

    public override object?[] Split(object value)
    {
        var pair = (KeyValuePair<TKey, TValue>)value;
        object?[]? values;
        // Shape.Of shares one shape between threads, hence the lock.
        lock (_spare)
            _spare.TryPop(out values);
        values ??= new object?[2];
        (values[0], values[1]) = (pair.Key, pair.Value);
        return values;
    }

    public override void Release(object?[] values)
    {
        // Otherwise the spare array would keep the last pair's objects alive.
        System.Array.Clear(values);
        lock (_spare)
            _spare.Push(values);
    }

    public override bool WriteItems(GraphWriter writer, System.Array items)
    {
        foreach (var pair in (KeyValuePair<TKey, TValue>[])items)
        {
            writer.BeginItem(typeof(KeyValuePair<TKey, TValue>), this);
            writer.WriteMember(pair.Key);
            writer.WriteMember(pair.Value);
        }

        return true;
    }

    /// <summary>
    /// A null key is refused like a missing one.
    /// </summary>
    public override object Join(IReadOnlyDictionary<string, object?> values) => values.TryGetValue(Value, out var value)
        ? KeyValuePair.Create((TKey)Required(values, Key), (TValue)value!)
        : throw new SerializationException("A key has no value.");
}
