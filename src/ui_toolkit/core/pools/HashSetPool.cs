/*
 * Shares one static pool per element type.
 */
using System.Collections.Generic;

namespace Quillmar.UI.Core;

/// <summary>Lends empty sets.</summary>
public static class HashSetPool<T>
{
    private static readonly ObjectPool<HashSet<T>> ObjectPool = new(release: static set => set.Clear());

    public static HashSet<T> Get() => ObjectPool.Get();

    /// <summary>
    /// The caller must drop the set afterwards, as the next Get may lend it.
    /// </summary>
    public static void Release(HashSet<T>? collection) => ObjectPool.Release(collection);
}
