using System.Collections.Generic;
using System.Linq;
using System.Runtime.Serialization;

namespace Vesk.Data.Format;

internal sealed class DictionaryShape<TKey, TValue> : Shape
    where TKey : notnull
{
    private const string HashSize = "HashSize";
    private const string Pairs = "KeyValuePairs";

    private static readonly DefaultComparer Comparer = new(typeof(TKey));

    public override IReadOnlyList<Member> Members { get; } =
    [
        new("Version", typeof(int)) { IsWriteOnly = true },
        new("Comparer", typeof(IEqualityComparer<TKey>)) { IsWriteOnly = true },
        new(HashSize, typeof(int)),
        new(Pairs, typeof(KeyValuePair<TKey, TValue>[])),
    ];

    public override object?[] Split(object value)
    {
        var dictionary = (Dictionary<TKey, TValue>)value;
        return dictionary.Capacity == 0 ? [0, Comparer, 0] : [0, Comparer, dictionary.Capacity, dictionary.ToArray()];
    }

    public override object Join(IReadOnlyDictionary<string, object?> values)
    {
        var dictionary = new Dictionary<TKey, TValue>();
        if (Required(values, HashSize) is 0 && !values.ContainsKey(Pairs))
            return dictionary;

        foreach (var (key, value) in (KeyValuePair<TKey, TValue>[])Required(values, Pairs))
        {
            if (!dictionary.TryAdd(key, value))
                throw new SerializationException($"The key '{key}' stands twice.");
        }

        return dictionary;
    }
}
