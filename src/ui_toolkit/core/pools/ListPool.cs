using System.Collections.Generic;

namespace Quillmar.UI.Core;

/// <summary>Lends empty lists, which keep their capacity from one use to the next.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> ObjectPool = new(release: static list => list.Clear());

    public static List<T> Get() => ObjectPool.Get();

    public static void Release(List<T>? toRelease) => ObjectPool.Release(toRelease);
}
