/*
 * Holds its content three times: a list of entries for loading and cloning, a map from key to
 * value for lookups, and a map from key to list position for edits. Loading runs in two steps:
 * TryRead fills the list, then OnAfterLoad builds both maps from it. Until the second step,
 * lookups do not see what was read. Each later edit has to change all three together.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Quillmar.Engine;

namespace Quillmar;

/// <summary>
/// A dictionary that content writes as a plain mapping and that keeps the order written. The list of entries is what
/// is loaded and cloned; the maps are rebuilt from it, because cloning replaces keys that are components.
/// </summary>
public class SerializedDictionary<TKey, TValue>
    : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IShortForm, IAfterLoad
    where TKey : notnull
{
    /// <summary>
    /// Can be longer than the maps, since an entry whose key is repeated stays here after loading.
    /// </summary>
    [Authored] private readonly List<KeyValuePair> _dictionary = [];

    /// <summary>
    /// Positions in the list, which let the setter and Remove reach an entry without a search.
    /// </summary>
    private readonly Dictionary<TKey, int> _indexByKey = [];
    private readonly Dictionary<TKey, TValue> _dict = [];
    /// <summary>
    /// Written by OnAfterLoad alone; later edits do not change it.
    /// </summary>
    private bool _keyCollision;

    public int Count => _dict.Count;

    public Dictionary<TKey, TValue>.KeyCollection Keys => _dict.Keys;

    public Dictionary<TKey, TValue>.ValueCollection Values => _dict.Values;

    public bool IsReadOnly => false;

    /// <summary>Whether the loaded entries held a key more than once. The first of them counts.</summary>
    public bool HasKeyCollision => _keyCollision;

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    public TValue this[TKey key]
    {
        get => _dict[key];
        set
        {
            // A key already present has its entry replaced where it stands, so its place in the
            // order is kept; a new key goes to the end.
            if (_indexByKey.TryGetValue(key, out var index))
                (_dict[key], _dictionary[index]) = (value, new KeyValuePair(key, value));
            else
                Add(key, value);
        }
    }

    public void Add(TKey key, TValue value)
    {
        // Comes first because it throws on a null or duplicate key, before the position map and
        // the list have changed.
        _dict.Add(key, value);
        // Taken before the entry is appended, so the list's count is the new entry's position. The
        // count of the map would not do, as repeated keys make the list longer.
        _indexByKey.Add(key, _dictionary.Count);
        _dictionary.Add(new KeyValuePair(key, value));
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Remove(TKey key)
    {
        if (!_indexByKey.Remove(key, out var removed))
            return false;

        _dict.Remove(key);
        _dictionary.RemoveAt(removed);
        // The entries behind the gap have moved up by one. Removing b from a=0, b=1, c=2 leaves a
        // at 0 and puts c at 1. The loop walks the other map's keys, so writing to this one does
        // not disturb it.
        foreach (var other in _dict.Keys)
        {
            if (_indexByKey[other] > removed)
                _indexByKey[other]--;
        }

        return true;
    }

    /// <summary>
    /// Removes only if the value matches too; a key with a different value stays and the result is
    /// false.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    public bool ContainsKey(TKey key) => _dict.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dict.TryGetValue(key, out value);

    public void Clear()
    {
        _dict.Clear();
        _dictionary.Clear();
        _indexByKey.Clear();
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        if (array is null)
            throw new ArgumentException("The array cannot be null.");
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex, nameof(array));
        // Checked before anything is copied, so a short array is left untouched: length 5 from
        // index 3 has room for 2, and a count of 3 throws.
        if (array.Length - arrayIndex < Count)
            throw new ArgumentException("The destination array has fewer elements than the collection.");

        foreach (var pair in _dict)
            array[arrayIndex++] = pair;
    }

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => _dict.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool TryRead(ContentNode node, ContentReader reader)
    {
        // A null value is the content's own, and is kept as written.
        foreach (var (key, value) in node.Entries)
            _dictionary.Add(new KeyValuePair(reader.Read<TKey>(key) ?? throw key.Error("A key is null."), reader.Read<TValue>(value)!));
        return true;
    }

    /// <summary>
    /// Starts by emptying the maps, so it can run again on a clone or after another load.
    /// </summary>
    public void OnAfterLoad()
    {
        _dict.Clear();
        _indexByKey.Clear();
        _keyCollision = false;
        for (var i = 0; i < _dictionary.Count; i++)
        {
            var (key, value) = _dictionary[i];
            // The position is the one in the list, repeats included: the keys a, b, a, c give a=0,
            // b=1, c=3.
            if (_dict.TryAdd(key, value))
                _indexByKey.Add(key, i);
            else
                _keyCollision = true;
        }
    }

    private readonly record struct KeyValuePair([property: Authored] TKey Key, [property: Authored] TValue Value);
}
