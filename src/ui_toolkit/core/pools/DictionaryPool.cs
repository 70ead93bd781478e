/*
 * Shares one static pool per pair of key and value types.
 */
using System.Collections.Generic;

namespace Quillmar.UI.Core;

/// <summary>Lends empty dictionaries.</summary>
public static class DictionaryPool<TKey, TValue>
    where TKey : notnull
{
    /// <summary>
    /// Emptied on return, so idle maps keep no entries alive.
    /// </summary>
    private static readonly ObjectPool<Dictionary<TKey, TValue>> ObjectPool = new(release: static map => map.Clear());

    public static Dictionary<TKey, TValue> Get() => ObjectPool.Get();

    public static void Release(Dictionary<TKey, TValue>? collection) => ObjectPool.Release(collection);
}
