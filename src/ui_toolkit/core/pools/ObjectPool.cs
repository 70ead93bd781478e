using System.Collections.Generic;

namespace Quillmar.UI.Core;

/// <summary>The counts that every pool of plain objects reports.</summary>
public abstract class ObjectPool
{
    private static readonly List<ObjectPool> Created = [];

    protected ObjectPool() => Created.Add(this);

    /// <summary>Every pool, in the order of creation.</summary>
    public static IReadOnlyList<ObjectPool> Pools => Created;

    /// <summary>How many objects the pool has made itself.</summary>
    public int CountAll { get; protected set; }

    public abstract int CountInactive { get; }

    public int CountActive => CountAll - CountInactive;
}
