/*
 * Turns a dictionary into the values of its record and back. The writer calls Split, writes as
 * many members as the lent array has slots, and gives the array back through Release once the
 * whole graph is written. Join rebuilds the dictionary from values found by member name. Both
 * pools of spare arrays are guarded by one lock.
 */
using System;
using System.Collections.Generic;
using System.Runtime.Serialization;

namespace Vesk.Data.Format;

internal sealed class DictionaryShape<TKey, TValue> : Shape
    where TKey : notnull
{
    private const string HashSize = "HashSize";
    private const string Pairs = "KeyValuePairs";

    /// <summary>
    /// The writer tells objects apart by reference, so this shared instance is written once per
    /// graph however many dictionaries of this type refer to it.
    /// </summary>
    private static readonly DefaultComparer Comparer = new(typeof(TKey));

    /// <summary>
    /// Split fills its slots in this order. The pairs stand last because a record can leave out
    /// members only from the end.
    /// </summary>
    public override IReadOnlyList<Member> Members { get; } =
    [
        new("Version", typeof(int)) { IsWriteOnly = true },
        new("Comparer", typeof(IEqualityComparer<TKey>)) { IsWriteOnly = true },
        new(HashSize, typeof(int)),
        new(Pairs, typeof(KeyValuePair<TKey, TValue>[])),
    ];

    /// <summary>What was lent and given back: arrays of values by their length, and arrays of pairs by theirs.</summary>
    private readonly Dictionary<int, Stack<object?[]>> _spareValues = [];
    private readonly Dictionary<int, Stack<KeyValuePair<TKey, TValue>[]>> _sparePairs = [];

    public override object?[] Split(object value)
    {
        var dictionary = (Dictionary<TKey, TValue>)value;
        // Without capacity the record has three members and no pairs. With capacity but no items
        // it has four, the last an array of length 0.
        var isEmpty = dictionary.Capacity == 0;
        object?[]? values;
        KeyValuePair<TKey, TValue>[]? pairs = null;
        lock (_spareValues)
        {
            values = Take(_spareValues, isEmpty ? 3 : 4);
            if (!isEmpty)
                pairs = Take(_sparePairs, dictionary.Count);
        }

        values ??= new object?[isEmpty ? 3 : 4];
        (values[0], values[1], values[2]) = (Boxed(0), Comparer, Boxed(dictionary.Capacity));
        if (!isEmpty)
        {
            pairs ??= new KeyValuePair<TKey, TValue>[dictionary.Count];
            CopyPairs(dictionary, pairs);
            values[3] = pairs;
        }

        return values;
    }

    public override void Release(object?[] values)
    {
        // Taken out before the clearing empties its slot. Clearing both arrays keeps the pools
        // from holding on to saved objects.
        var pairs = values.Length > 3 ? (KeyValuePair<TKey, TValue>[])values[3]! : null;
        Array.Clear(values);
        if (pairs is not null)
            Array.Clear(pairs);
        lock (_spareValues)
        {
            Give(_spareValues, values);
            if (pairs is not null)
                Give(_sparePairs, pairs);
        }
    }

    private static void CopyPairs(Dictionary<TKey, TValue> dictionary, KeyValuePair<TKey, TValue>[] pairs)
    {
        var i = 0;
        foreach (var pair in dictionary)
            pairs[i++] = pair;
    }

    public override object Join(IReadOnlyDictionary<string, object?> values)
    {
        var dictionary = new Dictionary<TKey, TValue>();
        // Pairs may be missing only at a size of 0. Any other size goes unused: the dictionary
        // grows with the pairs themselves.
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
