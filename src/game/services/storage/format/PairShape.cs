using System.Collections.Generic;
using System.Runtime.Serialization;

namespace Vesk.Data.Format;

internal sealed class PairShape<TKey, TValue> : Shape
{
    private const string Key = "key";
    private const string Value = "value";

    public override IReadOnlyList<Member> Members { get; } = [new(Key, typeof(TKey)), new(Value, typeof(TValue))];

    public override object?[] Split(object value)
    {
        var pair = (KeyValuePair<TKey, TValue>)value;
        return [pair.Key, pair.Value];
    }

    public override object Join(IReadOnlyDictionary<string, object?> values) => values.TryGetValue(Value, out var value)
        ? KeyValuePair.Create((TKey)Required(values, Key), (TValue)value!)
        : throw new SerializationException("A key has no value.");
}
